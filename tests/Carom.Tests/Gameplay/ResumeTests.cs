/*
 * Checks that a game survives being killed: what the resume file holds, which files are taken
 * back, and what happens to the rest. Tests either play through TestGame and relaunch on the same
 * storage, or put bytes under ResumeFile before the launch. HandMade builds such a file field by
 * field, with a parameter for each value a test wants to bend, and Flipped changes one bit. A
 * refused file shows in two ways: an error naming it in the log, and a fresh stage with score 0
 * and the anchor's 999 hit points, where HandMade would give 770 points and three objects.
 */
using Carom.Workbench.Flips;

namespace Carom.Tests;

public class ResumeTests
{
    const string ResumeFile = GamePlayManager.m_PauseSaveDataFile;

    static readonly Tile[] Mixed =
        [new(1, 5, 6, Hp: 2), new(1, 9, 9, Hp: 300, Color: 4), new(17, 1, 8, Hp: 7), new(42, 2, 8, Hp: 5, Color: 3),
            new(107, 0, 10, Hp: 40), new(21, 3, 8), new(1, 4, 15)];

    [Fact]
    public void AKilledGameResumesPausedWhereItWas()
    {
        // Storage is a real folder here, so the relaunch has to read the snapshot back from disk.
        using var folder = new ScratchFolder();
        var game = TestGame.OnBoard(
            new BoardSetup(Mixed) { Balls = 4, Machine = new() { Storage = new FolderStorage(folder.Path) } });
        game.Shoot(87).FinishTurn();
        var before = game.Play.TakeSnapshot();

        game = game.Relaunch();
        // A second is run before the comparison: with the time scale at 0 nothing may move until
        // Resume is clicked.
        game.Run(1);
        Assert.Equal(0, Time.Scale);
        game.AssertIsAt(before);
        game.Click("Resume");
        game.Shoot(90).FinishTurn();
        // The block that began at row 15 sinks a row a turn, so it may need one more turn than the
        // shot above to reach row 12. The ?? fires that extra shot only when the cell is still
        // empty.
        Assert.NotNull(game.At(4, 12) ?? game.Shoot(90).FinishTurn().At(4, 12));
    }

    [Fact]
    public void AFileWrittenByHandResumesAndFiresItsShotAgain()
    {
        var machine = new BoardSetup(TestGame.Anchor).Prepare();
        // The three trailing 9s lie past the end of the layout, and the reader has to put up with
        // them.
        machine.Storage.Write(ResumeFile, [.. HandMade(), 9, 9, 9]);
        var game = new TestGame(machine);

        Assert.Equal((770, 10.75f, true), (game.Play.Score, game.Play.m_ShortStartPos.X, game.Hud.m_arrItemUse[4]));
        Assert.Equal((300, 3, true), (game.At(10, 7)!.m_HP, game.At(10, 7)!.m_nBlockColor, game.At(2, 5)!.m_Shield));
        // Row 13 is still above the visible board, so the object there exists but its node is
        // inactive until the turn brings it down to row 12.
        Assert.False(game.At(3, 13)!.Node.Active);
        game.Click("Resume");
        game.FinishTurn();
        // The stored shot is fired again by Resume alone: six balls take 300 down to 294, and the
        // turn's end moves the block from row 7 to row 6.
        Assert.Equal(294, game.At(10, 6)!.m_HP);
        Assert.True(game.At(3, 12)!.Node.Active);
    }

    /// <summary>
    /// The reader ignores trailing bytes, so this round trip is what pins the writer's exact
    /// length, field order and packing.
    /// </summary>
    [Fact]
    public void OurWriterProducesTheSameBytesAsTheLayout() =>
        Assert.Equal(HandMade(), SnapshotFormat.WriteResume(SnapshotFormat.ReadResume(HandMade())!));

