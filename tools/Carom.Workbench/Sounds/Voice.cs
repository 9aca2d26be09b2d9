namespace Carom.Workbench.Sounds;

/// <summary>An instrument: sine partials, or without any a band of noise around the note's pitch.</summary>
/// <param name="Attack">Seconds to reach full level.</param>
/// <param name="Damping">How quickly the note dies: it loses about 8.7 dB per unit over its length.</param>
public sealed record Voice(double Attack, double Damping, Partial[] Partials)
{
    public static readonly Voice Marimba = new(0.003, 4.5, [new(1, 1, 0), new(2, 0.12, 3), new(4, 0.1, 14)]);
    public static readonly Voice Bell = new(0.004, 4, [new(1, 1, 0), new(2, 0.22, 3), new(3, 0.06, 7)]);
    public static readonly Voice Glow = new(0.02, 2.5, [new(1, 1, 0), new(1.006, 0.4, 0), new(2, 0.2, 1), new(3, 0.05, 3)]);
    public static readonly Voice Pad = new(0.09, 1.8, [new(1, 1, 0), new(1.004, 0.3, 0), new(2, 0.3, 1), new(3, 0.1, 2)]);

    // Strong overtones let small speakers suggest a bass that they cannot play.
    public static readonly Voice Drum = new(0.004, 4, [new(1, 1, 0), new(2, 0.45, 2), new(3, 0.2, 4)]);
    public static readonly Voice Puff = new(0.004, 5, []);
    public static readonly Voice Wind = new(0.12, 1.2, []);
}

/// <summary>A sine at a multiple of the note's frequency, with damping on top of its voice's.</summary>
public readonly record struct Partial(double Ratio, double Gain, double Damping);
