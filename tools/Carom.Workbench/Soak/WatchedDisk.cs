using Carom.Headless;

namespace Carom.Workbench.Soak;

/// <summary>A player's files: it reads back all that the game writes, remembers the progress in it, and does the damage.</summary>
public sealed class WatchedDisk
{
    static readonly string[] Files =
        [SaveDataManager.FileName, GamePlayManager.m_PauseSaveDataFile, GamePlayManager.m_UndoSaveDataFile, Preferences.FileName];

    readonly MemoryStorage _storage;

    /// <summary>The files that the game has written since they were last damaged or a write of theirs last failed.</summary>
    readonly HashSet<string> _trusted = [];

    /// <summary>The files whose last write failed, which the running launch must still be trying to write.</summary>
    readonly HashSet<string> _unwritten = [];

    Progress _written = Progress.None;
    bool _isDamaging;
    bool _saveIsDamaged;

    /// <summary>A file was damaged since the running launch began.</summary>
    bool _damagedSinceLaunch;

    float _writingFor;

    /// <summary>Some write of the game landed since the last frame.</summary>
    bool _landed;

    public WatchedDisk(MemoryStorage storage)
    {
        _storage = storage;
        storage.Written += ReadBack;
        storage.Refused += name =>
        {
            _trusted.Remove(name);
            _unwritten.Add(name);
        };
    }

    public bool WritesFail
    {
        get => _storage.WritesFail;
        set => (_storage.WritesFail, _writingFor, _landed) = (value, 0, false);
    }

    /// <summary>A damaged save that cannot be moved aside is the one good reason not to start.</summary>
    public bool MustRefuseLaunch => _saveIsDamaged && WritesFail;

    /// <summary>The game in the resume file, if the game put it there.</summary>
    public Snapshot? StoredGame => _trusted.Contains(GamePlayManager.m_PauseSaveDataFile)
        ? SnapshotFormat.ReadResume(_storage.Read(GamePlayManager.m_PauseSaveDataFile)!)
        : null;

    public string? StoredBoard => StoredGame is { } game ? Progress.BoardOf(game) : null;

    /// <summary>All that the game has written has landed, so a kill now leaves what it meant to store.</summary>
    public bool IsWhole => !WritesFail && _unwritten.Count == 0 && _trusted.Contains(SaveDataManager.FileName)
        && _trusted.Contains(GamePlayManager.m_PauseSaveDataFile);

    static string LiveBoard => Progress.BoardOf(GamePlayManager.Instance.TakeSnapshot());

    /// <summary>
    /// A launch has all that was written, and goes on with the game that was stored before it began; after a kill in the
    /// middle of something, that is the game the player had.
    /// </summary>
    public void CheckLoaded(Snapshot? stored, KeptGame? kept)
    {
        _written.GrownInto(Progress.Of(SaveDataManager.m_UnitData));
        if (SaveDataManager.m_isFirstPlay)
            return;
        if (stored != null)
            Progress.RequireSame("The resumed board differs", Progress.BoardOf(stored), LiveBoard);

        // A file damaged since the kill, or a write that fails, costs this launch what it would cost any.
        if (kept is null || _damagedSinceLaunch || !IsWhole)
            return;
        if (stored is null)
            throw new SoakFault($"A kill {kept.During} lost {kept.What}: the next launch starts a fresh stage.");
        Progress.RequireSame($"A kill {kept.During} did not resume {kept.What}", kept.Play, Progress.PlayOf(stored));
        if (SaveDataManager.m_UnitData.m_Gold < kept.Gold)
            throw new SoakFault($"A kill {kept.During} lost gold: {kept.Gold} became {SaveDataManager.m_UnitData.m_Gold}.");
    }

