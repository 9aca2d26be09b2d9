namespace Carom;

// The three blocks that leave pickups behind.
public sealed partial class GamePlayManager
{
    /// <summary>How many pickups one block that drops them can drop.</summary>
    public const int MostAddedPickups = 3;

    static readonly Vector2 AddBlockPanelPlace = new(0, 100);

    void AddBlock3Up(BlockBox block) =>
        QueueIfRoom(m_dicScreenBlock, nameof(AddBlock3Up), AddBlock3UPEvnet(block.Node.Position));

    void AddBlockPowerUp(BlockBox block) =>
        QueueIfRoom(m_dicScreenBlock, nameof(AddBlockPowerUp), AddBlockPowerUpEvnet(block.Node.Position));

    void AddBlockLineAttack(BlockBox block) =>
        QueueIfRoom(_takenCells, nameof(AddBlockLineAttack), AddBlockLineAttackEvnet(block.Node.Position));

    /// <summary>Random-direction pickups, each in a row of its own.</summary>
    IEnumerator<Wait> AddBlock3UPEvnet(Vector2 pos) =>
        AddPickups(Hud.AddBlock3UpkEvnet, pos, () => TileKind.RandomPickup, onePerRow: true);

    IEnumerator<Wait> AddBlockPowerUpEvnet(Vector2 pos) =>
        AddPickups(Hud.AddBlockPowerUpkEvnet, pos, () => TileKind.DamagePickup);

    IEnumerator<Wait> AddBlockLineAttackEvnet(Vector2 pos) => AddPickups(
        Hud.AddBlockLineAttackEvnet, pos, () => Host.Random.Next(2) == 1 ? TileKind.ColumnBeamPickup : TileKind.RowBeamPickup);

    void QueueIfRoom(BlockGrid grid, string name, IEnumerator<Wait> story)
    {
        if (FreeCellsByRow(grid).Count > 0)
            QueueEffect(name, story);
    }

    IEnumerator<Wait> AddPickups(Action setUpPanel, Vector2 pos, Func<int> nextCode, bool onePerRow = false)
    {
        yield return OpenEffect(setUpPanel, pos, AddBlockPanelPlace, sound: true);
        var pickups = PlaceHiddenPickups(nextCode, onePerRow);
        yield return FadeEffect();
        yield return Linger();
        Panel.Active = false;
        yield return WhilePaused();
        foreach (var pickup in pickups)
        {
            pickup.Node.Active = true;
            pickup.ShowBlock(1);
        }
    }

    List<BlockBox> PlaceHiddenPickups(Func<int> nextCode, bool onePerRow)
    {
        var rows = FreeCellsByRow(_takenCells);
        var placed = new List<BlockBox>();
        for (int left = Math.Min(MostAddedPickups, rows.Count); left > 0; left--)
        {
            // A row with blocks in it is preferred, except by a column beam, which reaches them from any row.
            int code = nextCode();
            var preferred = rows.FindAll(row =>
                code != TileKind.ColumnBeamPickup && _takenCells.Row(row[0].Row).Any(block => block.m_IsBlock));
            var cells = PickOne(preferred.Count > 0 ? preferred : rows);
            var cell = PickOne(cells);
            placed.Add(CreateBoxItem(code, 0, 1, cell.Column, cell.Row));
            placed[^1].Node.Active = false;
            cells.Remove(cell);
            if (onePerRow || cells.Count == 0)
                rows.Remove(cells);
        }
        return placed;
    }

    /// <summary>The rows that have room, from just under the lowest object up. The bottom row is never used.</summary>
    static List<List<Cell>> FreeCellsByRow(BlockGrid grid)
    {
        int first = Math.Max(1, (grid.LowestRow(from: 1) ?? 0) - 1);
        var free = Board.CellsByRow.Where(cell => cell.Row >= first && grid[cell] is null);
        return [.. free.GroupBy(cell => cell.Row, (_, cells) => cells.ToList())];
    }

    static T PickOne<T>(List<T> choices) => choices[Host.Random.Next(choices.Count)];
}
