using Carom.Headless;

namespace Carom.Tests;

public sealed class StorageTests : IDisposable
{
    readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AWriteMakesItsFolderAndReplacesTheFileAndWhatACrashLeft()
    {
        string path = _folder.PathOf("mode/file");
        SafeFile.Write(path, [1, 2, 3]);
        File.WriteAllBytes(path + ".tmp", new byte[100]);
        SafeFile.Write(path, [4]);

        Assert.Equal([4], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(_folder.PathOf("mode")));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheFileWhole()
    {
        var machine = new HeadlessHost(new() { Storage = new FolderStorage(_folder.Path) }).Machine;
        Assert.True(machine.Storage.TryWrite("/file", [1, 2, 3]));
        Directory.CreateDirectory(_folder.PathOf("file.tmp"));

        Assert.False(machine.Storage.TryWrite("/file", [4]));
        Assert.Equal([1, 2, 3], machine.Storage.Read("file"));
        Assert.Single(machine.Log.Errors);
    }

    /// <summary>Nothing else is written meanwhile: the pause or the close itself tries the write again.</summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("close")]
    public void AWriteThatFailedReadsAsWrittenAndLandsAtAPauseOrTheClose(string moment)
    {
        var disk = new MemoryStorage { WritesFail = true };
        var runtime = new HeadlessHost(new() { Storage = disk }).Runtime;
        Assert.False(runtime.Storage.TryWrite("/file", [1, 2, 3]));
        Assert.Equal([1, 2, 3], runtime.Storage.Read("file"));
        Assert.Null(disk.Read("file"));

        disk.WritesFail = false;
        if (moment == "pause")
            runtime.SetPaused(true);
        else
            Assert.Empty(runtime.Close());
        Assert.Equal([1, 2, 3], disk.Read("file"));
    }

    [Fact]
    public async Task NobodyEverSeesAFileHalfWritten()
    {
        string path = _folder.PathOf("file");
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
        await writing;
    }

    [Fact]
    public void AMoveNeverOverwrites()
    {
        var storage = new FolderStorage(_folder.Path);
        storage.Write("a", [1]);
        storage.Write("b", [2]);

        Assert.Throws<IOException>(() => storage.Move("a", "b"));
        Assert.Equal([[1], [2], null], new[] { "a", "b", "missing/c" }.Select(storage.Read));
    }

    [Theory]
    [InlineData("""{"other":3}""", 0)]
    [InlineData("", 1)]
    [InlineData("""{"colour":1""", 1)]
    [InlineData("""{"colour":"red"}""", 1)]
    [InlineData("[1]", 1)]
    [InlineData("null", 1)]
    public void PreferencesLastOverARestartAndADamagedFileCountsAsEmpty(string file, int errors)
    {
        File.WriteAllText(_folder.PathOf(Preferences.FileName), file);
        var machine = new HeadlessHost(new() { Storage = new FolderStorage(_folder.Path) }).Machine;
        Assert.Equal(0, Host.Preferences.GetInt("colour"));
        Host.Preferences.SetInt("colour", -7);

        _ = new HeadlessHost(machine);
        Assert.Equal((-7, errors == 0 ? 3 : 0), (Host.Preferences.GetInt("colour"), Host.Preferences.GetInt("other")));
        Assert.Equal(errors, machine.Log.Errors.Count);
    }
}
