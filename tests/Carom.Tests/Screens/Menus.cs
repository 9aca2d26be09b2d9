namespace Carom.Tests;

/// <summary>What the tests of the menus share.</summary>
static class Menus
{
    public static SceneObjectType? Front => SceneManager.Instance.FrontObject;

    /// <summary>A game on a board that cannot be cleared, with every stage up to its own open.</summary>
    public static TestGame Reached(int stage = TestGame.Stage, int gold = 0) => TestGame.OnBoard(new BoardSetup(TestGame.Anchor)
    {
        Stage = stage,
        Gold = gold,
        Balls = 5,
        Record = record =>
        {
            for (int cleared = 1; cleared < stage; cleared++)
                record.m_Stage[cleared] = new(2);
        },
    });

    public static T Find<T>(this TestGame game, string name) where T : Node =>
        game.Runtime.Scene.Tree().OfType<T>().Single(node => node.Name == name && node.ActiveInScene);
}
