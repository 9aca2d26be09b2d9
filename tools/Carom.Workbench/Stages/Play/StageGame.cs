using Carom.Headless;

namespace Carom.Workbench.Stages;

/// <summary>A stage in the real game, by pointer alone: the default ball, no gold, no item but a tutorial's.</summary>
public static class StageGame
{
    const float LongestTurnSeconds = 600;

    static readonly string[] TutorialButtons = ["TutorialNext", "TutorialItem"];

    /// <param name="draft">A map to play in place of the shipped one.</param>
    public static Outcome Play(int stage, AimPlanner planner, int attempt, StageMap? draft = null)
    {
        var machine = new HeadlessMachine { Seed = Dice.Seed(stage, attempt) };
        if (draft != null)
            machine.Content.Set($"Map/mapdata{stage}.json", draft.ToJson());
        var game = new HeadlessGame(HeadlessGame.Seasoned(machine, stage));
        var dice = Dice.For(stage, attempt);
        int turns = 0;
        try
        {
            for (; AwaitTurn(game) && turns < AimPlanner.MostTurns; turns++)
                game.Shoot(planner.Choose(Survey(game.Play), dice));
            if (machine.Log.Errors is [var error, ..])
                throw new InvalidOperationException(error);
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException($"Stage {stage} went wrong in turn {turns} of attempt {attempt}.", exception);
        }
        return new Outcome(game.IsCleared, game.Play.Score, turns, game.IsCleared ? game.Play.m_nCurStar : 0);
    }

    /// <summary>What the player sees, as a model to try aims on.</summary>
    static ModelBoard Survey(GamePlayManager play)
    {
        var board = new ModelBoard { Balls = play.m_TotalBollCount, LaunchX = play.m_ShortStartPos.X };
        foreach (var block in play.Objects.Where(block => block.Cell.IsOnScreen))
        {
            var cell = new MapCell((Tile)block.m_nBlockIndex, block.m_HP, (Hue)block.m_nBlockColor);
            board.Put(block.m_nScreenPosX, block.m_nScreenPosY, cell, block.IsImmune);
        }
        return board;
    }

    // Does what a tutorial asks until a shot is due; false when the game is over instead.
    static bool AwaitTurn(HeadlessGame game)
    {
        game.RunUntil(() => game.IsOver || (!ObeyTutorial(game) && game.Play.IsAiming), LongestTurnSeconds);
        return !game.IsOver;
    }

    // True while the tutorial keeps the player from shooting.
    static bool ObeyTutorial(HeadlessGame game)
    {
        if (!TutorialManager.Instance.m_isTutorial)
            return false;
        if (Array.Find(TutorialButtons, game.CanClick) is not { } button)
            return TutorialManager.Instance.RunningType is > (int)GAME_ITEM_TYPE.eUNDO and < TutorialManager.ITEM_TUTORIAL_INDEX_MAX;
        game.Click(button);
        return true;
    }
}
