namespace Carom;

/// <summary>The sounds of the board's events.</summary>
sealed class BoardSounds
{
    public Template Hit { get; } = SoundObjects.Template("hit", wanders: true);
    public Template Crush { get; } = SoundObjects.Template("crush", wanders: true);
    public Template Beam { get; } = SoundObjects.Template("beam");
    public Template RandomDirection { get; } = SoundObjects.Template("random_direction");
    public Template LineBomb { get; } = SoundObjects.Template("line_bomb");

    /// <summary>An item or a special block takes the stage.</summary>
    public Template Effect { get; } = SoundObjects.Template("effect");

    public Template Pickup { get; } = SoundObjects.Template("pickup");

    public Template[] All => [Hit, Crush, Beam, RandomDirection, LineBomb, Effect, Pickup];
}
