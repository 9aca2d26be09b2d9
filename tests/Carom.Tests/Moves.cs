using Carom.Headless;

namespace Carom.Tests;

/// <summary>A player's way round the windows. Each move gives the game back, so that they chain.</summary>
static class Moves
{
    /// <summary>Clicks buttons one after another, letting the windows settle after each. "Back" is the back key.</summary>
    public static T Go<T>(this T game, params string[] buttons) where T : HeadlessGame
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

    /// <summary>Waits until a button can be pressed and its window has come to rest.</summary>
    public static T WaitFor<T>(this T game, string button) where T : HeadlessGame
    {
        game.RunUntil(() => game.CanClick(button), 20, button);
        game.Run(0.25f);
        return game;
    }

    /// <summary>Clicks a button as soon as it can be, and lets no time pass afterwards.</summary>
    public static T Tap<T>(this T game, string button) where T : HeadlessGame
    {
        game.WaitFor(button).Click(button);
        return game;
    }

    /// <summary>Ends the video on screen, with or without its reward, and lets the game hear of it.</summary>
    public static T EndVideo<T>(this T game, bool watched = true) where T : HeadlessGame
    {
        if (watched)
            game.Machine.Ads.Finish();
        else
            game.Machine.Ads.Close();
        game.Frames(10);
        return game;
    }

    /// <summary>Clicks a video button, watches to the end and lets the windows settle.</summary>
    public static void Watch(this HeadlessGame game, string button) => game.Go(button).EndVideo().Run(0.3f);

    /// <summary>Shoots straight up until the game is won or lost.</summary>
    public static T PlayToTheEnd<T>(this T game) where T : HeadlessGame
    {
        while (!game.IsOver)
            game.Shoot(90).FinishTurn();
        return game;
    }
}
