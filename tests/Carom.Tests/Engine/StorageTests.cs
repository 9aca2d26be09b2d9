/*
 * Checks that files survive failed writes, crashes and damage, from single file writes up to the
 * preferences and the saved game. Tests that need real files work in a scratch folder of their
 * own, while those that need a disk that refuses on demand use a storage in memory. Failed writes
 * are retried only as time is advanced, so Play moves the clock of the test and that of the
 * storage together, a frame at a time. A restart is played by building a second host or game on
 * the same machine, which keeps its storage and its log.
 */
using System.Text;
using Carom.Headless;

namespace Carom.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>Frames of a quarter second, which add up exactly.</summary>
    const float FrameSeconds = 0.25f;

    readonly ScratchFolder _folder = new();

    /// <summary>The game's time, as the frames have told it to the storage.</summary>
    float _now;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AWriteMakesItsFolderAndReplacesTheFileAndWhatACrashLeft()
    {
        string path = _folder.PathOf("mode/file");
        SafeFile.Write(path, [1, 2, 3]);
        // Stands for a crash in the middle of a write: the leftover is longer than the new
        // content, so appending to it or reusing its tail would show in the bytes read back.
        File.WriteAllBytes(path + ".tmp", new byte[100]);
        SafeFile.Write(path, [4]);

        Assert.Equal([4], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(_folder.PathOf("mode")));
    }

    [UnixTheory("symbolic links")]
    [InlineData("notes")]
    [InlineData("missing")]
    public void AWriteThroughALinkPlantedAtItsTemporaryFileLeavesTheLinkedFileAlone(string linked)
    {
        string notes = _folder.PathOf("notes"), data = _folder.PathOf("data");
        File.WriteAllText(notes, "my notes");
        Directory.CreateDirectory(data);
        // Each link sits where a write puts its temporary copy. Opening that path plainly would
        // follow the link, and so overwrite the notes or, through the dangling link, create the
        // file it names.
        foreach (string name in new[] { "StageData.db", Preferences.FileName })
            File.CreateSymbolicLink(Path.Combine(data, name + ".tmp"), _folder.PathOf(linked));

        var machine = new HeadlessMachine { Storage = new FolderStorage(data) };
        var game = new TestGame(machine);
        game.Record.m_Gold = 77;
        SaveDataManager.Instance.SaveData();

        Assert.Equal("my notes", File.ReadAllText(notes));
        Assert.False(File.Exists(_folder.PathOf("missing")));
        Assert.Contains(Path.Combine(data, Preferences.FileName), Directory.GetFiles(data));
        Assert.All(Directory.GetFileSystemEntries(data), entry =>
        {
            Assert.DoesNotContain(".tmp", entry, StringComparison.Ordinal);
            Assert.Null(new FileInfo(entry).LinkTarget);
        });
        // The second game knows the gold only from the storage, so this proves that the save
        // landed although the links were in its way.
        Assert.Equal(77, new TestGame(machine).Record.m_Gold);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheFileWhole()
    {
        var machine = new HeadlessHost(new() { Storage = new FolderStorage(_folder.Path) }).Machine;
        Assert.True(machine.Storage.TryWrite("/file", [1, 2, 3]));
        // A folder at the temporary path makes the next write fail before it can touch the
        // finished file.
        Directory.CreateDirectory(_folder.PathOf("file.tmp"));

        Assert.False(machine.Storage.TryWrite("/file", [4]));
        Assert.Equal([1, 2, 3], machine.Storage.Read("file"));
        Assert.Single(machine.Log.Errors);
    }

    [Fact]
    public void WhileTheDiskKeepsRefusingEachWaitIsTwiceTheLastUpToEightSecondsAndALandingStartsAgain()
    {
        var disk = new MemoryStorage { WritesFail = true };
        var storage = new HeadlessHost(new() { Storage = disk }).Runtime.Storage;
        List<float> tries = [];
        // The handler reads the variable, not the list it holds now, so tries that follow the
        // reassignment below go into the new list.
        disk.Refused += _ => tries.Add(_now);
        Assert.False(storage.TryWrite("/file", [1]));
        Play(storage, 40);
        // The waits between these tries are 0.5, 1, 2, 4 and then 8 seconds each time. The ninth
        // try at 39.5 is the last before the clock stops at 40.
        Assert.Equal([0, 0.5f, 1.5f, 3.5f, 7.5f, 15.5f, 23.5f, 31.5f, 39.5f], tries);

        disk.WritesFail = false;
        // The next try is due at 47.5, within the longest wait from now, and this time the disk
        // takes it.
        Play(storage, RetryingStorage.LongestRetrySeconds);
        Assert.Equal([1], disk.Read("file"));

        (disk.WritesFail, tries) = (true, []);
        Assert.False(storage.TryWrite("/file", [2]));
        Play(storage, 4);
        // The clock stood at 48 when the new write failed. Its tries come after 0.5, 1 and 2
        // seconds again, not after 8, because the landing reset the wait.
        Assert.Equal([48, 48.5f, 49.5f, 51.5f], tries);
    }

    [Fact]
    public void AFileThatLandsWhileAnotherStillFailsGoesAheadAndMakesTheWaitShortAgain()
    {
        var storage = new HeadlessHost(new() { Storage = new FolderStorage(_folder.Path) }).Runtime.Storage;
        // A folder where a file's temporary copy goes refuses that file alone.
        string[] blocks = [_folder.PathOf("stuck.tmp"), _folder.PathOf("freed.tmp")];
        foreach (string block in blocks)
            Directory.CreateDirectory(block);
        Assert.False(storage.TryWrite("stuck", [1]));
        Assert.False(storage.TryWrite("freed", [2]));
        // By now the wait is 8 seconds: the last try was at 23.5 and the next is due at 31.5.
        Play(storage, 30);

        Directory.Delete(blocks[1]);
        // The older file is still refused in the same round, which must not keep the younger one
        // from landing. Play stops at that landing, so the next wait is counted from there.
        Play(storage, RetryingStorage.LongestRetrySeconds, until: () => storage.Unwritten.Count == 1);
        Assert.Equal(["stuck"], storage.Unwritten);
        Assert.Equal([2], File.ReadAllBytes(_folder.PathOf("freed")));

        Directory.Delete(blocks[0]);
        // Only the shortest wait is allowed here, so the file lands in time only if the other's
        // landing cut the wait back from 8 seconds.
        Play(storage, RetryingStorage.RetrySeconds);
        Assert.Empty(storage.Unwritten);
    }

    /// <summary>The waits have grown long, and nothing else is written meanwhile: the moment itself tries every file.</summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("close")]
    [InlineData("write")]
    public void WritesThatFailedReadAsWrittenAndLandOldestFirstAtOnceAtAPauseTheCloseOrTheNextWrite(string moment)
    {
        var disk = new MemoryStorage { WritesFail = true };
        var runtime = new HeadlessHost(new() { Storage = disk }).Runtime;
        Assert.False(runtime.Storage.TryWrite("/file", [1, 2, 3]));
        Assert.False(runtime.Storage.TryWrite("other", [4]));
        // The last try was at 15.5 and the next is due at 23.5. No frame is played after this, so
        // whatever lands below was written by the moment itself.
        Play(runtime.Storage, 16);
        Assert.Equal([1, 2, 3], runtime.Storage.Read("file"));
        // The storage answers from the bytes it still owes, while the disk has none of them yet.
        Assert.Null(disk.Read("file"));

        disk.WritesFail = false;
        List<string> landed = [];
        disk.Written += (name, _) => landed.Add(name);
        if (moment == "pause")
            runtime.SetPaused(true);
        else if (moment == "close")
            Assert.Empty(runtime.Close());
        else
            runtime.Storage.Write("last", [5]);
        Assert.Equal(moment == "write" ? ["/file", "other", "last"] : ["/file", "other"], landed);
        Assert.Equal([1, 2, 3], disk.Read("file"));
    }

    [Fact]
    public async Task NobodyEverSeesAFileHalfWritten()
    {
        string path = _folder.PathOf("file");
        // The versions differ in both length and content, so a read that catches a cut-off file or
        // a mix of the two equals neither.
        byte[][] versions = [[.. Enumerable.Repeat((byte)1, 200_000)], [.. Enumerable.Repeat((byte)2, 100_000)]];
        SafeFile.Write(path, versions[0]);
        var writing = Task.Run(() =>
        {
            for (int i = 0; i < 40; i++)
                SafeFile.Write(path, versions[i % 2]);
        });

        // Windows refuses to replace a file while it is open, so there the reader waits its turn.
        while (!writing.IsCompleted && !OperatingSystem.IsWindows())
        {
            byte[] seen = File.ReadAllBytes(path);
            Assert.Contains(versions, version => version.AsSpan().SequenceEqual(seen));
        }
        // Awaiting the task brings out an exception from the writer, which would otherwise go
        // unseen.
        await writing;
    }

    [Fact]
    public void AMoveNeverOverwrites()
    {
        var storage = new FolderStorage(_folder.Path);
        storage.Write("a", [1]);
        storage.Write("b", [2]);

        Assert.Throws<IOException>(() => storage.Move("a", "b"));
        // Both files keep their bytes after the refused move, and reading a file in a folder that
        // does not exist gives null instead of throwing.
        Assert.Equal([[1], [2], null], new[] { "a", "b", "missing/c" }.Select(storage.Read));
    }

    [Theory]
    [InlineData("\"1\"")]
    [InlineData("1.5")]
    [InlineData("1e20")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("[1]")]
    [InlineData("""{"fls":1}""")]
    public void APreferenceThatIsNoWholeNumberIsLeftOutAndTheRestLastOverARestart(string bad)
    {
        File.WriteAllText(_folder.PathOf(Preferences.FileName), $$"""
            {"fls":1,"Tutorial_key3":1,"ReviewCount":-4,"colour":{{bad}},"1000":2147483647}
            """);
        var machine = new HeadlessHost(new() { Storage = new FolderStorage(_folder.Path) }).Machine;
        Assert.Contains("colour", Assert.Single(machine.Log.Errors));
        // Setting a value writes the file again without the bad entry. That is why the second
        // launch below adds no error to the log.
        Host.Preferences.SetInt("ReviewLevel", 2);

        // Host.Preferences is static and now answers for this newer host, so the values below have
        // been through the file.
        _ = new HeadlessHost(machine);
        string[] keys = ["fls", "Tutorial_key3", "ReviewCount", "colour", "1000", "ReviewLevel"];
        Assert.Equal([1, 1, -4, 0, int.MaxValue, 2], keys.Select(Host.Preferences.GetInt));
        Assert.DoesNotContain("colour", File.ReadAllText(_folder.PathOf(Preferences.FileName)));
        Assert.Single(machine.Log.Errors);
    }

    [Fact]
    public void APreferencesFileThatAnEditorSavedWithAByteOrderMarkReadsWhole()
    {
        // The encoding is made to emit the byte order mark, which a JSON parser fed the raw bytes
        // would refuse.
        File.WriteAllText(_folder.PathOf(Preferences.FileName), """{"fls":1,"ReviewLevel":3}""", new UTF8Encoding(true));
        var machine = new HeadlessHost(new() { Storage = new FolderStorage(_folder.Path) }).Machine;
        Assert.Equal([1, 3], new[] { "fls", "ReviewLevel" }.Select(Host.Preferences.GetInt));
        Assert.Empty(machine.Log.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"colour":1""")]
    [InlineData("""{"colour":1} {""")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void APreferencesFileThatIsNoJsonObjectIsKeptAside(string file)
    {
        string damaged = Preferences.FileName + ".damaged";
        File.WriteAllText(_folder.PathOf(Preferences.FileName), file);
        // An earlier damaged file already has the first name, so the new one must go to the name
        // ending in .2 and leave it as it was.
        File.WriteAllText(_folder.PathOf(damaged), "earlier");
        var machine = new HeadlessHost(new() { Storage = new FolderStorage(_folder.Path) }).Machine;
        Assert.Equal(0, Host.Preferences.GetInt("colour"));
        Host.Preferences.SetInt("colour", -7);

        _ = new HeadlessHost(machine);
        Assert.Equal(-7, Host.Preferences.GetInt("colour"));
        Assert.Equal(["earlier", file], new[] { damaged, damaged + ".2" }.Select(name => File.ReadAllText(_folder.PathOf(name))));
        Assert.Contains(damaged + ".2", Assert.Single(machine.Log.Errors));
    }

    /// <summary>Runs the game's frames for a while, or until something holds.</summary>
    void Play(RetryingStorage storage, float seconds, Func<bool>? until = null)
    {
        // The clock carries on from one call to the next, so a test can compare times across
        // several calls. The condition is checked before each frame, and without one the loop runs
        // for the full time.
        for (float end = _now + seconds; _now < end && until?.Invoke() != true;)
        {
            // The clock moves first, so that a refusal reported from within Advance is noted at
            // the time of this frame.
            _now += FrameSeconds;
            storage.Advance(FrameSeconds);
        }
    }
}
