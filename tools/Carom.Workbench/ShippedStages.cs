using Carom.Headless;

namespace Carom.Workbench;

/// <summary>
/// The shipped stages whose maps put the move-up item's rise up against a block that play never moves: the stages that
/// the soak and the sweep seek out.
/// </summary>
/// <param name="WithAddTiles">Those that also have a block that drops pickups into free cells, gaps left by a rise too.</param>
/// <param name="FixedOnly">The rest of the stages with a fixed block.</param>
public sealed record ShippedStages(int[] WithAddTiles, int[] FixedOnly)
{
    /// <summary>Reads every map with the game's own reader.</summary>
    public static ShippedStages Read()
    {
        _ = new HeadlessHost();
        var map = new LoadMapData();
        List<int> withAddTiles = [], fixedOnly = [];
        for (int stage = 1; stage <= FN.MAXSTAGE; stage++)
        {
            map.LoadMap(stage);
            var kinds = Enumerable.Range(0, map.MaxLineCount + 1)
                .SelectMany(line => map.GetBlockDataByLine(line).nType).Where(code => code != 0).Select(TileKind.Of).ToList();
            if (!kinds.Any(kind => kind.IsFixed))
                continue;
            (kinds.Any(kind => kind.IsAddBlock) ? withAddTiles : fixedOnly).Add(stage);
        }
        return new([.. withAddTiles], [.. fixedOnly]);
    }
}
