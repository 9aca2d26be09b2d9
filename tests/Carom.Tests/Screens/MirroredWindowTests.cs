namespace Carom.Tests;

public class MirroredWindowTests
{
    /// <summary>
    /// The windows that a mirror leaves as they are, and why: a mirror moves parts across the middle line and turns texts
    /// kept to one side to the other, and each of these windows is a column of parts on that line with centred texts.
    /// </summary>
    static readonly Dictionary<string, string> Symmetric = new()
    {
        ["result-gold"] = "a pile of gold over its amount and a note",
        ["item-reward"] = "a picture over its count, a text and a button",
        ["gold-reward"] = "a pile of gold over its amount and a button",
    };

    public static TheoryData<string> Names => [.. EveryWindow.Ways.Keys];

    /// <summary>
    /// Each part of a window, shown or hidden, stands where the English one stands seen in a mirror: pictures and buttons
    /// beside their captions on the other side, rows and cards from the right, and the close button in the top left. A
    /// window with no part off its middle line would look the same unmirrored; it must be one of <see cref="Symmetric"/>,
    /// and stay as that says.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void InArabicEveryWindowIsMirroredWhole(string name)
    {
        var english = Placements(name, Language.English);
        var arabic = Placements(name, Language.OfButton("AR"));

        Assert.Equal(english.Select(part => part.Name), arabic.Select(part => part.Name));
        Assert.All(english.Zip(arabic), pair => Assert.True(
            Vector2.Distance(pair.First.At with { X = -pair.First.At.X }, pair.Second.At) < 0.01f,
            $"{pair.First} against {pair.Second}"));
        Assert.All(arabic.Where(part => part.Name.EndsWith("Close", StringComparison.Ordinal)), close =>
            Assert.True(close.At is { X: < 0, Y: > 0 }, $"{close} is not in the top left"));

        var aside = english.Where(part => Math.Abs(part.At.X) > 0.01f || !part.Centred).ToArray();
        if (Symmetric.TryGetValue(name, out string? why))
            Assert.True(aside.Length == 0, $"not only {why}: {string.Join(", ", aside.Take(3))}");
        else
            Assert.True(aside.Length > 0, "every part stands on the middle line with its text centred: a mirror changes nothing");
    }

    [Fact]
    public void ChoosingArabicTurnsTheOpenWindowsOverAtOnceAndEnglishTurnsThemBack()
    {
        var game = Menus.Reached().Go("Options", "Language", "LanguageAR");
        Assert.Equal([-1, -1], CloseButtonSides());
        game.Go("LanguageEN");
        Assert.Equal([1, 1], CloseButtonSides());

        int[] CloseButtonSides() =>
            [.. new[] { "Languages", "Options" }.Select(window => Math.Sign(game.Find<Popup>(window).Tree()
                .OfType<Button>().Single(button => button.Name == "Close").CanvasPosition.X))];
    }

    /// <summary>
    /// The parts of a window on the canvas, each by its name or else its kind, in a game launched in a language. A text
    /// kept to one side of its box is not centred.
    /// </summary>
    static (string Name, Vector2 At, bool Centred)[] Placements(string name, Language language) =>
        [.. EveryWindow.Open(name, language).Window.Tree().OfType<Widget>()
            .Select(part => (part.Name is "" ? part.GetType().Name : part.Name, part.CanvasPosition,
                part is not Label { Align: not TextAlign.Center }))];
}
