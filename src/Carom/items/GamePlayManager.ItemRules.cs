using static Carom.GAME_ITEM_TYPE;

namespace Carom;

// When the player's items can be used, and the frame that they all share.
public sealed partial class GamePlayManager
{
    /// <summary>Where the panel rises from: each item's button.</summary>
    static readonly Dictionary<GAME_ITEM_TYPE, Vector2> PanelStarts = new()
    {
        [eUNDO] = new(-280, -445),
        [eEARTHQUAKE] = new(-168, -445),
        [eADD_BALL] = new(-56, -445),
        [eBOTTOMLINE_BOMB] = new(58, -445),
        [eMOVEUP] = new(168, -445),
        [eITEM_ON] = new(280, -445),
    };

    /// <summary>Whether this is a moment for an item, whatever its price and targets.</summary>
    public bool CanUseItemNow(GAME_ITEM_TYPE type) => !m_ReStartGame && type switch
    {
        eUNDO => m_ShotMode && !m_isUndo,
        eITEM_ON when IsSteppingByItself => true,
        _ => !m_ShotMode && m_fBlockMove == 0 && !IsSteppingByItself,
    };

    /// <summary>The full guide is always on, so there is never anything to buy.</summary>
    public bool SuperGuideItemCheck() => false;

    /// <summary>Only the lowest row that holds anything counts.</summary>
    public bool BottomLineBombHItemCheck() =>
        m_dicScreenBlock.LowestRow() is { } row && m_dicScreenBlock.Row(row).Any(block => block.IsOpen);

    public bool BlockOnItemCheck() => LiveBlocks().Any(block => block.IsImmune);

    public bool EarthquakeItemCheck() => LiveBlocks().Any(block => block.IsOpen);

    /// <summary>Runs an item that has a target from its sound to its payment; one that has none ends unpaid.</summary>
    IEnumerator<Wait> UseItem(GAME_ITEM_TYPE type, bool hasTarget, IEnumerator<Wait> work)
    {
        if (hasTarget)
        {
            yield return OpenItem(type, Clock.Game);
            yield return Wait.For(work);

            // Special blocks that it destroyed have their say before the result is judged and stored.
            yield return Wait.While(() => HasEffects && !m_ShotMode);
            Hud.ItemUseCalculation(type);
            if (type is eBOTTOMLINE_BOMB or eEARTHQUAKE)
                EndGameCheck();
            SavePauseGame(savemode: true);
        }
        Hud.StopItemUseEvent();
    }

    static Wait OpenItem(GAME_ITEM_TYPE type, Clock clock)
    {
        SoundObjects.Play(m_BlockEffectSound.Effect, 0.5f);
        return PopPanel(PanelStarts[type], Vector2.Zero, clock);
    }

    static void PlayItemSound(string template, float lifetime) => SoundObjects.Play(ResourcesManager.Load(template)!, lifetime);
}
