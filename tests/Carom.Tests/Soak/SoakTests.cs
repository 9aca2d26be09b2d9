using Carom.Workbench.Soak;
using Xunit.Abstractions;

namespace Carom.Tests;

public sealed class SoakTests(ITestOutputHelper output)
{
    /// <summary>Ways to break a game that waits for its shot, by what the soak must then say.</summary>
    static readonly Dictionary<string, Action<WatchedGame>> Sabotage = new()
    {
        ["gold is -1"] = _ => Record.m_Gold = -1,
        ["stock of eUNDO"] = _ => Record.m_Itemcount[0] = -1,
        ["saved with 2 stars"] = _ => (Record.m_Stage[1].nStar, Record.m_FreeGiftStartTime) = (1, default),
        ["locked again"] = _ => SaveDataManager.SaveDataFile(new UnitData { m_Stage = [] }, SaveDataManager.FileName),
        ["kill would change the purse"] = _ => Record.m_Gold++,
        ["kill would change the board"] = _ => Block.CrushBlock(1),
        ["second owner"] = _ => FN.DestroyObject(Play.Balls[0].Node),
        ["lost its label"] = _ => FN.DestroyObject(Block.m_PointLabel),
        ["not at its cell"] = _ => Play.m_dicScreenBlock.Remove(Block, Block.Cell),
        ["the object list does not"] = _ => Play.m_dicScreenAttackBlock[new(3, 3)] = Block,
        ["outside the walls"] = _ => Play.Balls[0].ReCreateBollInit(new(11.5f, 3)),
        ["Time runs"] = _ => PausePopupManager.Instance.m_GamePausePopup.Show(),
        ["neither to aiming nor to a result"] = _ => Time.Scale = 0,
    };

    public static TheoryData<string> Complaints => [.. Sabotage.Keys];

    static UnitData Record => SaveDataManager.m_UnitData;

    static GamePlayManager Play => GamePlayManager.Instance;

    static BlockBox Block => Play.Objects.Single();

    [Fact]
    public void RandomPlayBreaksNothingAndGetsEverywhere()
    {
        using var run = new SoakRun(seed: 1);
        var faults = new List<string>();
        run.Play(frames: 300_000, faults.Add);

        // Any change to the game is a new throw of the dice, so the rarest things get more time when they need it.
        while (run.Tally.Missed.Any() && faults.Count == 0 && run.Frames < 3_000_000)
            run.Play(frames: 50_000, faults.Add);
        output.WriteLine(run.Tally.ToString());
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Empty(run.Tally.Missed);
    }

    [Theory]
    [MemberData(nameof(Complaints))]
    public void TheSoakNoticesABrokenGame(string complaint)
    {
        var machine = new BoardSetup(TestGame.Anchor) { Record = record => record.m_Stage[1].nStar = 2 }.Prepare();
        var game = new WatchedGame(new(machine, GAME_PLAYMODE.eStage, new Random(1), HeadlessHost.FrameSeconds, false));
        game.Launch();
        game.Host.RunUntil(() => game.Sightings != null && Play.IsAiming);

        var fault = Assert.Throws<SoakFault>(() =>
        {
            Sabotage[complaint](game);
            Recovery.Run(game);
        });
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public void ASeedGivesTheSameRunEveryTime()
    {
        Assert.Equal(Played(), Played());

        static string Played()
        {
            using var run = new SoakRun(seed: 2);
            run.Play(frames: 15_000, _ => { });
            return run.Tally.ToString();
        }
    }
}