    [Fact]
    public void ADamagedFileIsLoggedAndTheStageStartsAnew()
    {
        // These break the layout or a plain range: a file cut short, a count of 0 or int.MaxValue,
        // a shot without speed, or column 11 when columns run from 0 to 10. Column 2 with row 5 is
        // a valid cell, but the second object already stands there.
        byte[][] damaged =
        [
            [], HandMade()[..^1], HandMade()[..150], HandMade(balls: 0), HandMade(balls: int.MaxValue), HandMade(speed: 0),
            HandMade(column: 11), HandMade(column: 2,
                row: 5), HandMade(row: 0), HandMade(color: 11), HandMade(objects: int.MaxValue),
            HandMade(lines: 16),
        ];
        foreach (byte[] file in damaged)
        {
            var machine = new BoardSetup(TestGame.Anchor).Prepare();
            machine.Storage.Write(ResumeFile, file);
            var game = new TestGame(machine).WaitForAim();
            Assert.Equal((0, 999), (game.Play.Score, Assert.Single(game.Play.Objects).m_HP));
            Assert.Contains(machine.Log.Errors, line => line.Contains(ResumeFile));
        }
    }

    /// <summary>Each is one flipped bit or so away from a file that the game wrote, and holds what play never reaches.</summary>
    public static TheoryData<string, byte[]> Unreachable => new()
    {
        { "a block a hundred rows up", HandMade(row: 7 | 128) },
        { "a block above the most rises owed, with nothing under it", HandMade(row: 17) },
        { "a block above the rises owed, with nothing under it", HandMade(row: 15) },
        { "a block above the rises owed, over a one-row gap in its column", HandMade(column: 3, row: 15) },
        { "a crate a row above the top", HandMade(code: 20, row: 13) },
        { "more rises owed than the item allows", HandMade(rises: 4) },
        { "65,536 rises owed", HandMade(rises: 1 << 16) },
        { "a stage not yet reached", HandMade(stage: 900) },
        { "a block tougher than its map holds", HandMade(hp: 1000) },
        { "more balls than the steps can have brought", HandMade(balls: 1 + 6 + 11 * 15 + 1) },
        { "more crushes than the steps can have brought", HandMade(crushes: 11 * 15 - 3 + 1) },
        { "more points than the crushes give", HandMade(score: 10 * 12 * 13 / 2 + 1) },
        { "more balls lent than the add-ball item lends", HandMade(balls: 70, lent: 64) },
        { "a save flag of 3", Flipped(HandMade(), at: 0, bit: 1) },
        { "a shot flag of 3", Flipped(HandMade(), at: 131, bit: 1) },
        { "a tutorial flag of 3", Flipped(HandMade(), at: 5, bit: 1) },
        { "an item flag of 3", Flipped(HandMade(), at: 13, bit: 1) },
        { "six item flags", Flipped(HandMade(), at: 9, bit: 0) },
        { "a bit set above a cell", Flipped(HandMade(), at: 150, bit: 0) },
        { "a lamp state of 3", Flipped(HandMade(), at: 156, bit: 1) },
        { "an unknown tile", HandMade(code: 99) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void AFileThatPlayNeverWritesIsRefusedAndTheStageStartsAnew(string what, byte[] file)
    {
        var machine = new BoardSetup(TestGame.Anchor).Prepare();
        machine.Storage.Write(ResumeFile, file);
        var game = new TestGame(machine).WaitForAim();
        Assert.True(
            (0, 999) == (game.Play.Score, Assert.Single(game.Play.Objects).m_HP), $"{what} was taken for a game to resume");
        Assert.Contains(machine.Log.Errors, line => line.Contains(ResumeFile));
    }

    /// <summary>
    /// Without the map and the rises owed, which the undo file does not keep, a file is held to the most rises that can be
    /// owed: above them, one object of a column may stand over nothing, and the rest stand on it.
    /// </summary>
    [Theory]
    [InlineData(16, 16, true)]
    [InlineData(16, 20, true)]
    [InlineData(17, 17, false)]
    [InlineData(17, 20, false)]
    public void WhatAFileMayHoldAboveTheMostRisesOwed(int lowest, int top, bool isSound)
    {
        var file = SnapshotFormat.ReadResume(HandMade())!;
        // Replaces the first object by copies of it in column 10, one for each row from lowest to
        // top. With 16 and 20 that is five blocks in rows 16 to 20, where only the lowest has
        // nothing under it.
        var column = Enumerable.Range(lowest, top - lowest + 1).Select(row => file.Objects[0] with { Cell = new(10, row) });
        byte[] bytes = SnapshotFormat.WriteResume(file with { Objects = [.. file.Objects.Skip(1), .. column] });

        var error = Record.Exception(() => SnapshotFormat.ReadResume(bytes));
        Assert.True(isSound == error is null, error?.Message);
    }

    [Fact]
    public void AClassicFileWhoseStepsDisagreeWithItsScoreIsRefused()
    {
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor) { Mode = GAME_PLAYMODE.eClassic });
        game.Shoot(30).FinishTurn();
        var played = game.Play.TakeSnapshot();
        // Setting bit 26 raises the step count by about 67 million while the score stays as
        // played. The file is still well formed, so only comparing the two values can expose it.
        var damaged = played with { StepCount = played.StepCount | 1 << 26 };
        game.Machine.Storage.Write(ResumeFile, SnapshotFormat.WriteResume(damaged));

        game = game.Relaunch();
        game.WaitForAim();
        // A new classic game starts at score 1 and gains 1 a turn, so a resumed game would show 2
        // here.
        Assert.Equal((13, 1), (game.Play.m_GameStepCount, game.Play.Score));
        Assert.Contains(game.Machine.Log.Errors, line => line.Contains(ResumeFile));
    }

