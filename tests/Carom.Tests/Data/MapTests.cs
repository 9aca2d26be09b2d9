/*
 * Checks how LoadMapData reads stage maps, derives score targets, warms the object pool and deals
 * the endless lines of a classic game. A test puts JSON made by MapOf into the machine's content
 * and calls Load, which reads it as stage 2, then asks the map for lines and scores. The stage
 * table must be loaded before any map, because a score given there wins over the computed one.
 * Classic lines need no map and are kept by the machine between games.
 */
using System.Reflection;
using System.Text.Json;
using Carom.Headless;

namespace Carom.Tests;

public class MapTests
{
    /// <summary>
    /// The number in this name has to match the stage that Load asks for.
    /// </summary>
    const string MapPath = "Map/mapdata2.json";

    readonly HeadlessMachine _machine = new();
    readonly LoadMapData _map = new();

    public MapTests()
    {
        // Stage 2 has 0 for its three-star score, which leaves the computed value in force, while
        // stage 3 has 777 and overrides it.
        _machine.Content.Set("table/StageData.txt", "index`ballcount`addBoxHp`start3point\n2`0`0`0\n3`0`0`777");
        new HeadlessHost(_machine).Runtime.Scene.Attach(new LoadTableManager());
    }

    public static TheoryData<string?> UnplayableMaps =>
    [
        null!, "", "null", "{\"nBall\":", """{"pBlock":null}""", """{"pBlock":{"0":null}}""", """{"pBlock":{"0":{},"1":{}}}""",
        MapOf((0, [1])), MapOf((0, [1]), (5, [])), MapOf((1, [1])).Replace("[1,0,", "[1,"),
    ];

    /// <summary>
    /// The all-clear scores fit a series of 10, 20, 30 and so on for each counted tile: three tiles
    /// give 60 and five give 150, on one line or two. The last row holds only tiles that count for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 12, 12 }, new int[0], 10, 60)]
    [InlineData(new[] { 12, 12, 12, 12, 12 }, new int[0], 60, 150)]
    [InlineData(new[] { 12, 12 }, new[] { 1, 12, 87 }, 90, 150)]
    [InlineData(new[] { 101, 112, 21, 88, -1 }, new[] { 107, 7 }, 0, 0)]
    public void TheScoreTargetsFollowTheTilesWeights(int[] line8, int[] line9, int threeStars, int allClear)
    {
        Load(MapOf((8, line8), (9, line9)));
        Assert.Equal((threeStars, allClear), (_map.GetScoreBase(), _map.m_nScoreAllClearScore));
    }

    [Fact]
    public void TheStageTableOverridesTheThreeStarScore()
    {
        _machine.Content.Set("Map/mapdata3.json", MapOf((9, [1])));
        _map.LoadMap(3);
        Assert.Equal(777, _map.GetScoreBase());
    }

    [Fact]
    public void LinesComeWithColoursInThePaletteAndAreEmptyBeyondTheMap()
    {
        Load(MapOf((4, [1, 3]), (6, [])));

        Assert.Equal((true, 4, 30), (_map.HasMap, _map.MaxLineCount, _map.m_nBallCount));
        Assert.Equal([1, 3, 0], _map.GetBlockDataByLine(4).nType[..3]);
        // MapOf writes the colours -4, 0, 4, 8, 12 and 16 here; they are clamped to the range 0 to
        // 10.
        Assert.Equal([0, 0, 4, 8, 10, 10], _map.GetBlockDataByLine(4).nColor[..6]);
        Assert.All([-1, 7, 500], line => Assert.Equal(new int[11], _map.GetBlockDataByLine(line).nType));
    }

    [Theory]
    [MemberData(nameof(UnplayableMaps))]
    public void AMapThatCannotBePlayedIsLoggedAndCountsAsMissing(string? json)
    {
        // A good map goes in first, so the test also proves that a failed load clears what was
        // there instead of leaving the old stage in play.
        Load(MapOf((1, [1])));
        Load(json);

        Assert.Equal((false, 0), (_map.HasMap, _map.m_nBallCount));
        Assert.Equal(new int[11], _map.GetBlockDataByLine(1).nType);
        Assert.Contains(MapPath, Assert.Single(_machine.Log.Errors));
    }

