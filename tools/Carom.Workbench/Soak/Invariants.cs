/*
 * Compares the running game's state with itself and throws a SoakFault at the first contradiction.
 * Check empties two shared sets, then walks the object list, both grids and the balls. The object
 * list must come before the grids, because it fills Listed, which the grid checks look blocks up
 * in. CheckScene then walks down the shown nodes against the same Listed.
 */
namespace Carom.Workbench.Soak;

/// <summary>What must hold at the end of every frame of the game scene.</summary>
public static class Invariants
{
    /// <summary>Slack for rounding, far below a pixel.</summary>
    const float Slack = 0.002f;

    /// <summary>
    /// Nodes claimed so far in this pass by blocks, labels and balls together, so a node that two
    /// of them hold is caught at the second claim.
    /// </summary>
    static readonly HashSet<Node> Owned = [];
    static readonly HashSet<BlockBox> Listed = [];

    static GamePlayManager Play => GamePlayManager.Instance;

    public static void Check()
    {
        Owned.Clear();
        Listed.Clear();
        CheckPurse(SaveDataManager.m_UnitData);
        CheckTime();
        foreach (var block in Play.Objects)
            CheckListed(block);
        // This grid may hold a block at its own cell only, while the attack grid may also hold it
        // across its footprint.
        CheckGrid(Play.m_dicScreenBlock, atOwnCellOnly: true);
        CheckGrid(Play.m_dicScreenAttackBlock, atOwnCellOnly: false);
        for (int i = 0; i < Play.Balls.Count; i++)
            CheckBall(Play.Balls[i]);
    }

    /// <summary>Looks for what shows although nobody should have it. Follows a <see cref="Check"/> of the same frame.</summary>
    public static void CheckScene(Node node)
    {
        // A node without this component passes.
        if (node.Get<ResourcesActive>() is { IsActive: false })
            throw new SoakFault($"A {node.Name} is in use while the pool has it to hand out again.");
        if (node.Get<BlockBox>() is { } block && !Listed.Contains(block))
            throw new SoakFault($"{Describe(block)} shows, but is not in the object list.");
        // An inactive child is skipped with all that is below it, since none of that shows.
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                CheckScene(node.Children[i]);
        }
    }

    static void CheckPurse(UnitData record)
    {
        if (record.m_Gold < 0 || record.m_BonussJewelPoint < 0)
            throw new SoakFault($"The gold is {record.m_Gold} and the bonus gauge {record.m_BonussJewelPoint}.");
        foreach (var (item, stock) in record.m_Itemcount)
        {
            if (stock < 0)
                throw new SoakFault($"The stock of {(GAME_ITEM_TYPE)item} is {stock}.");
        }
    }

    static void CheckTime()
    {
        bool held = PausePopupManager.Instance.m_GamePausePopup.Active || GamePlayUIManager.Instance.m_PreviewItem.Active
            || TutorialManager.Instance.m_isStopGameForTutorial;
        // This holds one way only: a scale of zero with none of the three active is no fault.
        if (held && Time.Scale != 0)
            throw new SoakFault("Time runs under the pause popup, the item preview or a tutorial's stop.");
    }

    static void CheckListed(BlockBox block)
    {
        Listed.Add(block);
        Own(block.Node);
        if (block.m_IsBlock)
            Own(block.m_PointLabel ?? throw new SoakFault($"{Describe(block)} has lost its label to the pool."));
        // From list to grids; CheckGrid goes the other way and finds blocks left behind in a cell.
        if (Play.m_dicScreenBlock[block.Cell] != block || Play.m_dicScreenAttackBlock[block.Cell] != block)
            throw new SoakFault($"{Describe(block)} is in the object list, but not at its cell in the grids.");
        if (block.m_vDestPos != block.Cell.Center)
            throw new SoakFault($"{Describe(block)} stands at {block.m_vDestPos}, away from its cell in the grids.");
    }

    static void CheckGrid(BlockGrid grid, bool atOwnCellOnly)
    {
        for (int row = 0; row < grid.Height; row++)
        {
            for (int column = 0; column < Board.Columns; column++)
            {
                if (grid[new(column, row)] is not { } block)
                    continue;
                // The offset from the block's own cell: a block of cell 3,5 met at 4,5 gives 1,0,
                // which passes only in the attack grid and only if the footprint has it.
                var part = new Cell(column - block.m_nScreenPosX, row - block.m_nScreenPosY);
                if (!Listed.Contains(block) || (part != default && (atOwnCellOnly || !block.Footprint.Contains(part))))
                    throw new SoakFault($"A grid has {Describe(block)} at {column},{row}, and the object list does not.");
            }
        }
    }

    static void CheckBall(UnitCollision ball)
    {
        Own(ball.Node);
        var at = ball.Position;
        float margin = Play.m_BallRadius - Slack;
        // Written as a negated range, so that a position of NaN, for which every comparison is
        // false, also faults.
        if (!(Math.Abs(at.X) <= GamePlayManager.RIGHT_WALL_POSX - margin && at.Y >= margin && at.Y <= Board.Height - margin))
            throw new SoakFault($"A ball is outside the walls, at {at}.");
    }

    static void Own(Node pooled)
    {
        if (!Owned.Add(pooled))
            throw new SoakFault($"A pooled {pooled.Name} has two owners.");
        // A node that lacks the component altogether faults here too.
        if (pooled.Get<ResourcesActive>() is not { IsActive: true })
            throw new SoakFault($"A {pooled.Name} is still owned, and in the pool for a second owner.");
    }

    static string Describe(BlockBox block) => $"Tile {block.m_nBlockIndex} of cell {block.m_nScreenPosX},{block.m_nScreenPosY}";
}
