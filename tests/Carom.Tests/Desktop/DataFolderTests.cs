/*
 * Checks what the desktop version keeps in its data folder, a size-limited log and a device
 * identifier, and how it derives a language from the locale variables.
 */
using Carom.Desktop;

namespace Carom.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheLogStaysBoundedAndKeepsItsNewestLines()
    {
        string path = _folder.PathOf("game.log");
        var log = new LogFile(path, mostBytes: 1000);
        for (int i = 1; i <= 200; i++)
            log.Write(LogLevel.Info, $"line {i}");
        // The sum covers the current log and the older one kept beside it, at most 1000 bytes
        // each.
        Assert.InRange(new DirectoryInfo(_folder.Path).GetFiles().Sum(file => file.Length), 1000, 2000);
        Assert.EndsWith("line 200\n", File.ReadAllText(path));
    }

    [Fact]
    public void TheDeviceIdentifierLastsUnlessItsFileIsDamaged()
    {
        using var folder = new DataFolder(_folder.Path);
        string first = new DesktopDevice(folder).Identifier;
        Assert.Equal(first, new DesktopDevice(folder).Identifier);

        // These bytes are no valid identifier, so a new one is made. It must also be written back,
        // or the third device would differ again.
        folder.Storage.Write("device-id", [0xff, 0]);
        string second = new DesktopDevice(folder).Identifier;
        Assert.NotEqual(first, second);
        Assert.Equal(second, new DesktopDevice(folder).Identifier);
    }

    /// <summary>
    /// A non-empty LC_ALL wins over LANG, even when it is C and names no language. What follows a
    /// point or @ is dropped, and the underscore becomes a hyphen.
    /// </summary>
    [Theory]
    [InlineData(null, "zh_TW.UTF-8", "zh-TW")]
    [InlineData("ru_RU@euro", "en_US.UTF-8", "ru-RU")]
    [InlineData("", "ko", "ko")]
    [InlineData("C.UTF-8", "ko_KR", null)]
    [InlineData(null, null, null)]
    public void TheLocaleVariablesNameTheLanguage(string? all, string? lang, string? expected) =>
        Assert.Equal(expected, DesktopDevice.LanguageFrom(name => name switch { "LC_ALL" => all, "LANG" => lang, _ => null }));
}
