using System.Diagnostics;
using Carom.Headless;

namespace Carom.Workbench.Soak;

/// <summary>
/// Plays a copy of the real game with the real mouse, and kills it: at a random moment, or as it begins to write a file.
/// All that is known of the game is read from its data folder. The copy has short stages, so that there is progress to lose.
/// </summary>
sealed class KillRun : IDisposable
{
    const int RowBomb = 9;
    const string UndoFile = GamePlayManager.m_UndoSaveDataFile;
    const string ResumeFile = GamePlayManager.m_PauseSaveDataFile;

    static readonly BoardSetup ShortStage = new(
    [
        .. Enumerable.Range(0, Board.Columns).Select(column => new Tile(column % 3 == 2 ? RowBomb : 1, column, 8, Hp: 9)),
        new(1, 5, 9, Hp: 2),
    ])
    {
        Balls = 6,
    };

    static readonly Rect AboveEveryWindow = new(new(-300, 410), new(300, 435));

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("carom-kill-");
    readonly FolderStorage _files;
    readonly Vector2 _resumeButton;
    readonly Vector2 _nextButton;
    Progress _progress = Progress.None;

    public KillRun()
    {
        Install();
        (_resumeButton, _nextButton) = FindButtons();

        // From here on this process's host is only the way to read the save.
        _files = new(Data);
        var machine = new HeadlessMachine { Storage = _files, Clock = { Now = DateTime.Now } };
        HeadlessGame.Seasoned(machine, ShortStage.Stage, record =>
        {
            // No popup of tomorrow's may get in the way of the blind clicks, should the run pass midnight.
            record.m_DailyRecieveTime = DateTime.Today.AddDays(1);
            record.m_VipGainList[Numbers.Format("{0:yyyyMMdd}", record.m_DailyRecieveTime)] = 0;
        });
        Host.Preferences.SetInt("ReviewPopup", 1);
    }

    public Tally Tally { get; } = new();

    string Data => Path.Combine(_folder.FullName, "data");

    string Game => Path.Combine(_folder.FullName, "game");

    Snapshot? StoredGame => Read(ResumeFile, SnapshotFormat.ReadResume);

    public void Play(int kills, Action<string> report)
    {
        for (int launch = 0; launch <= kills; launch++)
        {
            var (stored, before) = (StoredGame, CheckSave());
            var (saved, shot) = (WrittenAt(SaveDataManager.FileName), WrittenAt(UndoFile));
            using var game = new RealProcess(Path.Combine(Game, "Carom.Desktop"), Data);

            // Every launch writes the record that it has loaded.
            game.WaitUntil(() => WrittenAt(SaveDataManager.FileName) != saved, "the launch's save");
            Progress.RequireSame("The launch has another purse", Progress.PurseOf(before), Progress.PurseOf(CheckSave()));
            if (stored != null)
                CheckResumes(game, stored, shot);
            Tally.Count("launches", stored is null ? "new game" : "resumed");
            if (launch == kills)
                break;
            PlayAndKill(game);
            CheckNothingWasDamaged();
            report($"kill {launch + 1}: stage {_progress.Stars.Keys.Max()}, {_progress.Stars.Values.Sum()} stars");
        }
        CheckNothingWasDamaged();
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Looks the two buttons up in a headless game, where their names can be seen.</summary>
    static (Vector2 Resume, Vector2 Next) FindButtons()
    {
        var game = new HeadlessGame(new BoardSetup(new Tile(1, 5, 8)).Prepare()).WaitForAim();
        game.PressKey(Key.Back);
        var resume = Find("Resume");
        game.Click(resume);
        game.Shoot(90);
        return (resume, Find("Next"));

        Vector2 Find(string name)
        {
            game.RunUntil(() => game.CanClick(name));
            game.Run(1);
            return game.ReachableButtons.Single(button => button.Name == name).CanvasPosition;
        }
    }

    void Install()
    {
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Game, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var machine = new HeadlessMachine();
        ShortStage.InstallMap(machine);
        Replace("table/StageData.txt", "table/StageData.txt");
        for (int stage = ShortStage.Stage; stage <= FN.MAXSTAGE; stage++)
            Replace($"Map/mapdata{stage}.json", $"Map/mapdata{ShortStage.Stage}.json");

        void Replace(string path, string by) => File.WriteAllBytes(Path.Combine(Game, "content", path), machine.Content.Read(by)!);
    }

    /// <summary>The board that a launch really has shows in the undo file of its first shot.</summary>
    void CheckResumes(RealProcess game, Snapshot stored, DateTime lastShot)
    {
        string board = Progress.BoardOf(stored);
        Progress.RequireSame("The launch dropped the stored game", board, StoredGame is { } kept ? Progress.BoardOf(kept) : null);
        var storedAt = WrittenAt(ResumeFile);

        // The click that follows the resume is a shot. It varies, or one long shot would be killed and replayed for ever.
        var press = _resumeButton + new Vector2(Random.Shared.Range(-150, 150), 0);
        game.WaitUntil(() => WrittenAt(ResumeFile) != storedAt, "the game to go on", () => game.Click(press));
        if (WrittenAt(UndoFile) == lastShot || Read(UndoFile, SnapshotFormat.ReadUndo) is not { } atShot)
            throw new SoakFault("The stored game did not wait for its shot.");
        Progress.RequireSame("The resumed board differs", board, Progress.BoardOf(atShot));
    }

    void PlayAndKill(RealProcess game)
    {
        var dice = Random.Shared;
        var (played, seconds) = (Stopwatch.StartNew(), dice.Range(0, 5));
        game.WaitUntil(() => played.Elapsed.TotalSeconds > seconds, "its time", meanwhile: PlayOn);
        using var watcher = new FileSystemWatcher(Data, dice.Pick(SaveDataManager.FileName, ResumeFile).TrimStart('/') + ".tmp");
        if (dice.OneIn(2))
        {
            watcher.Created += (_, _) => game.Kill();
            watcher.Changed += (_, _) => game.Kill();
            watcher.EnableRaisingEvents = true;
            for (played.Restart(); !game.WasKilled && played.Elapsed.TotalSeconds < 10;)
                PlayOn();
        }
        game.Kill();
        game.WaitForEnd();

        // What a kill leaves of a write is left for the next launch to meet.
        bool inWrite = new DirectoryInfo(Data).EnumerateFiles("*.tmp").Any(file => file.LastWriteTime > game.StartTime);
        Tally.Count("kills", inWrite ? "inside a write" : "between writes");

        void PlayOn()
        {
            CheckSave();
            game.Click(StoredGame is null ? _nextButton : dice.PointIn(AboveEveryWindow));
        }
    }

    /// <summary>The save is whole at every moment, and never has less than it had.</summary>
    UnitData CheckSave()
    {
        var record = Progress.ReadSave();
        _progress = _progress.GrownInto(Progress.Of(record));
        return record;
    }

    void CheckNothingWasDamaged()
    {
        CheckSave();
        Read(UndoFile, SnapshotFormat.ReadUndo);
        string log = Path.Combine(Data, "game.log");
        if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => line.Contains(" Error ")) is { } error)
            throw new SoakFault($"The game logged: {error}");
    }

    Snapshot? Read(string file, Func<byte[], Snapshot?> read) => _files.Read(file) is { } bytes ? read(bytes) : null;

    DateTime WrittenAt(string file) => File.GetLastWriteTimeUtc(Data + file);
}
