namespace Carom.Engine;

/// <summary>
/// The player's files as the game sees them. A write that fails is kept with the newest bytes of its file and tried
/// again until it lands, so a disk that fills up and is freed costs no progress. Reads see what was last written.
/// While the disk keeps refusing, the tries grow rarer, since a disk that is slow to refuse stalls every frame that
/// tries; a pause, the close and every new write still try all the waiting files at once.
/// </summary>
public sealed class RetryingStorage(IStorage disk) : IStorage
{
    /// <summary>How long a failed write waits before it is first tried again, in the host's real seconds.</summary>
    public const float RetrySeconds = 0.5f;

    /// <summary>The longest wait between tries: each round of tries that lands nothing doubles the wait up to this.</summary>
    public const float LongestRetrySeconds = 8;

    /// <summary>The newest bytes of each file whose last write failed, oldest first, by name without a leading slash.</summary>
    readonly OrderedDictionary<string, (string Name, byte[] Bytes)> _pending = [];

    float _sinceTry;
    float _wait = RetrySeconds;

    /// <summary>The files whose newest bytes are not on the disk yet.</summary>
    public IReadOnlyList<string> Unwritten => [.. _pending.Keys];

    /// <summary>Why the last write that failed did so, while some file is still unwritten.</summary>
    public string? LastFailure { get; private set; }

    public bool Exists(string name) => _pending.ContainsKey(Key(name)) || disk.Exists(name);

    public byte[]? Read(string name) => _pending.TryGetValue(Key(name), out var file) ? file.Bytes.ToArray() : disk.Read(name);

    /// <summary>
    /// Writes the file after trying those that are still waiting, so that while the disk takes writes they land in the
    /// order they were written. A file that still fails waits on, and the others go ahead of it.
    /// </summary>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        string key = Key(name);
        bool retrying = _pending.Count > 0;
        _pending.Remove(key);
        _pending.Add(key, (name, bytes.ToArray()));
        if (TryPending(key, retrying) is { } failure)
            throw failure;
    }

    public void Move(string name, string newName) => disk.Move(name, newName);

    /// <summary>Called once a frame: tries the waiting writes again when their time has come.</summary>
    public void Advance(float seconds)
    {
        if (_pending.Count == 0)
            return;
        _sinceTry += seconds;
        if (_sinceTry >= _wait)
            Flush();
    }

    /// <summary>Tries every waiting write now; false when some still cannot land.</summary>
    public bool Flush()
    {
        TryPending(written: null, retrying: _pending.Count > 0);
        return _pending.Count == 0;
    }

    /// <summary>
    /// Tries the waiting writes in order; returns how the one of <paramref name="written"/> failed, if it did.
    /// <paramref name="retrying"/> tells that some of them had failed before.
    /// </summary>
    Exception? TryPending(string? written, bool retrying)
    {
        Exception? failure = null;
        bool landed = false;
        foreach (var (key, (name, bytes)) in _pending.ToArray())
        {
            try
            {
                disk.Write(name, bytes);
                _pending.Remove(key);
                landed = true;
                if (key != written)
                    Log.Info($"Wrote {key}, which could not be written before");
            }
            catch (Exception error) when (StorageFailure.Is(error))
            {
                LastFailure = error.Message;
                if (key == written)
                    failure = error;
            }
        }
        if (_pending.Count == 0)
            LastFailure = null;
        // A first failure, or anything landing, starts the waits over; a round that lands nothing doubles the wait.
        _sinceTry = 0;
        _wait = retrying && !landed ? Math.Min(_wait * 2, LongestRetrySeconds) : RetrySeconds;
        return failure;
    }

    static string Key(string name) => name.TrimStart('/');
}
