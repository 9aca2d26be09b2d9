using Carom.Headless;

namespace Carom.Workbench.Soak;

/// <summary>A player's files: it reads back all that the game writes, remembers the progress in it, and does the damage.</summary>
public sealed class WatchedDisk
{
    static readonly string[] Files =
        [SaveDataManager.FileName, GamePlayManager.m_PauseSaveDataFile, GamePlayManager.m_UndoSaveDataFile, Preferences.FileName];

    readonly MemoryStorage _storage;
    Progress _written = Progress.None;
    bool _isDamaging;
    bool _saveIsDamaged;

    public WatchedDisk(MemoryStorage storage)
    {
        _storage = storage;
        storage.Written += ReadBack;
    }

    public bool WritesFail
    {
        get => _storage.WritesFail;
        set => _storage.WritesFail = value;
    }

    /// <summary>A damaged save that cannot be moved aside is the one good reason not to start.</summary>
    public bool MustRefuseLaunch => _saveIsDamaged && WritesFail;

    public void CheckLoaded(UnitData record) => _written.GrownInto(Progress.Of(record));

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
        (_isDamaging, WritesFail) = (true, false);
        _storage.Write(name, bytes);
        (_isDamaging, WritesFail) = (false, failing);
        return name.TrimStart('/');
    }

    void ReadBack(string name, byte[] bytes)
    {
        if (name == SaveDataManager.FileName)
        {
            _saveIsDamaged = _isDamaging;
            _written = _isDamaging ? Progress.None : _written.GrownInto(Progress.Of(Progress.ReadSave()));
            return;
        }
        try
        {
            if (!_isDamaging && name == GamePlayManager.m_PauseSaveDataFile)
                SnapshotFormat.ReadResume(bytes);
            else if (!_isDamaging && name == GamePlayManager.m_UndoSaveDataFile)
                SnapshotFormat.ReadUndo(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            throw new SoakFault($"The game wrote a {name} that it would refuse to read: {error.Message}.");
        }
    }
}
