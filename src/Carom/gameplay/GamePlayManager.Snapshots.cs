namespace Carom;

// The undo file and the resume file.
public sealed partial class GamePlayManager
{
    public const string m_UndoSaveDataFile = "/stagegamedata001.bin";
    public const string m_PauseSaveDataFile = "/stagegamedata002.bin";

    /// <summary>
    /// What the undo file must hold for the shot in play. It has no checksum, and after a failed write holds an earlier shot.
    /// </summary>
    byte[] _undoBytes = [];

    /// <summary>
    /// The game that play last meant to store for the next launch, whether or not the write has gone through yet; none when
    /// it stored that there is no game, or has stored nothing since this game began.
    /// </summary>
    Snapshot? _storedGame;

    /// <summary>The stage of the game in the resume file, if it holds a sound one of a stage that the player has reached.</summary>
    public static int? ReadResumableStage() => ReadSnapshot(m_PauseSaveDataFile, ReadOfReachedStage)?.Stage;

    /// <summary>
    /// Throws unless playing this stage can have led to the stored game: the player has reached the stage, nothing stands
    /// higher than the rises owed can have lifted it but on a column held up whole, nothing can be lifted past the rows
    /// that a file holds, no block is tougher than its map allows, and there are no more balls, crushes or points than its
    /// line steps can have brought. It measures against the stage in play, whose map is loaded and whose balls are set up.
    /// Each bound is one that play keeps from whatever game it goes on with, so no file that it writes is ever refused.
    /// </summary>
    public void RequireReachable(Snapshot game)
    {
        RequireReached(game.Stage);

        // Every rise lifts the board a row and is owed, and each step that pays one back lowers whatever it lifted, or else
        // holds it up whole.
        Snapshot.Require(game.StandsOnColumns(reach: Board.TopRow + game.LineUps), "object, over a gap above the rises owed");

        // Once the rises owed are paid back, whatever has stayed up stands on something fixed. From there a column goes higher
        // only by a rise, which is owed and paid back again, or on a pickup dropped into the gap that a rise left above a
        // fixed block: three at most from each block that drops them, and such a block breaks once.
        long rowsToLift = MostRisesOwed + MostAddedPickups * AddBlocksToCome(game);
        Snapshot.Require(game.StaysWithinTheFile(rowsToLift), "object, that play could lift past the last row a file holds");
        long mostHitPoints = Math.Max(MostHitPoints(game.LineCounters), EventLampHp);
        var blocks = game.Objects.Where(stored => !TileKind.Of(stored.Code).IsItem).ToList();
        Snapshot.Require(blocks.All(stored => stored.Hp <= mostHitPoints), "hit points");

        // A step with a new line brings at most a tile to each column; a ball pickup is a ball to come, and a crush or a
        // step back from a rise brings nothing.
        long brought = (long)Board.Columns * game.StepCount;
        long ballsToCome = game.Objects.Count(stored => stored.Code == TileKind.BallPickup);
        Snapshot.Require(
            game.ItemBalls % FN.ITEM_ADD_BALL == 0 && game.ItemBalls <= MostLentBalls, "count of lent balls");
        Snapshot.Require(
            game.TotalBalls - game.ItemBalls + ballsToCome <= _stageBalls + FN.ADS_ADD_BALL + brought, "ball total");
        long crushes = game.CrushCount;
        Snapshot.Require(crushes + blocks.Count <= brought, "count of crushes");

        // The k-th crush of a turn is worth k times the points of one; a classic score follows from the steps alone.
        long mostPoints = CrushPoints * crushes * (crushes + 1) / 2;
        Snapshot.Require(IsClassic ? game.Score == ClassicScoreAfter(game.StepCount) : game.Score <= mostPoints, "score");
    }

    /// <summary>The blocks that drop pickups and are still to break: on the board, and in the lines still to come.</summary>
    int AddBlocksToCome(Snapshot game)
    {
        int toCome = game.Objects.Count(stored => TileKind.Of(stored.Code).IsAddBlock);
        if (IsClassic)
            return toCome;
        for (int column = 0; column < Board.Columns; column++)
        {
            for (int mapLine = game.LineCounters[column] - LineLead + 1; mapLine <= m_LoadMapData.MaxLineCount; mapLine++)
            {
                if (TileKind.Of(MapLine(mapLine).nType[column]).IsAddBlock)
                    toCome++;
            }
        }
        return toCome;
    }

    static void RequireReached(int stage) => Snapshot.Require(SaveDataManager.HasReachedStage(stage), "stage, not yet reached");

    static Snapshot? ReadOfReachedStage(byte[] bytes)
    {
        var game = SnapshotFormat.ReadResume(bytes);
        if (game != null)
            RequireReached(game.Stage);
        return game;
    }

    /// <summary>Stores the game for the next launch, or with false forgets it. A finished game is always forgotten.</summary>
    public void SavePauseGame(bool savemode)
    {
        bool keep = savemode && !m_ReStartGame && Node.ActiveInScene;
        StoreGame(keep ? TakeSnapshot() : null);
    }

    /// <summary>
    /// Stores the game after a video has paid balls into it, as play itself would store it now. A board that waits for a
    /// shot is stored as it stands. At any other moment the game is still the one that play last stored (at the start of a
    /// shot, of an item or of a revival) with the balls added, lest a file hold half a shot or forget a game that goes on.
    /// </summary>
    public void SavePaidBalls(int balls)
    {
        if (IsAiming)
            SavePauseGame(savemode: true);
        else if (_storedGame is { } stored)
            StoreGame(stored with { TotalBalls = stored.TotalBalls + balls });
    }

