using Carom.Headless;
using Carom.Workbench.Soak;

namespace Carom.Workbench.Flips;

/// <summary>Plays a game to its result as a patient player would: closes what covers the board and shoots at the blocks.</summary>
public static class PatientPlayer
{
    /// <summary>Far longer than any stage lasts with the most lines that a map and the move-up item give.</summary>
    public const int MostTurns = 80;

    /// <summary>How long a turn may take before it counts as one that never ends.</summary>
    const float MostSecondsToAim = 90;

    /// <summary>A player who tires of a shot takes the balls back.</summary>
    const float SecondsBeforeRecall = 30;

    const int FramesPerLook = 6;

    /// <summary>The soak's ways back to the board, but the recall: this player lets a shot run its course.</summary>
    static readonly string[] WaysOut = [.. Recovery.WaysOut.Where(name => name != "Recall")];

    /// <summary>Returns the turns it took.</summary>
    public static int PlayToResult(HeadlessGame game, Random dice)
    {
        for (int turns = 0; ; turns++)
        {
            if (!Settle(game))
                return turns;
            if (turns == MostTurns)
                throw new StuckException($"no result after {MostTurns} turns");
            Shoot(game, dice);
        }
    }

    /// <summary>True once the next shot can be aimed, false at a result.</summary>
    public static bool Settle(HeadlessGame game)
    {
        int mostFrames = (int)(MostSecondsToAim / HeadlessHost.FrameSeconds);
        int recallAt = (int)(SecondsBeforeRecall / HeadlessHost.FrameSeconds);
        for (int frames = 0; frames < mostFrames; frames += FramesPerLook)
        {
            if (game.Machine.Ads.IsShowing)
                game.Machine.Ads.Close();
            var buttons = game.ReachableButtons.Where(button => button.Interactable).ToLookup(button => button.Name);
            if (Recovery.IsAtResult(buttons))
                return false;
            if (WaysOut.SelectMany(name => buttons[name]).FirstOrDefault() is { } way)
                game.Click(way.CanvasPosition);
            else if (Recovery.CanAim())
                return true;
            else if (frames >= recallAt && buttons["Recall"].FirstOrDefault() is { } recall)
                game.Click(recall.CanvasPosition);
            game.Frames(FramesPerLook);
        }
        throw new StuckException(
            $"no aim and no result after {MostSecondsToAim} s: in front {SceneManager.Instance.FrontObject}, "
            + $"shot {game.Play.m_ShotMode}, stepping by itself {game.Play.IsSteppingByItself}, over {game.IsOver}");
    }

    /// <summary>Mostly at a block, or a board would seldom be cleared.</summary>
    static void Shoot(HeadlessGame game, Random dice)
    {
        var play = game.Play;
        for (int tries = 0; tries < 5 && !play.m_ShotMode; tries++)
        {
            var blocks = game.Blocks.Where(block => block.Cell.IsOnScreen).ToList();
            game.Click(blocks.Count > 0 && dice.Next(4) > 0
                ? play.m_MainCamera.WorldToCanvas(blocks[dice.Next(blocks.Count)].Cell.Center)
                : game.AimPoint(dice.Next(15, 166)));
        }
        if (!play.m_ShotMode)
            throw new StuckException("the aim fires nothing");
    }
}

public sealed class StuckException(string message) : Exception(message);
