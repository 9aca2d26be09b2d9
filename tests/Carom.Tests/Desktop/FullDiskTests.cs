/*
 * Fills a small tmpfs to see what saving does when no space is left. One test works on
 * FolderStorage directly, the other on the real game in a virtual screen, played with the mouse
 * and then asked to end. Each test gets a disk of its own through SmallDisk, whose Fill and Free
 * take and return the space. TmpfsFactAttribute tries a mount once, and both attributes skip their
 * tests where it fails.
 */
using System.Globalization;
using Carom.Headless;

namespace Carom.Tests;

/// <summary>The game's files on a real disk of a few hundred kilobytes, filled up and freed again.</summary>
public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// The stage that is played on a replaced map. A record for the stage after it shows that
    /// clearing this one was saved.
    /// </summary>
    const int SmallStage = 2;

    /// <summary>Part of the result's main button, beside its text.</summary>
    static readonly Rect NextButton = Rect.Around(new(190, -291), new(60, 40));

    readonly SmallDisk _disk = new(kilobytes: 400);

    public void Dispose() => _disk.Dispose();

    [TmpfsFact]
    public void AWriteThatFindsTheDiskFullLeavesNoTrailAndLandsOnceThereIsRoom()
    {
        var storage = new HeadlessHost(new() { Storage = new FolderStorage(_disk.Path) }).Runtime.Storage;
        storage.Write("file", [1, 2, 3]);
        _disk.Fill();

        // The failed write throws but keeps its content in memory: Read returns the new 64 KB
        // while Flush reports that they are not on the disk.
        Assert.ThrowsAny<IOException>(() => storage.Write("file", new byte[64 * 1024]));
        // Listing the whole folder shows that no temporary file is left beside the old one.
        Assert.Equal(["file", "filler"], Directory.GetFiles(_disk.Path).Select(Path.GetFileName).Order());
        Assert.False(storage.Flush());
        Assert.Equal(64 * 1024, storage.Read("file")!.Length);

        _disk.Free();
        Assert.True(storage.Flush());
        // A new FolderStorage has nothing in memory, so this reads what reached the disk.
        Assert.Equal(64 * 1024, new FolderStorage(_disk.Path).Read("file")!.Length);
    }

    /// <summary>The disk fills up before the shot that clears the stage, and is freed, or not, just before the close.</summary>
    [TmpfsTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStageClearedOnAFullDiskKeepsItsStarsWhenSpaceIsFreedBeforeTheClose(bool freed)
    {
        var machine = new HeadlessMachine { Storage = new FolderStorage(_disk.Path), Clock = { Now = DateTime.Now.AddDays(1) } };
        string today = DateTime.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        // Writes the record that the real game will load from the same folder.
        HeadlessGame.Seasoned(machine, SmallStage, record => record.m_VipGainList[today] = 0);
        using var folder = GameWithStageOfOneBlock();
        using var screen = new VirtualScreen();
        using var game = new RealGame(["--data-dir", _disk.Path], screen.Display, folder.Path);
        // Once this file exists the stage is being played, and filling the disk can no longer
        // disturb the start.
        game.WaitUntil(() => File.Exists(_disk.PathOf(GamePlayManager.m_PauseSaveDataFile.TrimStart('/'))));

        _disk.Fill();
        int polls = 0;
        game.WaitUntil(() =>
        {
            // The files tell nothing now, so the shot straight up is tried again until the result shows.
            if (polls++ % 100 == 0)
                screen.Drag(new(0, -250), new(0, -150));
            // The button counts as shown when over nine tenths of this area is cyan. Until then
            // the shot is repeated at every hundredth poll, beginning with the first.
            return screen.ShareOf(Theme.Cyan, NextButton) > 0.9f;
        });
        if (freed)
            _disk.Free();
        // The game is asked to end and not killed outright, so it gets its last chance to save.
        var (exitCode, _, errors) = game.Process.Terminate();

        // Stored checks the header and the sum, so the record must be whole even when the last
        // save failed.
        var record = SaveFixture.Stored(machine)["m_Stage"]!;
        if (freed)
        {
            Assert.Equal((0, ""), (exitCode, errors));
            Assert.InRange((int)record[$"{SmallStage}"]!["nStar"]!, 1, 3);
            Assert.NotNull(record[$"{SmallStage + 1}"]);
        }
        else
        {
            Assert.Equal(1, exitCode);
            // Exactly one line is expected, naming the file and the loss, with no stack trace
            // after it.
            string line = Assert.Single(errors.TrimEnd().Split('\n'));
            Assert.Contains("could not save", line);
            Assert.Contains(SaveFixture.File, line);
            Assert.Contains("the latest progress is lost", line);
            Assert.Null(record[$"{SmallStage + 1}"]);
        }
        Assert.Empty(Directory.GetFiles(_disk.Path, "*.tmp"));
    }

    /// <summary>The game's own folder, but for the map of a stage that one shot straight up clears.</summary>
    static ScratchFolder GameWithStageOfOneBlock()
    {
        var folder = new ScratchFolder();
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string copy = folder.PathOf(Path.GetRelativePath(AppContext.BaseDirectory, file));
            // File.Copy does not create missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var machine = new HeadlessMachine();
        string map = $"Map/mapdata{SmallStage}.json";
        // The map is installed in a headless machine's content only to get its bytes, which then
        // replace the copied file.
        new BoardSetup(new Tile(1, 5, 6)) { Stage = SmallStage }.InstallMap(machine);
        File.WriteAllBytes(folder.PathOf(Path.Combine("content", map)), machine.Content.Read(map)!);
        return folder;
    }

    /// <summary>A folder on a disk of its own, which a test can fill.</summary>
    sealed class SmallDisk : IDisposable
    {
        readonly ScratchFolder _folder = new();

        public SmallDisk(int kilobytes)
        {
            // Without the right to mount, this stays an ordinary folder, and Fill would then use
            // up the disk that holds it. Tests that fill it therefore need one of the two Tmpfs
            // attributes.
            if (TmpfsFactAttribute.CanMount)
                Child.Run("mount", ["-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", _folder.Path]);
        }

        public string Path => _folder.Path;

        string Filler => PathOf("filler");

        public string PathOf(string name) => _folder.PathOf(name);

        /// <summary>Takes every byte left.</summary>
        public void Fill()
        {
            // With no buffer each block goes to the disk at once, so the failure comes from Write,
            // inside the try, and not from closing the file.
            using var file = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            byte[] block = new byte[1024];
            try
            {
                // Only the exception for a full disk ends this loop.
                while (true)
                    file.Write(block);
            }
            catch (IOException)
            {
            }
        }

        public void Free() => File.Delete(Filler);

        public void Dispose()
        {
            // The disk has to be detached before the folder is deleted, because a mount point
            // can't be removed. The lazy form works even while a file on it is still open.
            if (TmpfsFactAttribute.CanMount)
                Child.Run("umount", ["--lazy", _folder.Path]);
            _folder.Dispose();
        }
    }
}

/// <summary>A test that mounts a small disk of its own, which needs Linux and the right to mount.</summary>
sealed class TmpfsFactAttribute : FactAttribute
{
    public TmpfsFactAttribute() => Skip = CanMount ? null : "Needs the right to mount a tmpfs.";

    /// <summary>
    /// Evaluated once and shared by both attributes and SmallDisk. The mount is tried only on Linux
    /// and in a privileged process.
    /// </summary>
    public static bool CanMount { get; } = OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && TryMount();

    static bool TryMount()
    {
        using var folder = new ScratchFolder();
        try
        {
            // Even a privileged process may be refused, as in many containers, so only a real
            // attempt tells. A refusal fails the assertion in Child.Run, and a missing mount
            // program raises Win32Exception; both mean false.
            Child.Run("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", folder.Path]);
            Child.Run("umount", [folder.Path]);
            return true;
        }
        catch (Exception error) when (error is Xunit.Sdk.XunitException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>
/// The same condition as for TmpfsFactAttribute, for tests with inline data.
/// </summary>
sealed class TmpfsTheoryAttribute : TheoryAttribute
{
    public TmpfsTheoryAttribute() => Skip = TmpfsFactAttribute.CanMount ? null : "Needs the right to mount a tmpfs.";
}