    void StoreGame(Snapshot? game)
    {
        if (Screens.m_isPauseGameStart)
            return;
        _storedGame = game;
        Host.Storage.TryWrite(m_PauseSaveDataFile, game is null ? SnapshotFormat.NoGame : SnapshotFormat.WriteResume(game));
    }

    public Snapshot TakeSnapshot() => new()
    {
        IsFrozen = m_ReStartGame,
        Score = Score,
        LineCounters = [.. m_GameXLineStepCount],
        StepCount = m_GameStepCount,
        CrushCount = m_CrushBlockCount,
        TotalBalls = m_TotalBollCount,
        LaunchPoint = m_ShortStartPos,
        IsLaunching = m_BollShot,
        Velocity = m_ShotDirection,
        IsShotInPlay = m_ShotMode,
        BallLook = m_SelectBallType,
        BallType = UnitCollision.m_BallType,
        Objects = [.. m_ObjectList.Values.Select(StoredObject.Of)],
        Stage = m_SelectStage,
        IsTutorial = Tutorial.m_isTutorial,
        ItemsUsed = [.. Hud.m_arrItemUse],
        ItemBalls = m_AddItemBallCnt,
        LineUps = m_LineUpCount,
        HintsShown = [.. Hud.m_arrItemNotice],
    };

    /// <summary>A revival is paid for before its rows go, so the game is stored at once as it will be without them.</summary>
    void SaveRevivedGame(int removedRows)
    {
        var game = TakeSnapshot();
        StoreGame(game with { IsFrozen = false, Objects = [.. game.Objects.Where(stored => stored.Cell.Row >= removedRows)] });
    }

    void SaveGameforUndo()
    {
        _undoBytes = SnapshotFormat.WriteUndo(TakeSnapshot());
        Host.Storage.TryWrite(m_UndoSaveDataFile, _undoBytes);
        (_itemBallsAtShot, _ballsGivenInShot) = (m_AddItemBallCnt, 0);
    }

    /// <summary>Restores the stored game of this stage; false, with nothing changed, when there is none.</summary>
    bool LoadPauseGame()
    {
        if (ReadSnapshot(m_PauseSaveDataFile, ReadReachable) is not { } game)
            return false;
        _storedGame = game;
        Tutorial.m_isTutorial = game.IsTutorial;
        game.ItemsUsed.CopyTo(Hud.m_arrItemUse, 0);
        game.HintsShown.CopyTo(Hud.m_arrItemNotice, 0);
        (m_AddItemBallCnt, m_LineUpCount) = (game.ItemBalls, game.LineUps);
        Restore(game);
        Hud.CashItemUpdate(isReset: false);
        ShowRemainingLines();
        return true;
    }

    /// <summary>The stored game if it is one of the stage in play, and one that its play can have led to.</summary>
    Snapshot? ReadReachable(byte[] bytes)
    {
        if (SnapshotFormat.ReadResume(bytes) is not { } game || game.Stage != m_SelectStage)
            return null;
        RequireReachable(game);
        return game;
    }

    /// <summary>Takes the shot back and pays for it; false, with nothing paid, when the undo file cannot do that.</summary>
    bool UndoEnd()
    {
        m_isUndo = false;
        if (!LoadGameforUndo())
        {
            Log.Error("The shot could not be taken back, so the undo was not paid for.");
            return false;
        }
        Hud.ItemUseCalculation(GAME_ITEM_TYPE.eUNDO);
        return true;
    }

    bool LoadGameforUndo()
    {
        if (ReadSnapshot(m_UndoSaveDataFile, ReadThisShot) is not { } game)
            return false;
        m_AddItemBallCnt = _itemBallsAtShot;
        Restore(game with { TotalBalls = game.TotalBalls + _ballsGivenInShot });
        return true;

        Snapshot? ReadThisShot(byte[] bytes) => bytes.AsSpan().StartsWith(_undoBytes)
            ? SnapshotFormat.ReadUndo(bytes)
            : throw new InvalidDataException("it is not what was written for this shot");
    }

    void Restore(Snapshot game)
    {
        RemoveAllItem();
        (m_GameScore, m_GameStepCount, m_CrushBlockCount) = (game.Score, game.StepCount, game.CrushCount);
        game.LineCounters.CopyTo(m_GameXLineStepCount, 0);
        SetStarByGameScore();
        Hud.UpdateScore(m_GameScore);

        foreach (var stored in game.Objects)
        {
            var (column, row) = stored.Cell;
            var block = CreateBoxItem(stored.Code, stored.Color, stored.Hp, column, row, isLoadData: true);
            block.SetShield(stored.IsShielded);
            block.SetLampBlock(stored.IsOff);
            block.ChangeBlock();
        }
        SetScreenBlock();

        SetBallSprite();
        SetLaunchPoint(game.LaunchPoint.X);
        (m_TotalBollCount, m_ShotDirection) = (game.TotalBalls, game.Velocity);
        UnitCollision.m_BallType = (game.BallType + 3) % 4; // laying the balls out advances it again
        ResetBallPos(0, isReturn: false);
        ShowLaunchPoint();
        if (!game.IsShotInPlay)
            return;

        // The old undo file is from before balls joined the shot, and would not agree with the count of lent ones.
        SaveGameforUndo();
        BeginShot();
    }

    static Snapshot? ReadSnapshot(string file, Func<byte[], Snapshot?> read)
    {
        try
        {
            return Host.Storage.Read(file) is { } bytes ? read(bytes) : null;
        }
        catch (Exception error) when (error is InvalidDataException || StorageFailure.Is(error))
        {
            Log.Error($"{file} is damaged and was not used: {error.Message}");
            return null;
        }
    }
}
