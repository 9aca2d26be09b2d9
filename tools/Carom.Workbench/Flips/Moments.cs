using System.Globalization;
using Carom.Headless;

namespace Carom.Workbench.Flips;

/// <summary>Games stored at the moments that put the most different fields in the resume file.</summary>
public static class Moments
{
    /// <summary>Stages without a tutorial: one with fixed blocks, and one with odd shapes and pickups.</summary>
    const int FixedBlockStage = 44, ShotStage = 54;

    /// <summary>Nothing here takes a ball's damage, so the board steps by itself.</summary>
    static readonly BoardSetup Closed = new(
        new Tile(16, 2, 6), new Tile(17, 5, 7, Hp: 3), new Tile(78, 8, 5, Hp: 2), new Tile(12, 1, 4, Hp: 2),
        new Tile(13, 6, 3, Hp: 4), new Tile(42, 9, 8, Hp: 5, Color: 3))
    { Balls = 5 };

    /// <summary>Each with the board it is played on, where that is not a shipped stage's.</summary>
    public static readonly (string Name, BoardSetup? Board, Func<Moment> Take)[] All =
    [
        ("lamps and shields", Closed, LampsAndShields), ("move-up owed", null, MoveUpOwed),
        ("killed in flight, stored at the release", null, KilledInFlight), ("classic", null, Classic),
        ("held column, rise owed", null, HeldColumn),
    ];

    /// <summary>Shots of a game in which a pickup over a fixed block holds a column up; m marks a move-up first.</summary>
    public static readonly string[] HeldColumnShots = ["58", "m56", "143", "m122", "m127", "41", "72", "m47"];

    static Moment LampsAndShields()
    {
        var game = new HeadlessGame(Closed.Prepare());
        Shoot(game, 70);
        return Moment.Of(All[0].Name, game.WaitForAim(), Closed);
    }

    static Moment MoveUpOwed()
    {
        var game = new HeadlessGame(HeadlessGame.Seasoned(
            new(), FixedBlockStage, record => record.m_Itemcount[(int)GAME_ITEM_TYPE.eMOVEUP] = 3));
        Shoot(game, 80);
        Shoot(game, 110);
        MoveUp(game);
        return Moment.Of(All[1].Name, game, null);
    }

    /// <summary>
    /// Play stores a shot at its release, before it begins, so a kill in flight leaves the game as it stood when the shot was
    /// aimed, with no shot in play. The restore of a shot in play is the resume tests' to cover.
    /// </summary>
    static Moment KilledInFlight()
    {
        var game = new HeadlessGame(HeadlessGame.Seasoned(new(), ShotStage));
        Shoot(game, 60);
        game.WaitForAim().Shoot(100);
        game.Frames(10);
        return Moment.Of(All[2].Name, game, null);
    }

    static Moment Classic()
    {
        var game = new HeadlessGame(HeadlessGame.Seasoned(new(), 1), GAME_PLAYMODE.eClassic);
        foreach (float degrees in (float[])[75, 95, 120])
            Shoot(game, degrees);
        return Moment.Of(All[3].Name, game.WaitForAim(), null);
    }

    /// <summary>A column held up a row above the top with no rise owed, and then lifted by one more.</summary>
    static Moment HeldColumn()
    {
        var game = new HeadlessGame(HeadlessGame.Seasoned(
            new() { Seed = 155 }, ShotStage, record => record.m_Gold = 10_000_000));
        foreach (string shot in HeldColumnShots)
        {
            if (shot.StartsWith('m'))
                MoveUp(game);
            Shoot(game, float.Parse(shot.TrimStart('m'), CultureInfo.InvariantCulture));
        }
        MoveUp(game);
        if (game.Play.m_LineUpCount != 1 || !game.Play.Objects.Any(block => block.Cell.Row > Board.TopRow + 1))
            throw new InvalidOperationException("The game no longer holds a column up.");
        return Moment.Of(All[4].Name, game, null);
    }

    static void MoveUp(HeadlessGame game)
    {
        game.WaitForAim().UseItem(GAME_ITEM_TYPE.eMOVEUP).WaitForAim().Frame();
    }

    static void Shoot(HeadlessGame game, float degrees)
    {
        if (game.WaitForAim().CanClick("Resume"))
            game.Click("Resume");
        game.Shoot(degrees).FinishTurn();
    }
}
