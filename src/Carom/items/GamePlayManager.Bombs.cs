/*
 * Turns the death of a bomb block into a queued effect. TriggerDeathEffect calls the short methods
 * while the bomb is still on the board; they copy its cell, position or colour into an iterator,
 * whose body runs only when the effect slot reaches it and so sees the board as it is then. Most
 * of the work happens between opening and closing the shared panel, on real time. Shake also
 * serves the earthquake item, and BeamTo the lamp beams.
 */
namespace Carom;

// The four bombs.
public sealed partial class GamePlayManager
{
    /// <summary>Board units per second.</summary>
    const float ColorBeamSpeed = 50;

    /// <summary>A fifth of a block's hit points, and at least one.</summary>
    public static int GetRandomDamageItemValue(int hp) => Math.Max(1, hp / 5);

    void Bomb_3x3(BlockBox bomb) => QueueEffect(nameof(Bomb_3x3), Bomb_3x3Evnet(bomb.Cell, bomb.Node.Position));

    /// <summary>The random-damage bomb.</summary>
    void Bomb_Ranrom(BlockBox bomb) => QueueEffect(nameof(Bomb_Ranrom), BombRandomDamageEvnet(bomb.Node.Position));

    void LineBomb(BlockBox bomb)
    {
        // TriggerDeathEffect sends only row and column bombs here, so any other name means a
        // column.
        var type = bomb.Node.Name == ObjectNames.RowBomb ? LINEATTACK_TYPE.eLINE_H_BOMB : LINEATTACK_TYPE.eLINE_V_BOMB;
        QueueEffect(nameof(LineBomb), LineBombEvent(bomb.Node.Position, bomb.Cell, type));
    }

    void ColorDamage(BlockBox bomb) => QueueEffect(nameof(ColorDamage), ColorDamageEvnet(bomb.m_nBlockColor, bomb.Node.Position));

    /// <summary>Destroys the open blocks around the bomb.</summary>
    IEnumerator<Wait> Bomb_3x3Evnet(Cell cell, Vector2 pos)
    {
        yield return OpenEffect(Hud.Bomb_3x3EvnetEvent, pos, to: null, sound: false);
        SpawnBurst(ResourcesManager.Load("BoomHit"), pos, BlockBox.m_ColorData[5]);
        Demolish(SwitchesLast(OpenBlocksAround(cell)), isItem: false);
        yield return FadeEffect();
        yield return Linger();
    }

    /// <summary>Takes a fifth off every open block.</summary>
    IEnumerator<Wait> BombRandomDamageEvnet(Vector2 pos)
    {
        // PopEffect lacks the hold that OpenEffect adds, so the pause after dimming takes its
        // place.
        yield return PopEffect(Hud.RandomDamageEvent, pos, Vector2.Zero, sound: true);
        DimBlocks(true);
        yield return RealSeconds(0.15f);

        // The counter feeds on its own sine, so the panel is gone in a few frames.
        for (float shrunk = Time.UnscaledDelta; shrunk <= PanelSeconds; shrunk += Time.UnscaledDelta)
        {
            yield return Wait.NextFrame;
            // With frames of 1/60 s, shrunk goes from 0.017 to 0.078, then from 0.095 to 0.43,
            // giving scales of 0.92 and 0.57, until it passes PanelSeconds. A first frame longer
            // than PanelSeconds skips the loop.
            shrunk = float.SinPi(1.5f * shrunk);
            Panel.Scale = new(1 - shrunk);
        }
        (Panel.Alpha, Panel.Scale) = (0, Vector2.Zero);
        // Row 0 is spared here, whereas the earthquake passes in every live block.
        Shake(LiveBlocks().Where(block => block.m_nScreenPosY > 0));
        DimBlocks(false);
    }

    /// <summary>Destroys a row or a column.</summary>
    IEnumerator<Wait> LineBombEvent(Vector2 pos, Cell cell, LINEATTACK_TYPE type)
    {
        // On an empty board the effect ends before it touches the panel, and the queue moves on.
        if (m_dicScreenBlock.LowestRow() is null)
            yield break;
        Panel.Rotation = type == LINEATTACK_TYPE.eLINE_V_BOMB ? 90 : 0;
        yield return OpenEffect(Hud.LineBombEvent, pos, to: null, sound: true);
        foreach (var block in LiveBlocksInLine(type, cell))
            block.HitEffect();
        yield return FadeEffect();
        // The panel is shared by all effects, so the turn given for a column must not outlast this
        // one.
        Panel.Rotation = 0;
        LineAttackVH(null, type, cell, pos, isItem: true);
    }

    /// <summary>Sends a bolt to every open block of a colour, then destroys them all.</summary>
    IEnumerator<Wait> ColorDamageEvnet(int color, Vector2 uipos)
    {
        yield return OpenEffect(() => Hud.ColorDamageBlockEvent(color), uipos, Vector2.Zero, sound: false);
        string bolt = "SfxItemUse03_" + Numbers.Plain(color);
        if (ResourcesManager.Load(bolt) is null)
            bolt = "SfxItemUse01_1";
        var sound = new SpacedSound(ResourcesManager.Load("sounditemuse01")!, 1.5f, 0.05f, unscaled: true);
        // The filter runs again when Demolish reads the targets, so a block that has stopped being
        // open since its bolt was sent is left out.
        var targets = LiveBlocks().Where(block => block.IsOpen && block.m_nBlockColor == color && !block.m_NotColor);
        foreach (var target in targets)
        {
            var (degrees, length) = BeamTo(target);
            // If no bolt can be spawned, only the picture is missing; the block is still destroyed
            // below.
            if (SpawnEffect(bolt, Board.BeamCenter, degrees)?.Get<SfxItemUse03>() is { } beam)
            {
                // The last argument is the flight time: a target 10 units away is reached in 0.2
                // s.
                beam.SetPos(1, Board.BeamCenter, length, 0, length / ColorBeamSpeed);
                beam.m_HitBlock = new(target.Node);
            }
            sound.Play();
            yield return RealSeconds(0.05f);
        }
        yield return FadeEffect();
        Demolish(SwitchesLast(targets), isItem: false);
        yield return Linger();
    }

    /// <summary>The damage of the random-damage bomb and of the earthquake.</summary>
    static void Shake(IEnumerable<BlockBox> blocks)
    {
        // The sort reads all blocks before it yields the first, so the set is settled before
        // CrushBlock changes anything.
        foreach (var block in SwitchesLast(blocks.Where(block => block.IsOpen)))
        {
            // 23 hit points lose 4; 3 hit points would lose 0 by whole division, and so lose 1.
            int damage = GetRandomDamageItemValue(block.m_HP);
            Hud.RandomDamage(block.Node.Position, -damage);
            block.CrushBlock(damage);
        }
    }

    /// <summary>
    /// Reaches only the blocks that are live at the call. Both callers dim, shake and then undim.
    /// </summary>
    void DimBlocks(bool dim)
    {
        foreach (var block in LiveBlocks())
            block.OffEffect(dim);
    }

    /// <summary>
    /// Measured from Board.BeamCenter to the target's hit point label position, so callers must
    /// spawn their beam at that same centre.
    /// </summary>
    static (float Degrees, float Length) BeamTo(BlockBox target)
    {
        var end = target.GetHPPos();
        return (FN.GetViewAngle360(Board.BeamCenter, end), Vector2.Distance(Board.BeamCenter, end));
    }
}