    [Theory]
    [InlineData(30, 30 + 20 + 4)]
    [InlineData(500, 400)]
    public void TheWarmUpMakesEveryBlockAndEnoughEffectsAheadOfPlay(int balls, int effects)
    {
        Load(MapOf((1, [1, 1, 21, 21]), (20, [1, 3, 21, 21])));
        // The pool is static and outlives a test, so instances left by earlier ones would be
        // counted below.
        FN.ObjectListClear();

        _map.ResourcesChsh(balls);

        // The pool is private and is found by its name, so renaming the field breaks this test at
        // run time, not at compile time.
        var pool = (Dictionary<Template, List<ResourcesActive>>)typeof(FN)
            .GetField("m_ObjectList", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        string[] templates = ["Block1", "Block3", "Block21", "Hit"];
        // Both lines together hold three tiles of 1, one of 3 and four of 21, and each needs its
        // own instance, all made but inactive.
        Assert.Equal(
            [3, 1, 4, effects], templates.Select(name => pool[ResourcesManager.Load(name)!].Count(each => !each.IsActive)));
    }

    [Fact]
    public void AClassicGameStartsWithThreeLinesAndEveryLineCanBePlayed()
    {
        // The lines are dealt at random, so the rules are checked over many games.
        for (int game = 0; game < 20; game++)
        {
            _map.NewClassicGame();
            Assert.All(Enumerable.Range(-1, 10), line => Assert.Equal(new int[11], _map.ClassicBlockData(line).nType));
            for (int level = 1; level < 300; level++)
            {
                var (tiles, hitPoints, _) = _map.ClassicBlockData(level + 8);
                int[] blocks = [.. hitPoints.Where((_, column) => LoadMapData.GetPointBlock(tiles[column]) > 0)];
                Assert.Contains(0, tiles);
                Assert.Single(tiles, 21);
                Assert.NotEmpty(blocks);
                // Level 10 allows 10 to 20 hit points, and level 20 allows 20 to 100.
                Assert.All(blocks, points => Assert.InRange(points, level, level < 15 ? 2 * level : 5 * level));
            }
        }
    }

    [Fact]
    public void AClassicGameKeepsItsLinesOverARestartAndTheNextGetsOthers()
    {
        _map.NewClassicGame();
        var dealt = Lines(_map);

        // With another seed, fresh random numbers would deal other lines, so equal ones can only
        // come from what the machine kept.
        _machine.Seed++;
        _ = new HeadlessHost(_machine);
        var resumed = new LoadMapData();
        Assert.Equal(dealt, Lines(resumed));

        resumed.NewClassicGame();
        Assert.NotEqual(dealt, Lines(resumed));

        static List<int> Lines(LoadMapData map) =>
            [.. Enumerable.Range(9, 20).SelectMany(line => map.ClassicBlockData(line).nType)];
    }

    /// <summary>A map with these tiles at the left of these lines, and colours that run out of the palette at both ends.</summary>
    static string MapOf(params (int Number, int[] Tiles)[] lines) => JsonSerializer.Serialize(new
    {
        nBall = 30,
        nMaxValue = 9,
        pBlock = Enumerable.Range(0, lines[^1].Number + 1).ToDictionary(number => number, number => new
        {
            nType = lines.Where(line => line.Number == number).SelectMany(line => line.Tiles).Concat(new int[11]).Take(11),
            nValue = Enumerable.Repeat(5, 11),
            nColor = Enumerable.Range(-1, 11).Select(column => column * 4),
        }),
    });

    /// <summary>
    /// Accepts null, which stands for a map with no content.
    /// </summary>
    void Load(string? json)
    {
        _machine.Content.Set(MapPath, json);
        _map.LoadMap(2);
    }
}
