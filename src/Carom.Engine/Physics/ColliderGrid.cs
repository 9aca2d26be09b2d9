/*
 * Rebuild files each collider under every cell its bounds cover, and Query gathers candidates from
 * the cells under an area. Both go through CellsOf and CellAt, so they agree on the wrapping.
 * Bounds must be current before a rebuild, and a collider that moves or goes stays filed as before
 * until the next one.
 */
namespace Carom.Engine;

/// <summary>A uniform grid that finds the colliders near a ball. It wraps around, so it serves a world of any size.</summary>
sealed class ColliderGrid
{
    /// <summary>
    /// Must be a power of two, since CellAt wraps with a bit mask.
    /// </summary>
    const int Side = 16;
    const double CellSize = 2;

    readonly List<Collider>[] _cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>(8))];
    long _query;

    public void Rebuild(List<Collider> colliders)
    {
        foreach (var cell in _cells)
            cell.Clear();
        foreach (var collider in colliders)
        {
            var (left, bottom, right, top) = CellsOf(collider.Bounds);
            for (int y = bottom; y <= top; y++)
            {
                for (int x = left; x <= right; x++)
                    CellAt(x, y).Add(collider);
            }
        }
    }

    /// <summary>Replaces <paramref name="found"/> with the colliders whose bounds meet an area, each once.</summary>
    public void Query(in Aabb area, List<Collider> found)
    {
        found.Clear();
        // Counting up first keeps a new collider, stamped 0, from looking already found.
        _query++;
        var (left, bottom, right, top) = CellsOf(area);
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                foreach (var collider in CellAt(x, y))
                {
                    // The stamp drops repeats from neighbouring cells; the overlap test drops
                    // colliders that share a cell only by wrapping.
                    if (collider.LastQuery == _query || !collider.Bounds.Overlaps(area))
                        continue;
                    collider.LastQuery = _query;
                    found.Add(collider);
                }
            }
        }
    }

    /// <summary>
    /// The mask also wraps negatives: column -1 becomes 15.
    /// </summary>
    List<Collider> CellAt(int x, int y) => _cells[(y & (Side - 1)) * Side + (x & (Side - 1))];

    static (int Left, int Bottom, int Right, int Top) CellsOf(in Aabb area)
    {
        int left = Cell(area.Left), bottom = Cell(area.Bottom);
        // Sixteen cells a side already cover the grid; more would visit a cell twice.
        return (left, bottom, Math.Min(Cell(area.Right), left + Side - 1), Math.Min(Cell(area.Top), bottom + Side - 1));

        // Floor, unlike a bare cast, puts -0.5 in cell -1, not 0.
        static int Cell(double coordinate) => (int)Math.Floor(coordinate / CellSize);
    }
}
