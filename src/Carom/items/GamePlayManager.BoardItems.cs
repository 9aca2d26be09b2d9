/*
 * Runs the four board items as coroutines. Each public method works out whether its item has a
 * target and passes the answer, with an iterator for the work, to UseItem, which opens the panel,
 * runs the work, waits for the effects it set off, then charges and saves. Without a target the
 * work never starts.
 */
using static Carom.GAME_ITEM_TYPE;

namespace Carom;

// The four items that act on the board.
public sealed partial class GamePlayManager
{
    /// <summary>Destroys the open blocks of the lowest row.</summary>
    public IEnumerator<Wait> BottomLineBombH() => UseItem(eBOTTOMLINE_BOMB, BottomLineBombHItemCheck(), BombLowestRow());

    /// <summary>Lifts the board one row.</summary>
    public IEnumerator<Wait> LineUp()
    {
        // LineUp is not an iterator, so this check and the button update run at the call, before
        // UseItem takes its first step.
        bool canRise = m_ObjectList.Values.Any(CanRise);
        if (!canRise)
            Hud.CashItemSet(eMOVEUP, true);
        return UseItem(eMOVEUP, canRise, Lift());
    }

    /// <summary>Lights every lamp and drops every shield.</summary>
    public IEnumerator<Wait> BlockOn() => UseItem(eITEM_ON, BlockOnItemCheck(), OpenEveryBlock());

    /// <summary>Takes a fifth off every open block.</summary>
    public IEnumerator<Wait> Earthquake() => UseItem(eEARTHQUAKE, EarthquakeItemCheck(), ShakeBoard());

    IEnumerator<Wait> BombLowestRow()
    {
        // Fixed before the waits, so that the flash and the attack strike the same row.
        var first = new Cell(0, m_dicScreenBlock.LowestRow() ?? 0);
        yield return Wait.Seconds(0.6f);
        foreach (var block in m_dicScreenBlock.Row(first.Row).Where(block => block.m_IsBlock))
            block.HitEffect();
        yield return FadePanel(Clock.Game);
        LineAttackVH(null, LINEATTACK_TYPE.eLINE_H_BOMB, first, first.Center, isItem: true);
    }

    IEnumerator<Wait> Lift()
    {
        yield return Wait.Seconds(0.6f);
        yield return FadePanel(Clock.Game);
        m_LineUpCount++;
        ShowRemainingLines();

        // From the top down, so a column rises whole unless something fixed is in its way.
        for (int row = m_dicScreenBlock.Height - 1; row >= 0; row--)
        {
            foreach (var block in m_dicScreenBlock.Row(row).Where(block => !block.m_NotMove))
            {
                if (!CanRise(block))
                {
                    Log.Info(Numbers.Format("{0}/{1}", block.m_nScreenPosX, row));
                    continue;
                }
                block.m_nScreenPosY++;
                block.MoveBackBlock();
            }
        }
        PlayItemSound("sounditemuse04", 0.7f);
        // Called once, after the last row number has changed, because CanRise relies on the grid
        // still showing the old places during the loop.
        SetScreenBlock();
        SetWarningSfxActive(false);
    }

    /// <summary>
    /// A block is held only if its upper neighbour in the grid still has the next row number. With
    /// blocks in rows 3 and 4, the upper moves to 5 first, so the lower finds 5 instead of 4 and
    /// follows; a fixed upper block stays at 4 and holds it. An empty cell gives null, which never
    /// equals a row.
    /// </summary>
    bool CanRise(BlockBox block) =>
        !block.m_NotMove && m_dicScreenBlock[block.Cell.Offset(0, 1)]?.m_nScreenPosY != block.m_nScreenPosY + 1;

    IEnumerator<Wait> OpenEveryBlock()
    {
        yield return Wait.Seconds(0.3f);
        var sound = LampBeamSound(Clock.Game);
        // A deferred query: each loop below filters again, so a block that is no longer immune
        // drops out.
        var targets = m_dicScreenBlock.At(Board.CellsByColumn).Where(block => block.IsLiveBlock && block.IsImmune);
        foreach (var target in targets)
        {
            target.HitSfxEffect(5);
            SendLampBeam(target, sound);
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.5f);
        ReleaseAll(m_ItemSfxObjectList);
        yield return FadePanel(Clock.Game);
        foreach (var target in targets)
            target.HitSfxEffect(0);
        yield return Wait.Seconds(0.15f);
        foreach (var target in targets)
            target.HitEffect();
        yield return Wait.Seconds(0.15f);
        foreach (var target in targets)
        {
            target.SetLampBlock(isOff: false);
            if (target.m_Shield)
                target.OnShieldEvent(init: false);
        }
        SetScreenBlock();
    }

    IEnumerator<Wait> ShakeBoard()
    {
        DimBlocks(true);
        yield return Wait.Seconds(0.1f);
        // The scale first reaches zero where PanelSeconds * t is 1/3, so it is set to zero
        // outright afterwards, wherever the curve ended.
        yield return Animate(PanelSeconds, Clock.Game, t => Panel.Scale = new(1 - float.SinPi(1.5f * PanelSeconds * t)));
        Panel.Scale = Vector2.Zero;
        Shake(LiveBlocks());
        DimBlocks(false);
    }
}
