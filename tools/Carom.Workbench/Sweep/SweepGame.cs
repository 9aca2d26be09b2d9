using Carom.Workbench.Stages;

namespace Carom.Workbench.Sweep;

/// <summary>One game of a sweep. The player's dice follow from the machine's seed, so the three make the game again.</summary>
public readonly record struct SweepGame(GAME_PLAYMODE Mode, int Stage, int Seed)
{
    static readonly int Modes = Enum.GetValues<GAME_PLAYMODE>().Length;

    /// <summary>The most games of one run, whose work items all fit an int.</summary>
    public static readonly int MostGames = int.MaxValue / (Modes * FN.MAXSTAGE);

    /// <summary>The work item of the game of this number in a run: the number, the mode and the stage in one int.</summary>
    public static int Item(int number, GAME_PLAYMODE mode, int stage) => number < MostGames
        ? (number * Modes + (int)mode) * FN.MAXSTAGE + stage - 1
        : throw new ArgumentOutOfRangeException(nameof(number), $"A run holds at most {MostGames} games.");

    /// <summary>The game of a work item, with a machine seed that follows from the item and the run's seed.</summary>
    public static SweepGame Of(int item, int runSeed) =>
        new((GAME_PLAYMODE)(item / FN.MAXSTAGE % Modes), item % FN.MAXSTAGE + 1, Dice.Seed(runSeed, item));

    /// <summary>The command that plays this game alone, and tells all that the player did.</summary>
    public string Replay => $"sweep --replay {Seed} --stage {Stage}" + (Mode == GAME_PLAYMODE.eStage ? "" : $" --mode {Mode}");
}
