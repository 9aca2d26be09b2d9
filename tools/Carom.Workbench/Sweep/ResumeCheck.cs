using Carom.Headless;

namespace Carom.Workbench.Sweep;

/// <summary>
/// Reads back each resume file as it is written, with the reader that the next launch uses, and keeps the first that it
/// refuses and the first that a launch refuses. Play must never write one: the next launch would throw the game away.
/// </summary>
public sealed class ResumeCheck
{
    const string File = GamePlayManager.m_PauseSaveDataFile;

    readonly HeadlessMachine _machine;
    readonly Func<int> _turn;

    public ResumeCheck(HeadlessMachine machine, Func<int> turn)
    {
        (_machine, _turn) = (machine, turn);
        ((MemoryStorage)machine.Storage).Written += ReadBack;
    }

    /// <summary>The resume files written, those that forget the game too.</summary>
    public int Writes { get; private set; }

    public int Refused { get; private set; }

    public int RefusedAtRelaunch { get; private set; }

    public List<Refusal> First { get; } = [];

    /// <summary>
    /// Counts a launch that has logged, since the machine had this many errors, that it refused the file. The board kept
    /// is the one on the disk, as far as it reads.
    /// </summary>
    public void CheckLaunch(int errorsBefore)
    {
        if (_machine.Log.Errors.Skip(errorsBefore).FirstOrDefault(line => line.Contains(File)) is not { } message)
            return;
        RefusedAtRelaunch++;
        Keep(true, message, _machine.Storage.Read(File) is { } bytes ? TryRead(bytes) : null);
    }

    void ReadBack(string name, byte[] bytes)
    {
        if (name != File)
            return;
        Writes++;
        Snapshot? game = null;
        try
        {
            if ((game = SnapshotFormat.ReadResume(bytes)) != null)
                GamePlayManager.Instance.RequireReachable(game);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            Refused++;
            Keep(false, error.Message, game);
        }
    }

    void Keep(bool atRelaunch, string message, Snapshot? game)
    {
        if (!First.Any(kept => kept.AtRelaunch == atRelaunch))
            First.Add(Refusal.Of(game, atRelaunch, _turn(), message));
    }

    /// <summary>The game in the file, if it reads as one at all.</summary>
    static Snapshot? TryRead(byte[] bytes)
    {
        try
        {
            return SnapshotFormat.ReadResume(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }
}