    [Fact]
    public void ABlockOfACodeThatNoTileHasResumesAsThePlainBlockItPlaysAs()
    {
        var game = TestGame.OnBoard(new BoardSetup(new Tile(2, 5, 6, Hp: 50), TestGame.Anchor) { Balls = 3 });
        game.Shoot(30).FinishTurn();
        var played = game.Play.TakeSnapshot();

        game = game.Relaunch();
        game.Run(1);
        // The code is the one thing allowed to differ from the snapshot: the block stored as 2
        // comes back as 1, with its cell and hit points kept.
        game.AssertIsAt(played with { Objects = [.. played.Objects.Select(stored => stored with { Code = 1 })] });
        Assert.Empty(game.Machine.Log.Errors);
    }

    [Fact]
    public void NoFlippedBitKeepsTheGameFromBeingPlayed()
    {
        for (int at = 0; at < HandMade().Length; at++)
        {
            byte[] file = HandMade();
            // Flips one bit in each byte. The shift takes at * 5 % 8, which runs 0, 5, 2, 7, 4, 1,
            // 6, 3, so any eight neighbouring bytes cover all eight bit positions without trying
            // every bit of the file.
            file[at] ^= (byte)(1 << at * 5 % 8);
            var machine = new BoardSetup(TestGame.Anchor).Prepare();
            machine.Storage.Write(ResumeFile, file);
            var game = new TestGame(machine);
            if (game.CanClick("Resume"))
                game.Click("Resume");
            // A flipped file may still be accepted and fire its shot, so the balls are called back
            // rather than waited for.
            game.Play.StopBall();
            game.WaitForAim();
        }
    }

    /// <summary>
    /// Play stores a shot at its release, before it begins; a file with a shot in play is written when balls join the shot,
    /// as the add-ball item's lesson lends them. Each flip of such a file is refused, or the game plays on from it to the
    /// next aim and writes only what it takes back: most of them fire the shot again.
    /// </summary>
    [Fact]
    public void EveryFlippedBitOfAShotInPlayIsRefusedOrPlaysOn()
    {
        var board = new BoardSetup(new Tile(1, 5, 6, Hp: 40), new Tile(17, 2, 8, Hp: 3), TestGame.Anchor) { Balls = 4 };
        var game = TestGame.OnBoard(board);
        game.Shoot(80).Hud.ItemUseEffect(GAME_ITEM_TYPE.eADD_BALL);
        game.RunUntil(() => !game.Hud.IsItemUseEvent());
        var moment = Moment.Of("shot in play", game, board);
        Assert.Equal(ShotInPlay, PlayOn(moment, moment.Resume));

        int bits = moment.Resume.Length * 8;
        // Flipped writes into the array it is given, so each bit gets its own copy of the moment's
        // file; otherwise the flips would pile up.
        var outcomes = Enumerable.Range(0, bits).CountBy(bit => PlayOn(moment, Flipped([.. moment.Resume], bit / 8, bit % 8)))
            .ToDictionary();
        // More than half of the files that were not refused must fire the shot again. Without
        // this, the test would also pass if flipped files mostly came back as resting games.
        Assert.True(outcomes[ShotInPlay] * 2 > bits - outcomes["refused"], string.Join(", ", outcomes));
    }

    const string ShotInPlay = "shot in play";

