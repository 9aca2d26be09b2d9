using Carom.Headless;

namespace Carom.Workbench.Soak;

/// <summary>Somebody to play as: a machine with what it has saved so far, a mode, and the dice for all that they will do.</summary>
/// <param name="UsesDesktopServices">Videos and the sign-in cover and stop the game; otherwise it runs on under them.</param>
public sealed record Player(HeadlessMachine Machine, GAME_PLAYMODE Mode, Random Dice, float FrameSeconds, bool UsesDesktopServices)
{
    /// <summary>How many stages in a row get a made-up board, when a player has those.</summary>
    const int MadeUpStages = 8;

    const string LessonColumns = "index`type`posX`posY`angle`desc`icon1`icon2`temp";

    static readonly int[] TutorialStages =
        [1, 3, 4, 5, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 12, 13, 13, 14, 14, 21, 24, 27, 29, 31, 35, 37, 45];

    /// <summary>The blocks with an effect, and the lamps that two of them need.</summary>
    static readonly int[] SpecialTiles = [9, 10, 40, 41, 42, 48, 49, 52, 53, 60, 61, 62];

    /// <summary>Shields and lamps: a board of these alone steps by itself.</summary>
    static readonly int[] ClosedTiles = [12, 13, 16, 17, 42, 78];

    static readonly int[] AllTiles = [.. TileKind.Codes];

    /// <summary>Where a rise of the move-up item can leave a column held up over a fixed block.</summary>
    static readonly Lazy<int[]> HeldColumnStages = new(() => ShippedStages.Read().WithAddTiles);

    /// <summary>Every type of tutorial row, also those that no shipped stage has.</summary>
    static readonly int[] Lessons = [0, 2, 3, 4, 5, 6, 100, 100, 100, 101, 102];

    public static Player Invent(int seed)
    {
        // Reading the maps starts a host of its own, so it comes before the player's.
        int[] heldColumnStages = HeldColumnStages.Value;

        // The game's own generators start from the plain seed.
        var dice = new Random(seed ^ 0x5A5A5A5A);
        var machine = new HeadlessMachine { Seed = seed };
        machine.Device.Language = dice.Pick(Language.All).Tag;
        machine.Clock.Advance(TimeSpan.FromHours(dice.Range(0, 24 * 365)));

        int stage = dice.Pick(
            1, dice.Pick(TutorialStages), dice.Pick(TutorialStages), GamePlayUIManager.REVIEW_STAGE, dice.Next(1, 100),
            dice.Next(1, FN.MAXSTAGE + 1), dice.Next(1, FN.MAXSTAGE + 1), FN.MAXSTAGE - dice.Next(3),
            dice.Pick(heldColumnStages));
        if (stage > 1)
            HeadlessGame.Seasoned(machine, stage, record => GiveAPast(record, stage, dice));
        if (dice.OneIn(2))
            MakeUpStages(machine, stage, dice);
        var mode = dice.OneIn(4) ? dice.Pick(GAME_PLAYMODE.eClassic, GAME_PLAYMODE.eBall100) : GAME_PLAYMODE.eStage;
        return new(machine, mode, dice, 1f / dice.Pick(20, 30, 30, 60, 60, 60, 144), UsesDesktopServices: dice.OneIn(3));
    }

    static void GiveAPast(UnitData record, int stage, Random dice)
    {
        for (int cleared = 1; cleared < stage; cleared++)
            record.m_Stage[cleared] = new(dice.Next(1, 4));
        record.m_nGetStarCount = record.m_Stage.Values.Sum(progress => progress.nStar);
        record.m_BonussJewelPoint = dice.Next(2 * FN.BONUSS_JEWEL_MAX);
        record.m_Gold = dice.Pick(0, dice.Next(400), dice.Next(3000), 50_000);
        foreach (var item in ItemRewardManager.ITEM_RANDOMREWARD)
            record.m_Itemcount[(int)item] = dice.Pick(0, 1, 5);
        record.m_DailyRewardCount = dice.Next(DailyRewardManager.DAILY_REWARD_MAX + 1);
        record.m_FreeGiftStartTime = Host.Now.Date.AddDays(1);
        record.m_RewardAdsWatchCount = dice.Pick(0, 1, dice.Next(16));
    }

    static void MakeUpStages(HeadlessMachine machine, int first, Random dice)
    {
        var stages = Enumerable.Range(first, MadeUpStages);
        foreach (int stage in stages)
            (MakeUpBoard(dice) with { Stage = stage }).InstallMap(machine);
        if (!dice.OneIn(3))
            return;
        var rows = stages.Zip(Lessons.OrderBy(_ => dice.Next()), (stage, type) => $"{stage}`{type}`{dice.Next(300)}`150`0`304```0");
        machine.Content.Set("table/TutorialData.txt", string.Join('\n', rows.Prepend(LessonColumns)));
    }

    /// <summary>Denser in special blocks than any shipped stage, and either soon cleared or soon lost.</summary>
    static BoardSetup MakeUpBoard(Random dice)
    {
        int lowest = dice.Next(2, 9), highest = lowest + dice.Pick(1, 3, 14), toughest = dice.Pick(1, 4, 12, 300);
        int[][] kinds = dice.OneIn(8) ? [ClosedTiles] : [[1], SpecialTiles, AllTiles];
        var tiles = Enumerable.Range(0, dice.Pick(4, 15, 50)).Select(_ => new Tile(
            dice.Pick(dice.Pick<int[]>(kinds)), dice.Next(Board.Columns), dice.Next(lowest, highest + 1),
            Hp: dice.Next(1, toughest + 1), Color: dice.Next(2)));
        return new([.. tiles]) { Balls = dice.OneIn(12) ? dice.Next(190, 320) : dice.Pick(1, 5, 12, 30, 50) };
    }
}
