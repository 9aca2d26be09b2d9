/*
 * Tests the soak, which plays the game at random and throws or reports a fault when a rule is
 * broken. One test runs it for long on a fixed seed and wants no fault and nothing missed. The
 * others prove that it can see faults: WaitingForAShot brings a watched game to a known state, an
 * entry of Sabotage or Losses damages it, and the message must name that damage. Record, Play and
 * Block read the static state of the running game, so they follow it across launches.
 */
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

    /// <summary>Ways for a kill in the midst of something to lose what the player had, by what the soak must then say.</summary>
    static readonly Dictionary<string, Action<WatchedGame>> Losses = new()
    {
        ["lost the revived game: the next launch starts a fresh stage"] =
            game => game.Player.Machine.Storage.Write(GamePlayManager.m_PauseSaveDataFile, SnapshotFormat.NoGame),
        ["did not resume the revived game"] = game => game.Player.Machine.Storage.Write(
            GamePlayManager.m_PauseSaveDataFile, SnapshotFormat.WriteResume(Hit(game.Disk.StoredGame!))),
        ["lost gold: 500 became 499"] = _ =>
        {
            // The loss has to be saved too, since the next launch reads the purse from the file
            // and compares it with the 500 in the KeptGame.
            Record.m_Gold--;
            SaveDataManager.Instance.SaveData();
        },
    };

    /// <summary>
    /// Each key is both the name of the case and the text that the fault must contain, so rewording
    /// a message in the soak means changing the key.
    /// </summary>
    public static TheoryData<string> Complaints => [.. Sabotage.Keys];

    public static TheoryData<string> Kills => [.. Losses.Keys];

    static UnitData Record => SaveDataManager.m_UnitData;

    static GamePlayManager Play => GamePlayManager.Instance;

    /// <summary>
    /// Single throws unless the board holds exactly one block, which the lone anchor of
    /// WaitingForAShot provides.
    /// </summary>
    static BlockBox Block => Play.Objects.Single();

    [Fact]
    public void RandomPlayBreaksNothingAndGetsEverywhere()
    {
        using var run = new SoakRun(seed: 1);
        var faults = new List<string>();
        // Faults are collected instead of thrown. The first stretch always runs in full. Further
        // stretches of 50,000 frames follow only while something is missed and no fault is known,
        // up to 3,000,000 frames.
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
        var game = WaitingForAShot();
        // The damage is done inside the check because it may itself raise the fault, before
        // Recovery.Run gets to look.
        var fault = Assert.Throws<SoakFault>(() =>
        {
            Sabotage[complaint](game);
            Recovery.Run(game);
        });
        Assert.Contains(complaint, fault.Message);
    }

    [Theory]
    [MemberData(nameof(Kills))]
    public void TheSoakNoticesAKillThatLosesWhatThePlayerHad(string complaint)
    {
        var game = WaitingForAShot();
        game.Host.Drag(Play.m_MainCamera.WorldToCanvas(new(0, 6)), Play.m_MainCamera.WorldToCanvas(new(0, 9)), frames: 2);
        game.Host.RunUntil(() => Play.IsAiming);
        // What the player had must be noted before the loss is made, as it is the measure for the
        // next launch. Its first argument, "in a test", comes back in the message.
        var kept = new KeptGame("in a test", "the revived game", Progress.PlayOf(game.Disk.StoredGame!), Record.m_Gold);

        Losses[complaint](game);
        game.Launch(kept);
        // Launching alone does not raise the fault. It comes while the relaunched game runs on to
        // its first sightings.
        var fault = Assert.Throws<SoakFault>(() => game.Host.RunUntil(() => game.Sightings != null));
        Assert.StartsWith($"A kill in a test {complaint}", fault.Message);
    }

    /// <summary>
    /// One hit point less on each block keeps the snapshot readable but no longer equal to the kept
    /// game.
    /// </summary>
    static Snapshot Hit(Snapshot game) => game with { Objects = [.. game.Objects.Select(block => block with { Hp = block.Hp - 1 })] };

    /// <summary>A game of the second stage, with 500 gold, as it first waits for a shot.</summary>
    static WatchedGame WaitingForAShot()
    {
        // The two stars are what the "saved with 2 stars" case lowers to 1, and the 500 gold is
        // what the gold cases start from.
        var machine = new BoardSetup(TestGame.Anchor) { Gold = 500, Record = record => record.m_Stage[1].nStar = 2 }.Prepare();
        var game = new WatchedGame(new(machine, GAME_PLAYMODE.eStage, new Random(1), HeadlessHost.FrameSeconds, false));
        game.Launch();
        game.Host.RunUntil(() => game.Sightings != null && Play.IsAiming);
        return game;
    }

    [Fact]
    public void ASeedGivesTheSameRunEveryTime()
    {
        // The runs follow each other, the first being disposed before the second starts. Only
        // their tallies are compared.
        Assert.Equal(Played(), Played());

        static string Played()
        {
            using var run = new SoakRun(seed: 2);
            run.Play(frames: 15_000, _ => { });
            return run.Tally.ToString();
        }
    }
}
