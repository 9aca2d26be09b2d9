namespace Carom.Workbench.Stages;

public static class Dice
{
    /// <summary>The same numbers every time. The seed is stirred, because generators with close seeds start alike.</summary>
    public static Random For(int stage, int attempt) => new(Seed(stage, attempt));

    public static int Seed(int stage, int attempt)
    {
        ulong mixed = (((ulong)stage << 20) + (ulong)attempt) * 0x9E3779B97F4A7C15;
        return (int)((mixed ^ (mixed >> 31)) * 0xBF58476D1CE4E5B9 >> 33);
    }
}
