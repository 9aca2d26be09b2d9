namespace Carom;

/// <summary>The map of the stage in play: hands out its lines, works out its score targets and warms the pool for it.</summary>
public sealed partial class LoadMapData
{
    const int ExtraBallTile = TileKind.BallPickup;

    /// <summary>
    /// Lines from this one on count for the three-star score line by line, the earlier ones as one run of crushes.
    /// </summary>
    const int FirstBonusLine = 9;

    const int SpareEffects = 20;
    const int MostEffects = 400;

    /// <summary>The map's balls; 0 without a map.</summary>
    public int m_nBallCount;

    /// <summary>The score for crushing every scoring block in one run.</summary>
    public int m_nScoreAllClearScore;

    /// <summary>The number of the last line that holds a tile.</summary>
    public int MaxLineCount;

    Dictionary<int, STRUCT_BLOCK> m_BlockMap = [];
    int m_nCurLoadStage;

    /// <summary>The three-star score as worked out from the map.</summary>
    int m_nScoreBaseScore;

    /// <summary>Whether the last load found a map that can be played.</summary>
    public bool HasMap => m_BlockMap.Count > 0;

    /// <summary>Loads a stage's map. Without one, all lines are empty and the score targets stay as they were.</summary>
    public void LoadMap(int stage)
    {
        var map = STAGE_DATA.Load(stage);
        m_BlockMap = map?.pBlock ?? [];
        m_nBallCount = map?.nBall ?? 0;
        if (map is null)
            return;
        m_nCurLoadStage = stage;
        MaxLineCount = map.FindLastLine();
        ComputeScores();
    }

    /// <summary>A line of the map; an empty one for a number that it lacks.</summary>
    public STRUCT_BLOCK GetBlockDataByLine(int line) =>
        line < m_BlockMap.Count && m_BlockMap.TryGetValue(line, out var found) ? found : STRUCT_BLOCK.Empty();

    /// <summary>The score that earns three stars: the stage table's, or else the one worked out from the map.</summary>
    public int GetScoreBase() =>
        LoadTableManager.Instance.m_StageTableData.GetValueOrDefault(m_nCurLoadStage) is { start3Point: not 0 } row
            ? row.start3Point
            : m_nScoreBaseScore;

    /// <summary>Fills the pool with the map's blocks and their effects, so that play has none to make.</summary>
    public void ResourcesChsh(int ballcnt)
    {
        var tiles = Enumerable.Range(0, MaxLineCount + 1)
            .SelectMany(line => GetBlockDataByLine(line).nType)
            .Where(code => code != 0)
            .ToList();
        int effectCount = Math.Min(ballcnt + SpareEffects + tiles.Count(code => code == ExtraBallTile), MostEffects);
        foreach (var (code, count) in tiles.CountBy(code => code))
        {
            if (ResourcesManager.Load("Block" + Numbers.Plain(code)) is not { } template)
                continue;
            FN.WarmUp(template, count);
            WarmUpEffects(template, effectCount);
        }
        ResourcesManager.Load("BlockHit");
        ResourcesManager.Load("Hit");
    }

    static void WarmUpEffects(Template blockTemplate, int count)
    {
        // Only an instance can tell which effects a template uses.
        var sample = blockTemplate.Instantiate();
        var block = sample.Get<BlockBox>();
        if (block?.m_HitSfx is { } hit)
            FN.WarmUp(hit, count);
        if (block?.m_CrushSfx is { } crush)
            FN.WarmUp(crush, count);
        sample.Destroy();
    }

    /// <summary>The points of a run of crushes, each worth one step more than the last.</summary>
    static int RunScore(int crushes, int step) => step * crushes * (crushes + 1) / 2;

    void ComputeScores()
    {
        float weight = 0;
        int scoringCells = 0, bonus = 0;
        for (int line = 0; line <= MaxLineCount; line++)
        {
            float[] weights = [.. GetBlockDataByLine(line).nType.Select(GetPointBlock).Where(points => points != 0)];
            scoringCells += weights.Length;
            if (line < FirstBonusLine)
                weight = weights.Aggregate(weight, (sum, points) => sum + points);
            else
                bonus += RunScore(weights.Length, 15);
        }
        m_nScoreBaseScore = RunScore((int)weight * 80 / 100, 10) + bonus;
        m_nScoreAllClearScore = RunScore(scoringCells, 10);
    }
}
