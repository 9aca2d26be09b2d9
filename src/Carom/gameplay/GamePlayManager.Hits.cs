using static Carom.LINEATTACK_TYPE;

namespace Carom;

// A ball's hit on a block, and the beams and line bombs that cross the board.
public sealed partial class GamePlayManager
{
    /// <summary>The block-hit sound, which keeps the time of its last playing.</summary>
    readonly SpacedSound m_LasetBlockHitEffectTime = new(m_BlockEffectSound.Hit, 0.3f, FN.SOUNDDLAYTIME);

    /// <summary>The beam sound, likewise.</summary>
    readonly SpacedSound m_LasetLineAttackVHSoundTime = new(m_BlockEffectSound.Beam, 0.5f, 0.1f);

    // An attack runs to its end within one call, so all attacks share these.
    readonly List<BlockBox> _attackBlock = [];
    readonly List<BlockBox> _reflectBlock = [];

    /// <summary>A ball hits a block: the block fires its beams, then takes the damage. False when it refuses it.</summary>
    public bool CrushBlock(Node Obj, int dmg)
    {
        if (!m_ObjectList.TryGetValue(Obj, out var block))
            return false;
        AddBlockEffect();
        var (first, second) = block.m_blockType switch
        {
            BLOCK_TYPE.LINEHATTACK => (eLINE_LEFT, eLINE_RIGHT),
            BLOCK_TYPE.LINEVATTACK => (eLINE_TOP, eLINE_BOTTOM),
            BLOCK_TYPE.LINEUPATTACK => (eLINE_TOP, eLINE_None),
            BLOCK_TYPE.LINEDOWNATTACK => (eLINE_BOTTOM, eLINE_None),
            BLOCK_TYPE.LINELEFTATTACK => (eLINE_LEFT, eLINE_None),
            BLOCK_TYPE.LINERIGHTATTACK => (eLINE_RIGHT, eLINE_None),
            _ => default,
        };
        if (first != eLINE_None)
            FireBeams(block, first, second, shareMirrors: true);
        LampBlockHitEffect(Obj);

        // A beam that mirrors sent back may have destroyed it already.
        return m_ObjectList.ContainsKey(Obj) && block.CrushBlock(dmg, hitsfx: true);
    }

    /// <summary>Fires a pickup's two beams, or a line bomb, from a cell.</summary>
    /// <param name="actionblock">The pickup; bombs need none.</param>
    /// <param name="vPos">Where a bomb's flash shows.</param>
    void LineAttackVH(BlockBox? actionblock, LINEATTACK_TYPE type, Cell cell, Vector2 vPos, bool isItem)
    {
        switch (type)
        {
            case eLINE_H_BOMB:
                // Only the row bomb spares what is shielded or switched off.
                Demolish(LiveBlocksInLine(type, cell).Where(block => !(isItem && block.IsImmune)), isItem);
                SpawnLineFlash("SfxLineH", new(0, vPos.Y));
                break;
            case eLINE_V_BOMB:
                Demolish(LiveBlocksInLine(type, cell), isItem);
                SpawnLineFlash("SfxLineV", new(vPos.X, 11));
                break;
            case >= eLINE_H_ATTACK and <= eLINE_RTLB_ATTACK when actionblock != null:
                var (first, second) = type switch
                {
                    eLINE_H_ATTACK => (eLINE_LEFT, eLINE_RIGHT),
                    eLINE_V_ATTACK => (eLINE_TOP, eLINE_BOTTOM),
                    eLINE_LTRB_ATTACK => (eLINE_LEFT_TOP, eLINE_RIGHT_BOTTOM),
                    _ => (eLINE_RIGHT_TOP, eLINE_LEFT_BOTTOM),
                };
                FireBeams(actionblock, first, second, shareMirrors: false);
                break;
        }
    }

    IEnumerable<BlockBox> LiveBlocksInLine(LINEATTACK_TYPE bomb, Cell cell) =>
        (bomb == eLINE_H_BOMB ? m_dicScreenAttackBlock.Row(cell.Row) : m_dicScreenAttackBlock.Column(cell.Column))
        .Where(block => block.IsLiveBlock);

    /// <summary>A big block leaves the grid when it dies, so it is not met a second time.</summary>
    static void Demolish(IEnumerable<BlockBox> blocks, bool isItem)
    {
        foreach (var block in blocks)
            block.CrushBlock(block.m_HP, isItem: isItem);
    }

    /// <summary>Gives every block that one or two beams cross one ball's hit.</summary>
    /// <param name="shareMirrors">A mirror that has turned the first beam stops the second.</param>
    void FireBeams(BlockBox source, LINEATTACK_TYPE first, LINEATTACK_TYPE second, bool shareMirrors)
    {
        _attackBlock.Clear();
        _reflectBlock.Clear();
        source.ResetLineAttack();
        FiendReflectAttack(source, first, source.Cell, wat: second == eLINE_None);
        if (!shareMirrors)
            _reflectBlock.Clear();
        if (second != eLINE_None)
            FiendReflectAttack(source, second, source.Cell, wat: false);
        source.BuildLineAttackSfx();
        LineAttackSfxSound();
        foreach (var block in _attackBlock)
            block.CrushBlock(0);
    }

    /// <summary>Walks a beam to the edge or a mirror, collecting what it crosses. No mirror turns it twice.</summary>
    void FiendReflectAttack(BlockBox actionbox, LINEATTACK_TYPE dir, Cell from, bool wat)
    {
        var (x, y) = Struct_LineAttack.Steps[dir - eLINE_LEFT];
        int walked = 0;
        for (var cell = from.Offset(x, y); cell.IsOnScreen; cell = cell.Offset(x, y))
        {
            walked++;
            if (m_dicScreenAttackBlock[cell] is not { IsLiveBlock: true } block)
                continue;
            if (!_attackBlock.Contains(block))
                _attackBlock.Add(block);
            var onward = block.IsReflectBlock(dir);
            if (onward == eLINE_None)
                continue;
            if (!_reflectBlock.Contains(block))
            {
                _reflectBlock.Add(block);
                FiendReflectAttack(actionbox, onward, cell, wat: true);
            }
            break;
        }
        actionbox.AddLineAttack(from.Center, walked * new Vector2(x, y).Length(), dir - eLINE_LEFT, wat);
    }

    void AddBlockEffect() => m_LasetBlockHitEffectTime.Play();

    void LineAttackSfxSound() => m_LasetLineAttackVHSoundTime.Play();
}