    /// <summary>Launches on a moment's files with this resume file, and plays on to the next aim or a result.</summary>
    static string PlayOn(Moment moment, byte[] resume)
    {
        var game = moment.Launch(resume);
        bool refused = game.Machine.Log.Errors.Any(line => line.Contains(ResumeFile));
        // Taken before Resume is clicked, because playing on ends the shot and would change the
        // answer. A refusal is tested first, since the fresh stage after it would otherwise count
        // as "no game".
        string outcome = refused ? "refused" : game.Play.m_ShotMode ? ShotInPlay : game.CanClick("Resume") ? "at rest" : "no game";
        if (game.CanClick("Resume"))
            game.Click("Resume");
        PatientPlayer.Settle(game);
        // Reading throws on a damaged file and gives null when it holds no game to resume. What is
        // left must also pass the check for states that play can reach.
        if (SnapshotFormat.ReadResume(game.Machine.Storage.Read(ResumeFile)!) is { } written)
            game.Play.RequireReachable(written);
        return outcome;
    }

    [Fact]
    public void AKillRightAfterPayingForARevivalKeepsTheRevivedGame()
    {
        var game = TestGame.OnBoard(new BoardSetup(new Tile(1, 0, 1, Hp: 50), TestGame.Anchor) { Gold = 120 });
        game.Shoot(90).FinishTurn().Run(1);
        game.Click("ReviveByGold");
        // Relaunches with no frame run after the click, so the payment and the revived board must
        // both be stored by the click itself. Gold falls from 120 to 0, and only the anchor is
        // left, one row down from 12.
        game = game.Relaunch();
        Assert.Equal((0, 11), (game.Record.m_Gold, Assert.Single(game.Blocks).m_nScreenPosY));
    }

    [Fact]
    public void AStoredFreezeCountsAsNoGame()
    {
        var machine = new BoardSetup(TestGame.Anchor).Prepare();
        machine.Storage.Write(ResumeFile, HandMade(frozen: true));
        Assert.True(new TestGame(machine).WaitForAim().Play.IsAiming);
    }

    [Fact]
    public void AFailedWriteLeavesTheLastSnapshotAndTheGameGoesOn()
    {
        var disk = new MemoryStorage();
        var game = TestGame.OnBoard(new BoardSetup(Mixed) { Machine = new() { Storage = disk } });
        var before = game.Play.TakeSnapshot();
        disk.WritesFail = true;
        game.Shoot(90).FinishTurn();
        // Writes must work again before the relaunch, which uses the same disk. The turn just
        // played is lost, and the game returns to the snapshot taken before it.
        disk.WritesFail = false;
        game.Relaunch().AssertIsAt(before);
    }

    static byte[] HandMade(
        int balls = 6, int speed = 35000, int column = 10, int row = 7, int color = 3, int objects = 3, int lines = 15,
        bool frozen = false, int rises = 1, int stage = TestGame.Stage, int hp = 300, int code = 1, int crushes = 12,
        int score = 770, int lent = 0)
    {
        // A bool takes one byte and an int four, and the offsets given to Flipped rest on this
        // order: the stage at 1, the item flag count at 9, the shot flag at 131, the first object
        // at 148. An object is three ints; the default block packs its cell as 7 | 10 << 8 = 2567.
        // Adding or moving a field shifts the offsets after it.
        object[] fields =
        [
            true, stage, 1, 7, 1, 1, 1, 1, 0, 1, 1, 1, frozen, score, .. Enumerable.Repeat(lines, 11), 15, crushes, balls,
            lent,
            10900, 250, true, 0, speed, 0, true, 201, 2, rises, objects,
            row | column << 8, color | code << 8 | hp << 16, 0x101,
            5 | 2 << 8, 16 << 8 | 4 << 16, 0x001,
            13 | 3 << 8, 1 << 8 | 4 << 16, 0x101,
            7, 1, 1, 1, 0, 1, 1, 1,
        ];
        return [.. fields.SelectMany(field => field is bool flag ? BitConverter.GetBytes(flag) : BitConverter.GetBytes((int)field))];
    }

    /// <summary>
    /// Changes the given array in place and returns that same array, so callers pass one they do
    /// not need unchanged.
    /// </summary>
    static byte[] Flipped(byte[] file, int at, int bit)
    {
        file[at] ^= (byte)(1 << bit);
        return file;
    }
}
