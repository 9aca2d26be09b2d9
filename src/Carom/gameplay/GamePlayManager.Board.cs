namespace Carom;

// What stands on the board, and the grids that find it.
public sealed partial class GamePlayManager
{
    static readonly Dictionary<int, Template> BlockTemplates = [];

    /// <summary>An object is on the board exactly while it is in here.</summary>
    readonly Dictionary<Node, BlockBox> m_ObjectList = [];

    /// <summary>Where no pickup may be added: the attack grid with all that it has lost since its rebuild.</summary>
    readonly BlockGrid _takenCells = new();

    /// <summary>Each object at its own cell.</summary>
    public BlockGrid m_dicScreenBlock { get; } = new();

    /// <summary>Each object at every cell it covers; what beams and line bombs go by.</summary>
    public BlockGrid m_dicScreenAttackBlock { get; } = new();

    public IReadOnlyCollection<BlockBox> Objects => m_ObjectList.Values;

    /// <summary>Unlinks an object; its caller releases it. A score other than 0 counts a crush.</summary>
    public void RemoveBlock(Node ob, Vector2 pos, int _score)
    {
        if (!m_ObjectList.Remove(ob, out var block))
            return;
        if (_score != 0 && !m_ReStartGame)
            CountCrush(pos);
        m_dicScreenBlock.Remove(block, block.Cell);
        foreach (var part in block.Footprint)
            m_dicScreenAttackBlock.Remove(block, block.Cell.Offset(part.Column, part.Row));
    }

    /// <summary>Takes an object off the board without score.</summary>
    /// <param name="burst">It goes with a burst rather than silently.</param>
    public void Discard(BlockBox block, bool burst = false)
    {
        RemoveBlock(block.Node, block.GetHPPos(), 0);
        if (burst)
            block.DeleteBlock();
        else
            block.RemoveBlock();
    }

    public void RebuildBlockColor()
    {
        foreach (var block in m_ObjectList.Values)
            block.UpdateColor();
    }

    /// <summary>Makes an object and puts it on the board.</summary>
    /// <param name="point">Its hit points.</param>
    /// <param name="y">Its row, or -1 to make it above the board for a line step to bring in.</param>
    /// <param name="statechange">Swaps the start state of a square's shield.</param>
    /// <param name="isLoadData">It comes from a snapshot, whose loader rebuilds the grids afterwards.</param>
    BlockBox CreateBoxItem(int _type, int _color, int point, int x, int y, bool statechange = false, bool isLoadData = false)
    {
        int code = _type switch
        {
            22 or 23 => TileKind.BallPickup,
            >= 12 and <= 19 when statechange => _type ^ 1,
            _ => _type,
        };
        var kind = TileKind.Of(code);
        var node = FN.CreateSceneObject(m_Trans, BlockTemplateOf(code), new Cell(x, y < 0 ? MAX_SCREEN_HEIGHT : y).Center);
        var block = node.Get<BlockBox>()!;
        node.Name = kind.Name;
        (block.m_nScreenPosX, block.m_nScreenPosY) = (x, y < 0 ? EntryRow(x) : y);
        if (kind.IsItem)
            block.SetBollItem();
        else
            block.InitBlock(point);
        block.BlockSetByType(code, _color);
        m_ObjectList.Add(node, block);

        if (!isLoadData)
            m_dicScreenBlock[block.Cell] = m_dicScreenAttackBlock[block.Cell] = _takenCells[block.Cell] = block;
        else if (y > Board.TopRow)
            block.UndoSet();
        return block;
    }

    static Template BlockTemplateOf(int code)
    {
        if (!BlockTemplates.TryGetValue(code, out var template))
        {
            template = ResourcesManager.Load("Block" + Numbers.Plain(code)) ?? ResourcesManager.Load("Block1")!;
            BlockTemplates[code] = template;
        }
        return template;
    }

    /// <summary>Rebuilds the grids. Where two objects want a cell the first keeps it, and own cells come first.</summary>
    void SetScreenBlock()
    {
        m_dicScreenBlock.Clear();
        m_dicScreenAttackBlock.Clear();
        _takenCells.Clear();
        foreach (var block in m_ObjectList.Values)
        {
            m_dicScreenBlock[block.Cell] ??= block;
            Claim(block.Cell, block);
        }
        foreach (var block in m_ObjectList.Values)
        {
            foreach (var part in block.Footprint)
            {
                if (block.Cell.Offset(part.Column, part.Row) is { IsOnScreen: true } cell)
                    Claim(cell, block);
            }
        }

        void Claim(Cell cell, BlockBox block) => _takenCells[cell] = m_dicScreenAttackBlock[cell] ??= block;
    }

    /// <summary>The live blocks in view, row by row from the bottom left, each looked up when it is reached.</summary>
    IEnumerable<BlockBox> LiveBlocks() => m_dicScreenBlock.At(Board.CellsByRow).Where(block => block.IsLiveBlock);

    IEnumerable<BlockBox> LiveBlocksOfColumn(int column) => m_dicScreenBlock.Column(column).Where(block => block.IsLiveBlock);

    /// <summary>A block stands in the last row above the floor.</summary>
    bool IsInDanger()
    {
        foreach (var block in m_ObjectList.Values)
        {
            if (block.m_IsBlock && block.m_nScreenPosY <= 1)
                return true;
        }
        return false;
    }
}
