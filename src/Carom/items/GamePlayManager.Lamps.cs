/*
 * Carries out the two lamp switches and the blinking of lamps when a switch is hit. Both switches
 * queue an effect that ends in SwitchLamps, which sends a beam to each unlit lamp of the colour
 * and then applies the change it was given: lighting the lamp or replacing it with a beam block.
 * The beam helpers also serve the item that opens every block.
 */
namespace Carom;

// The two lamp switches.
public sealed partial class GamePlayManager
{
    /// <summary>The hit points of the beam block that an event lamp turns into.</summary>
    const int EventLampHp = 20;

    /// <summary>The lamp beams that are showing.</summary>
    readonly List<Lease> m_ItemSfxObjectList = [];

    void LampOn(BlockBox lampSwitch) =>
        QueueEffect(nameof(LampOn), LampOnWaitEvnet(lampSwitch.Node.Position, lampSwitch.m_nBlockColor));

    void ChangeLampOn(BlockBox lampSwitch) =>
        QueueEffect(nameof(ChangeLampOn), ChangeLampOnEvnet(lampSwitch.Node.Position, lampSwitch.m_nBlockColor));

    /// <summary>A hit on a switch makes its unlit lamps blink, to show which they are.</summary>
    void LampBlockHitEffect(Node Obj)
    {
        // Nodes that are not on the object list, and blocks other than lamp switches, are ignored.
        if (!m_ObjectList.TryGetValue(Obj, out var hit) || hit.m_blockType != BLOCK_TYPE.LAMP_SWITCH)
            return;
        foreach (var block in m_ObjectList.Values)
        {
            if (block.m_isOff && IsLampOf(block, hit.m_nBlockColor) && block.Cell.IsOnScreen)
                block.LampSwitchHitEffect();
        }
    }

    /// <summary>Lights the lamps of a colour.</summary>
    IEnumerator<Wait> LampOnWaitEvnet(Vector2 pos, int ncolor) =>
        SwitchLamps(pos, ncolor, sound: true, lamp => lamp.SetLampBlock(isOff: false));

    /// <summary>Turns the lamps of a colour into beam blocks.</summary>
    IEnumerator<Wait> ChangeLampOnEvnet(Vector2 pos, int ncolor) => SwitchLamps(pos, ncolor, sound: false, lamp =>
    {
        // Read before Discard gives the lamp up; the new block then takes the cell that the lamp
        // has left.
        var cell = lamp.Cell;
        Discard(lamp, burst: true);
        CreateBoxItem(TileKind.RowBeamBlock, 0, EventLampHp, cell.Column, cell.Row);
    });

    IEnumerator<Wait> SwitchLamps(Vector2 pos, int color, bool sound, Action<BlockBox> change)
    {
        yield return OpenEffect(() => Hud.LampOnEvent(color), pos, Vector2.Zero, sound);
        var beamSound = LampBeamSound(Clock.Real);
        foreach (var lamp in m_dicScreenBlock.At(Board.CellsByColumn).Where(block => block.m_isOff && IsLampOf(block, color)))
        {
            lamp.HitSfxEffect(0.1f);
            SendLampBeam(lamp, beamSound);
            yield return RealSeconds(0.05f);
        }
        yield return RealSeconds(0.5f);
        yield return FadeEffect();
        // Searched afresh after the waits and without the test for unlit, so lit lamps of the
        // colour are changed too, though they got no beam.
        foreach (var lamp in LiveBlocks().Where(block => IsLampOf(block, color)))
            change(lamp);
    }

    /// <summary>
    /// LAMP_OFF is the block's type and holds for lit lamps as well; callers that want unlit ones
    /// test m_isOff themselves.
    /// </summary>
    static bool IsLampOf(BlockBox block, int color) =>
        block.IsLiveBlock && block.m_blockType == BLOCK_TYPE.LAMP_OFF && block.m_nBlockColor == color;

    /// <summary>
    /// The clock must be the one the caller waits on between beams. The spacing of 0.1 s is twice
    /// their pause of 0.05 s, so neighbouring beams share a sound unless frames are long.
    /// </summary>
    static SpacedSound LampBeamSound(Clock clock) =>
        new(ResourcesManager.Load("sounditemuse05")!, 0.5f, 0.1f, unscaled: clock == Clock.Real);

    void SendLampBeam(BlockBox target, SpacedSound sound)
    {
        var (degrees, length) = BeamTo(target);
        // Sounds even if the beam itself cannot be spawned.
        sound.Play();
        if (SpawnEffect("SfxItemUse05", Board.BeamCenter, degrees) is not { } beam)
            return;
        // Stretched along its own x axis to the target's distance, after the spawn has turned it
        // that way.
        beam.Scale = new(length, 1);
        beam.Get<SfxItemUse05>()?.SetScale(0.5f, length / 4, SfxLineAttack.DefaultColor, 2 * length);
        m_ItemSfxObjectList.Add(new(beam));
    }
}