    /// <summary>While the game waits for a shot, a kill must cost nothing.</summary>
    public void CheckNothingIsUnsaved()
    {
        if (_trusted.Contains(GamePlayManager.m_PauseSaveDataFile))
            Progress.RequireSame("A kill would change the board", LiveBoard, StoredBoard);
        if (!_trusted.Contains(SaveDataManager.FileName))
            return;
        var saved = Progress.ReadSave();
        Progress.Of(SaveDataManager.m_UnitData).GrownInto(Progress.Of(saved));
        Progress.RequireSame(
            "A kill would change the purse", Progress.PurseOf(SaveDataManager.m_UnitData), Progress.PurseOf(saved));
    }

    /// <summary>
    /// Once writes work again, what was played while they failed reaches the files within the longest wait between
    /// tries, and at once with the next write that lands.
    /// </summary>
    public void Advance(float seconds)
    {
        bool landed = _landed;
        _landed = false;
        if (WritesFail || _unwritten.Count == 0)
            return;
        if (landed)
            throw new SoakFault($"A write landed, and still {string.Join(", ", _unwritten)} is not written.");
        _writingFor += seconds;
        if (_writingFor > RetryingStorage.LongestRetrySeconds)
            throw new SoakFault(
                $"Writes have worked for {RetryingStorage.LongestRetrySeconds} s, and still {string.Join(", ", _unwritten)} is not written.");
    }

    /// <summary>A pause or a close with writes working leaves nothing unwritten.</summary>
    public void CheckAllWritten(string moment)
    {
        if (!WritesFail && _unwritten.Count > 0)
            throw new SoakFault($"The game {moment} with writes working, and {string.Join(", ", _unwritten)} is not written.");
    }

    /// <summary>What the last launch could not write is lost with it.</summary>
    public void Relaunched()
    {
        _unwritten.Clear();
        (_landed, _damagedSinceLaunch) = (false, false);
    }

    /// <summary>Damages one of the files and returns its name.</summary>
    public string Damage(Random dice)
    {
        string name = dice.Pick(Files, file => file == SaveDataManager.FileName ? 0.3f : 1);
        byte[] bytes = _storage.Read(name) is { Length: > 0 } stored ? stored : new byte[64];
        switch (dice.Next(6))
        {
            case 0:
                bytes = bytes[..dice.Next(bytes.Length)];
                break;
            case 1:
                dice.NextBytes(bytes.AsSpan(dice.Next(bytes.Length)));
                break;
            case 2:
                Array.Clear(bytes);
                break;
            default:
                bytes[dice.Next(bytes.Length)] ^= (byte)(1 << dice.Next(8));
                break;
        }
        bool failing = WritesFail;
        (_isDamaging, _damagedSinceLaunch, _storage.WritesFail) = (true, true, false);
        _storage.Write(name, bytes);
        (_isDamaging, _storage.WritesFail) = (false, failing);
        return name.TrimStart('/');
    }

    void ReadBack(string name, byte[] bytes)
    {
        if (_isDamaging)
        {
            _trusted.Remove(name);
        }
        else
        {
            _trusted.Add(name);
            _unwritten.Remove(name);
            _landed = true;
        }

        if (name == SaveDataManager.FileName)
        {
            _saveIsDamaged = _isDamaging;
            _written = _isDamaging ? Progress.None : _written.GrownInto(Progress.Of(Progress.ReadSave()));
            return;
        }
        try
        {
            if (!_isDamaging && name == GamePlayManager.m_PauseSaveDataFile && SnapshotFormat.ReadResume(bytes) is { } game)
                GamePlayManager.Instance.RequireReachable(game);
            else if (!_isDamaging && name == GamePlayManager.m_UndoSaveDataFile)
                SnapshotFormat.ReadUndo(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            throw new SoakFault($"The game wrote a {name} that it would refuse to read: {error.Message}.");
        }
    }
}

/// <summary>What a kill in the middle of a revival or a shot must leave to the next launch.</summary>
/// <param name="During">When the kill came, as a fault tells it.</param>
/// <param name="What">The game that must be resumed, as a fault names it.</param>
/// <param name="Play">What was stored of that game before, but for its balls.</param>
public sealed record KeptGame(string During, string What, string Play, int Gold);
