namespace Carom;

// What a pickup does to the board when a ball passes through. Most act for every ball until the next line step.
public sealed partial class GamePlayManager
{
    /// <summary>The random-direction sound, which keeps the time of its last playing.</summary>
    readonly SpacedSound m_LasetRandomDirSoundTime = new(m_BlockEffectSound.RandomDirection, 0.5f, 0.1f);

    readonly SpacedSound _pickupSound = new(m_BlockEffectSound.Pickup, 0.5f, 0.1f);

    /// <summary>Two balls that touch it in one physics step both collect.</summary>
    public void AddBallItem(Node Obj, int point)
    {
        TakeAway(Obj);
        m_TotalBollCount += point;
        (SpawnEffect("HitAddball", Obj.Position) as Burst)?.PaintMotley();
    }

    /// <summary>A coin.</summary>
    public void AddPoint(Node Obj)
    {
        TakeAway(Obj);
        Record.AddGold(1);
        UIManager.Instance.UpdateGoldUI();
    }

    public void LineAttack(Node _Obj, LINEATTACK_TYPE attackType)
    {
        if (Use(_Obj) is { } pickup)
            LineAttackVH(pickup, attackType, pickup.Cell, _Obj.Position, isItem: false);
    }

    /// <summary>One point of damage to each neighbour, whatever a ball's damage is.</summary>
    public void Attack3X3(Node _Obj)
    {
        if (!m_ObjectList.TryGetValue(_Obj, out var pickup))
            return;
        pickup.HitEffect();
        pickup.MoveRemove = true;
        foreach (var block in OpenBlocksAround(pickup.Cell))
            block.CrushBlock(1, hitsfx: true);
    }

    public void DamageUpRemove(Node _Obj) => Use(_Obj);

    public void RandomDir(Node _Obj)
    {
        if (Use(_Obj) != null)
            m_LasetRandomDirSoundTime.Play();
    }

    /// <summary>Pops a pickup and marks it as used; null when it has left the board.</summary>
    BlockBox? Use(Node node)
    {
        if (!m_ObjectList.TryGetValue(node, out var pickup))
            return null;
        pickup.SfxScale();
        pickup.MoveRemove = true;
        return pickup;
    }

    void TakeAway(Node node)
    {
        if (m_ObjectList.TryGetValue(node, out var pickup))
            Discard(pickup);
        _pickupSound.Play();
    }

    /// <summary>
    /// From the bottom left, each looked up when it is reached. Only visible cells count: a move-up leaves blocks
    /// hidden in the row above the top wall.
    /// </summary>
    IEnumerable<BlockBox> OpenBlocksAround(Cell center)
    {
        for (int i = 0; i < 9; i++)
        {
            var cell = center.Offset(i % 3 - 1, i / 3 - 1);
            if (cell.IsOnScreen && m_dicScreenBlock[cell] is { IsOpen: true } block)
                yield return block;
        }
    }
}
