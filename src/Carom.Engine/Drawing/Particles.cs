namespace Carom.Engine;

/// <summary>How a burst looks. Each particle flies outwards, slows down and fades from near white to the burst's colour.</summary>
public sealed record ParticleStyle(string Sprite, int Count, float Life)
{
    /// <summary>How far from the centre the particles start, at most.</summary>
    public float Spread { get; init; }

    /// <summary>How far the fastest particle travels.</summary>
    public float Reach { get; init; }

    /// <summary>How far a particle has sunk by the end of its life.</summary>
    public float Fall { get; init; }

    public float StartSize { get; init; } = 1;
    public float EndSize { get; init; }

    /// <summary>The most a particle turns in its life, in degrees.</summary>
    public float Spin { get; init; }
}

/// <summary>
/// A burst that starts when its object is activated. It is a function of seed and age, so it costs nothing unseen.
/// </summary>
public sealed class Particles(ParticleStyle style) : Sprite(style.Sprite)
{
    double _birth;
    uint _seed;

    /// <summary>Ages the burst beyond what game time does.</summary>
    public void Advance(float seconds) => _birth -= seconds;

    protected override void OnActivated() => (_birth, _seed) = (Time.Now, (uint)Host.LooksRandom.Next());

    protected override void Draw(DrawList list, ref DrawState state)
    {
        float age = Time.Since(_birth) / style.Life;
        if (age >= 1 || Picture is null)
            return;
        uint noise = _seed;
        for (int i = 0; i < style.Count; i++)
        {
            float t = style.Count == 1 ? age : age * (1 + 0.6f * Next(ref noise));
            var direction = Pose.Rotate(Vector2.UnitX, 360 * (i + Next(ref noise)) / style.Count);
            float start = style.Spread * Next(ref noise), reach = style.Reach * (0.35f + 0.65f * Next(ref noise));
            float spin = style.Spin * (2 * Next(ref noise) - 1), whiteness = 1 - 0.5f * Next(ref noise);
            if (t >= 1)
                continue;
            float eased = Ease.Out(t);
            var center = direction * (start + reach * eased) - new Vector2(0, style.Fall * t * t);
            var color = Color.Lerp(Color, Color.White, whiteness * (1 - eased)).WithAlpha(Color.A * (1 - t));
            list.AddSprite(
                state, Picture, center, new(float.Lerp(style.StartSize, style.EndSize, eased)), color, additive: true, spin * t);
        }
    }

    static float Next(ref uint state)
    {
        state = state * 1664525 + 1013904223;
        return (state >> 8) / (float)(1 << 24);
    }
}
