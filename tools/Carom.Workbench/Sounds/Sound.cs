namespace Carom.Workbench.Sounds;

/// <summary>One file of content/sounds.</summary>
/// <param name="PeakDb">The level of the loudest sample in dBFS. This is the game's mix: it plays the files as they are.</param>
public sealed record Sound(string Name, double Seconds, double PeakDb, Note[] Notes)
{
    /// <summary>How strongly the sound echoes, from 0 (dry) to below 1.</summary>
    public double Echo { get; init; }
}

/// <summary>A note that starts <paramref name="At"/> seconds into its sound and dies away within its length.</summary>
/// <param name="To">The pitch that the note glides to, if it glides.</param>
public readonly record struct Note(double At, double Seconds, Voice Voice, Pitch Pitch, double Gain = 1, Pitch? To = null);

/// <summary>The C major pentatonic scale as MIDI note numbers. Any of these sound well together, in any order.</summary>
public enum Pitch
{
    C2 = 36, D2 = 38, E2 = 40, G2 = 43, A2 = 45,
    C3 = 48, D3 = 50, E3 = 52, G3 = 55, A3 = 57,
    C4 = 60, D4 = 62, E4 = 64, G4 = 67, A4 = 69,
    C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81,
    C6 = 84, D6 = 86, E6 = 88, G6 = 91, A6 = 93,
}
