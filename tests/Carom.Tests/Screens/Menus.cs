namespace Carom.Tests;

/// <summary>A player's way round the windows.</summary>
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

    /// <summary>Clicks buttons one after another, letting the windows settle after each. "Back" is the back key.</summary>
    public static TestGame Go(this TestGame game, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            if (button == "Back")
                game.PressKey(Key.Back);
            else
                game.Click(button);
            game.Run(0.5f);
        }
        return game;
    }

    public static T Find<T>(this TestGame game, string name) where T : Node =>
        game.Runtime.Scene.Tree().OfType<T>().Single(node => node.Name == name && node.ActiveInScene);
}
