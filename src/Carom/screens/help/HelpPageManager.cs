/*
 * Fills the help window and starts stages from it. OpenHelpPage runs Init before it shows the
 * popup, so progress made since the last opening counts. A press on a stage button comes to
 * OnClick_MoveStage, which tests the two conditions that enabled the button, closes the windows
 * and starts the stage. The order of BlockEntries is the order of the cards, and a button passes
 * its index plus one.
 */
namespace Carom;

/// <summary>
/// The help window: a page of items beside a page of blocks, each of which leads to the stage that introduces it.
/// </summary>
public sealed partial class HelpPageManager : Component
{
    /// <summary>Stage 0 is open to everybody, and starts stage 1.</summary>
    static readonly (int m_StageIndex, int m_DescIndex, string[] Portraits)[] BlockEntries =
    [
        (3, TextId.HelpBeamPickup, ["Block7", "Block8"]),
        (21, TextId.HelpBeamBlock, ["Block58", "Block35"]),
        (12, TextId.HelpLamp, ["Block41", "Block42"]),
        (4, TextId.HelpAreaBomb, ["Block48"]),
        (6, TextId.HelpShield, ["Block16", "Block17"]),
        (5, TextId.HelpLineBomb, ["Block9", "Block10"]),
        (11, TextId.HelpColorBomb, ["Block40"]),
        (31, TextId.HelpMirror, ["Block31"]),
        (37, TextId.HelpFixedBlock, ["Block11"]),
        (35, TextId.HelpMovingBlock, ["Block46", "Block50"]),
        (0, TextId.HelpNumberedBlock, ["Block1", "Block21"]),
        (45, TextId.HelpEventLampSwitch, ["Block52"]),
        (27, TextId.HelpRandomDamageBomb, ["Block49"]),
        (24, TextId.HelpPowerPickups, ["Block39", "Block24"]),
        (29, TextId.HelpAddBlock, ["Block60", "Block62"]),
    ];

    public static HelpPageManager Instance { get; private set; } = null!;

    public void OpenHelpPage()
    {
        Init();
        m_HelpPage.OpenAs(SceneObjectType.ItemHelp);
    }

    public void OnClick_CloseHelpPage() => m_HelpPage.CloseAs(SceneObjectType.ItemHelp);

    /// <param name="entry">Counts from 1.</param>
    public void OnClick_MoveStage(int entry)
    {
        int stage = BlockEntries[entry - 1].m_StageIndex;
        // Checked here too, as the method is public and does not rely on the button's state.
        if (!CanStartStages || !IsReached(stage))
            return;
        // The help window can be opened from the options, so both are closed before the stage
        // starts.
        UIManager.Instance.GameOptionClose();
        OnClick_CloseHelpPage();
        SceneManager.Instance.m_StartStageIndex = stage;
        StageListManager.Instance.StageStart();
    }

    static bool CanStartStages => SceneManager.Instance.m_curSceneType == SceneType.eStageList;

    /// <summary>
    /// One past the highest recorded stage is open: with a record of 10, stage 11 is reached and
    /// stage 12 is not.
    /// </summary>
    public static bool IsReached(int stage) => stage <= SaveDataManager.m_UnitData.m_LastMaxStageIndex + 1;

    void Init()
    {
        for (int i = 0; i < ItemCount; i++)
            (_itemNames[i].Text, m_ItemHelpDesc[i].Text) =
                (ItemTexts.Name((GAME_ITEM_TYPE)i), ItemTexts.Preview((GAME_ITEM_TYPE)i));
        for (int i = 0; i < BlockEntries.Length; i++)
        {
            bool reached = IsReached(BlockEntries[i].m_StageIndex);
            _stageButtons[i].Show(reached, pressable: reached && CanStartStages);
        }
        // The first opening may come before any scrolling, so the tabs and dots are marked here as
        // well.
        ShowCurrentPage();
    }

    void ShowCurrentPage()
    {
        for (int page = 0; page < _tabs.Length; page++)
        {
            _tabs[page].IsChosen = page == m_RootScroll.Page;
            m_BottomSpot[page].Color = _tabs[page].IsChosen ? Color.White : Color.Grey;
        }
    }
}
