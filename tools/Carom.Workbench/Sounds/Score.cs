using static Carom.Workbench.Sounds.Pitch;
using static Carom.Workbench.Sounds.Voice;

namespace Carom.Workbench.Sounds;

/// <summary>Every sound of the game. The more often one is heard, the shorter and quieter it is.</summary>
public static class Score
{
    public static readonly Sound[] Sounds =
    [
        // A ball hits a block, up to twenty times a second.
        new("hit", 0.07, -20, [new(0, 0.07, Marimba, C5)]),

        // A block bursts.
        new("crush", 0.2, -15,
        [
            new(0, 0.09, Drum, G4, 0.7, To: C4),
            new(0, 0.13, Puff, G6, 0.55, To: G5),
            new(0.012, 0.18, Marimba, G5, 0.6),
        ]),

        new("pickup", 0.25, -15, [new(0, 0.14, Bell, G5, 0.8), new(0.06, 0.19, Bell, C6)]),

        // A beam fires, up to ten times a second.
        new("beam", 0.25, -20, [new(0, 0.25, Glow, E5, To: E4), new(0, 0.16, Puff, E6, 0.35, To: A5)]),

        new("random_direction", 0.2, -19, [new(0, 0.1, Marimba, G4, To: D5), new(0.06, 0.14, Marimba, A4, 0.8, To: A5)]),

        new("line_bomb", 0.5, -9,
        [
            new(0, 0.5, Drum, G3, To: C2),
            new(0, 0.45, Puff, C6, 0.8, To: C4),
            new(0, 0.35, Glow, G4, 0.25, To: C4),
        ]),

        // An item or a special block pops up.
        new("effect", 0.5, -13, [new(0, 0.16, Glow, C4, 0.6, To: C5), .. Run(0.07, 0.05, 0.3, Bell, G4, C5, G5)])
        {
            Echo = 0.2,
        },

        new("ready", 0.4, -16, Run(0, 0.09, 0.3, Marimba, G4, C5)) { Echo = 0.15 },

        // A colour bomb's beam, up to twenty times a second.
        new("sounditemuse01", 0.3, -22, [new(0, 0.3, Bell, A5), new(0, 0.08, Glow, D5, 0.5, To: A5)]),

        // Balls are added.
        new("sounditemuse02", 0.8, -13, Run(0, 0.055, 0.28, Marimba, C4, E4, G4, A4, C5, D5, E5, G5, A5, C6)) { Echo = 0.2 },

        // The board rises.
        new("sounditemuse04", 0.6, -13,
        [
            new(0, 0.45, Pad, G3, To: G4),
            new(0, 0.45, Wind, G4, 0.4, To: G6),
            new(0.32, 0.28, Marimba, C5, 0.7),
        ]),

        // A beam lights a lamp, up to ten times a second.
        new("sounditemuse05", 0.3, -19, [new(0, 0.12, Glow, A4, 0.7, To: E5), new(0.05, 0.25, Bell, E5)]),

        new("clear", 1.8, -8,
        [
            .. Run(0, 0.1, 0.4, Marimba, C5, E5, G5),
            .. Run(0.36, 0.12, 0.4, Bell, A5, G5),
            new(0.62, 1.1, Bell, C6),
            .. Chord(0, 0.65, Pad, 0.22, A3, E4),
            .. Chord(0.58, 1.2, Pad, 0.25, C3, G3, E4, C5),
            new(0.86, 0.6, Bell, E6, 0.25),
            new(0.98, 0.6, Bell, G6, 0.18),
        ]) { Echo = 0.25 },

        // The same notes, settling on the relative minor: a sigh rather than a buzzer.
        new("fail", 1.5, -11,
        [
            .. Run(0, 0.19, 0.45, Marimba, E5, D5, C5),
            new(0.6, 0.85, Bell, A4),
            .. Chord(0.55, 0.95, Pad, 0.28, A2, E3, C4),
        ]) { Echo = 0.2 },

        new("click", 0.05, -18, [new(0, 0.05, Marimba, G5), new(0, 0.03, Marimba, G4, 0.5)]),
    ];

    /// <summary>One note after another, <paramref name="step"/> seconds apart.</summary>
    static Note[] Run(double at, double step, double seconds, Voice voice, params Pitch[] pitches) =>
        [.. pitches.Select((pitch, i) => new Note(at + i * step, seconds, voice, pitch))];

    static Note[] Chord(double at, double seconds, Voice voice, double gain, params Pitch[] pitches) =>
        [.. pitches.Select(pitch => new Note(at, seconds, voice, pitch, gain))];
}
