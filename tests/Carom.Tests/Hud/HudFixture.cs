namespace Carom.Tests;

/// <summary>Boards and readings that the tests of the play screen share.</summary>
static class HudFixture
{
    /// <summary>A board that one shot straight up clears, with 60 points.</summary>
    public static BoardSetup Winnable(int stars) =>
        new(new Tile(8, 5, 3), new(1, 5, 6), new(1, 5, 7), new(1, 5, 8)) { ThreeStarScore = new[] { 600, 80, 60 }[stars - 1] };

    /// <summary>A board that overflows at the first line step, and again after every revival.</summary>
    public static BoardSetup Doomed(int gold = 0) =>
        new([.. Enumerable.Range(1, 10).Select(row => new Tile(1, 0, row, Hp: 500))]) { Gold = gold };

    public static int StoredGold(this TestGame game) => (int)SaveFixture.Stored(game.Machine)["m_Gold"]!;

    public static IEnumerable<string> Events(this TestGame game) => game.Machine.Social.Events.Select(sent => sent.ToString());

    public static IEnumerable<string> ShownTexts(this Node node) =>
        node.Tree().OfType<Label>().Where(label => label.ActiveInScene).Select(label => label.Text);
}
