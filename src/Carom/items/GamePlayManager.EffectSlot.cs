namespace Carom;

// A special block's effect runs after its death, one effect at a time, in the order they were set off.
public sealed partial class GamePlayManager
{
    /// <summary>The time scale while an effect runs.</summary>
    const float BLOCK_EVENT_TEIM = 1;

    /// <summary>The effect slot: the effect that is running.</summary>
    TaskHandle? m_EventBlockCrushDamage;

    /// <summary>Effects not yet begun. Each has kept what it needs of its block, which is gone by the time it runs.</summary>
    readonly Queue<(string Name, IEnumerator<Wait> Story)> _waitingEffects = new();

    /// <summary>The name of the effect in the slot.</summary>
    public string? RunningEffect { get; private set; }

    public bool HasEffects => m_EventBlockCrushDamage != null;

    /// <summary>Sets off whatever a block does when it dies. The block is still on the board.</summary>
    public void TriggerDeathEffect(BlockBox block)
    {
        Action<BlockBox>? trigger = (block.m_blockType, block.Node.Name) switch
        {
            (BLOCK_TYPE.BOMB_RANDOM, _) => Bomb_Ranrom,
            (BLOCK_TYPE.ADD_BLOCK_LINEATTACK, _) => AddBlockLineAttack,
            (BLOCK_TYPE.ADD_BLOCK_3UP, _) => AddBlock3Up,
            (BLOCK_TYPE.ADD_BLOCK_POWERUP, _) => AddBlockPowerUp,
            (_, ObjectNames.RowBomb or ObjectNames.ColumnBomb) => LineBomb,
            (_, ObjectNames.AreaBomb) => Bomb_3x3,
            (_, ObjectNames.LampSwitch) => LampOn,
            (_, ObjectNames.ColorBomb) => ColorDamage,
            (_, ObjectNames.EventLampSwitch) => ChangeLampOn,
            _ => null,
        };
        trigger?.Invoke(block);
    }

    void QueueEffect(string name, IEnumerator<Wait> story)
    {
        _waitingEffects.Enqueue((name, story));
        m_EventBlockCrushDamage ??= StartTask(RunEffects());
    }

    /// <summary>Holds the slot until no effect is waiting, so the turn cannot end between two of them.</summary>
    IEnumerator<Wait> RunEffects()
    {
        while (_waitingEffects.TryDequeue(out var effect))
        {
            RunningEffect = effect.Name;
            SetTimeScale(BLOCK_EVENT_TEIM);
            yield return Wait.NextFrame;
            yield return Wait.For(effect.Story);
            Panel.Active = false;
            yield return WhilePaused();
            ResumeGameSpeed();
        }
        EmptyEffectSlot();
    }

    void EmptyEffectSlot()
    {
        _waitingEffects.Clear();
        (m_EventBlockCrushDamage, RunningEffect) = (null, null);
    }

    static Wait WhilePaused() => Wait.While(() => IsPaused);

    /// <summary>Pops the panel up from where a block stood.</summary>
    /// <param name="setUp">Gives the panel its icon.</param>
    /// <param name="to">Where in its parent the panel comes to rest; null for over the block.</param>
    Wait PopEffect(Action setUp, Vector2 from, Vector2? to, bool sound)
    {
        if (sound)
            SoundObjects.Play(m_BlockEffectSound.Effect, 0.5f);
        setUp();
        var start = m_MainCamera.WorldToLocal(from, Panel.Parent!);
        return PopPanel(start, to ?? start, Clock.Real);
    }

    /// <summary>Pops the panel up and holds it for a moment.</summary>
    Wait OpenEffect(Action setUp, Vector2 from, Vector2? to, bool sound)
    {
        return Wait.For(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return PopEffect(setUp, from, to, sound);
            yield return RealSeconds(0.1f);
        }
    }

    static Wait FadeEffect() => FadePanel(Clock.Real);

    static Wait Linger() => RealSeconds(0.1f);

    /// <summary>Lamp switches go last, so that their lamps light after everything else has happened.</summary>
    static IEnumerable<BlockBox> SwitchesLast(IEnumerable<BlockBox> blocks) =>
        blocks.OrderBy(block => block.m_blockType == BLOCK_TYPE.LAMP_SWITCH);
}
