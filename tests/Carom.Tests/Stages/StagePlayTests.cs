/*
 * Plays shipped stages in the headless game and checks results that a map file alone cannot show:
 * stars earned, turns needed and what a tutorial's shot hits. Whole games go through StageReport
 * and StageGame, while the tutorial and shield tests drive a TestGame step by step. The shield
 * test replaces the map of TestGame.Stage with a sketch of its own.
 */
using Carom.Workbench.Stages;
using Tile = Carom.Workbench.Stages.Tile;

namespace Carom.Tests;

/// <summary>The shipped stages in the real game. <c>workbench stages play</c> plays all of them.</summary>
public class StagePlayTests
{
    /// <summary>
    /// Stages 1 to 50 all run, then only multiples of 50: 100 is in, 101 is not.
    /// </summary>
    public static TheoryData<int> Sample =>
        [.. Enumerable.Range(1, Campaign.StageCount).Where(stage => stage <= 50 || stage % 50 == 0)];

    public static TheoryData<int> BlockLessons =>
        [.. Lesson.All.Where(lesson => lesson.Introduces.Length > 0).Select(lesson => lesson.Stage)];

    [Theory]
    [MemberData(nameof(Sample))]
    public void TheCarefulPlayerEarnsThreeStars(int stage) => Assert.Equal(3, StageReport.Of(stage, Player.Careful).Best.Stars);

    [Fact]
    public void AnyoneWinsTheFirstStageInAFewShots()
    {
        var games = Enumerable.Range(0, 20).Select(attempt => StageGame.Play(1, AimPlanner.Anywhere, attempt));
        // At least 16 of the 20 games must be cleared within 7 turns, so up to four unlucky ones
        // are tolerated.
        Assert.InRange(games.Count(game => game is { Cleared: true, Turns: <= 7 }), 16, 20);
    }

    [Theory]
    [MemberData(nameof(BlockLessons))]
    public void ATutorialsAimMeetsWhatItTeachesFirst(int stage)
    {
        var game = new TestGame(HeadlessGame.Seasoned(new HeadlessMachine(), stage));
        game.RunUntil(() => game.CanClick("TutorialNext"));
        game.Click("TutorialNext");
        game.WaitForAim().Run(seconds: 3);
        var aim = LoadTableManager.Instance.m_TutorialTableData[stage].pos;
        // The table's aim is a canvas position, so block centres are converted to the canvas
        // before the nearest one is picked.
        var taught = game.Play.Objects
            .MinBy(block => Vector2.Distance(game.Play.m_MainCamera.WorldToCanvas(block.Cell.Center), aim))!;
        // Hit points are noted before the shot, since IsTouched recognises a hit by a drop from
        // these values.
        var hitPoints = game.Play.Objects.ToDictionary(block => block, block => block.m_HP);
        Assert.Contains(taught.m_nBlockIndex, Lesson.All.Single(lesson => lesson.Stage == stage).Introduces);

        game.Click(aim);
        game.RunUntil(() => hitPoints.Keys.Any(IsTouched));
        Assert.True(IsTouched(taught));

        bool IsTouched(BlockBox block) => block.MoveRemove || block.m_HP < hitPoints[block];
    }

    [Theory]
    [InlineData(Tile.ShieldUp)]
    [InlineData(Tile.TriangleShieldUp)]
    public void ShieldsThatAreDrawnAlikeKeepInStepWhicheverLineTheyEnterWith(Tile shield)
    {
        var sketch = new Sketch(8);
        sketch.Fill(0, 0, 1, sketch.Height, shield);
        sketch[Sketch.Right, 0] = Tile.Square;
        var machine = new HeadlessMachine();
        var map = new StageDesign(TestGame.Stage, "test", sketch, BottomRow: 9, Balls: 1).ToMap(toughness: 500);
        // The map has to be in the content before the game launches on this stage.
        machine.Content.Set($"Map/mapdata{TestGame.Stage}.json", map.ToJson());
        var game = new TestGame(HeadlessGame.Seasoned(machine, TestGame.Stage)).WaitForAim();
        // The shot sits in the loop's increment, so turn 0 is checked before anything is fired.
        for (int turn = 0; turn < 5; turn++, game.Shoot(90).FinishTurn())
        {
            var shields = game.Blocks.Where(block => block.m_nScreenPosX == 0).Select(block => block.m_Shield);
            // Column 0 shows 4 shields at first and one more each turn, reaching the sketch's full
            // height of 8 at turn 4. All are up on even turns and down on odd ones, whenever they
            // entered.
            Assert.Equal(Enumerable.Repeat(turn % 2 == 0, 4 + turn), shields);
        }
    }
}
