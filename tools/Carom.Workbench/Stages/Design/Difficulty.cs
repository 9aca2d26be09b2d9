namespace Carom.Workbench.Stages;

/// <summary>How hard a stage is meant to be: a player, and the share of its games that this player wins.</summary>
public readonly record struct Difficulty(AimPlanner Player, float WinRate)
{
    // Pressure 0 is an even game for a player who aims anywhere; each step up doubles the aims that must be weighed.
    static readonly (int Stage, float Pressure, float Swell)[] Climb =
        [(1, -1, 0), (11, -0.4f, 0.3f), (100, 0.2f, 0.6f), (250, 1.3f, 0.9f), (500, 1.9f, 1), (1000, 2.5f, 1.1f)];

    // Every showpiece is a crest, and the stage after it a rest.
    static readonly float[] Wave = [-1, -0.5f, -0.1f, 0.2f, 0.6f, -0.8f, -0.2f, 0.2f, 0.6f, 1];

    public static Difficulty Of(int stage)
    {
        int next = Math.Max(1, Array.FindIndex(Climb, point => point.Stage >= stage));
        var (from, to) = (Climb[next - 1], Climb[next]);
        float along = (float)(stage - from.Stage) / (to.Stage - from.Stage);
        float pressure = float.Lerp(from.Pressure, to.Pressure, along)
            + float.Lerp(from.Swell, to.Swell, along) * Wave[(stage - 1) % Wave.Length];
        return pressure < 0 ? new(AimPlanner.Anywhere, 0.5f - 0.48f * pressure) : new(new AimPlanner(MathF.Pow(2, pressure)), 0.5f);
    }

    /// <summary>Closes in on the toughness that gives the win rate: up after a game won, down after one lost.</summary>
    public int FindToughness(StageDesign design, Random random)
    {
        float toughness = design.Balls / 2f;
        int games = Player == AimPlanner.Anywhere ? 120 : 48;
        for (int game = 0; game < games; game++)
        {
            bool won = Player.Rehearse(design.ToMap(Rounded(toughness)), random).Cleared;
            toughness = Math.Clamp(toughness * MathF.Exp(((won ? 1 : 0) - WinRate) * 4 / (game + 4)), 1, design.MostToughness);
        }
        return Rounded(toughness);
    }

    static int Rounded(float toughness) => (int)MathF.Round(toughness);
}
