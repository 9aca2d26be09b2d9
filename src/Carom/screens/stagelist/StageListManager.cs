namespace Carom;

/// <summary>The stage list screen: a tower of every stage, with stage 1 at the bottom.</summary>
public sealed partial class StageListManager : Component
{
    public const int STAGEITEM_HEIGHT = 180;
    public const int RowCount = (FN.MAXSTAGE + StageLineItem.LINEMAX - 1) / StageLineItem.LINEMAX;

    const int VisibleRows = 5;
    const int StarsPerStage = 3;

    public static StageListManager Instance { get; private set; } = null!;

    public void ShowStageList()
    {
        var record = SaveDataManager.m_UnitData;
        record.m_LastMaxStageIndex = Math.Min(record.m_LastMaxStageIndex, FN.MAXSTAGE);
        _stageInfo.Text = Numbers.Format("{0} / {1}", record.m_LastMaxStageIndex, FN.MAXSTAGE);
        _starInfo.Text = Numbers.Format("{0} / {1}", record.m_nGetStarCount, StarsPerStage * FN.MAXSTAGE);
        UpdateDailyRewardButton();

        // The stage's row comes to lie in the middle of the view, as far as the ends of the tower allow.
        int selected = SceneManager.Instance.m_StartStageIndex;
        int row = StageLineItem.GroupOf(selected >= 1 ? selected : record.m_LastStage);
        _listPanel.Offset = (RowCount - 1 - row - VisibleRows / 2) * STAGEITEM_HEIGHT;
        m_StageLineList.Refresh();
        StageSelectOnOff(selected, true);
    }

    public void StageSelectOnOff(int stageindex, bool isOn)
    {
        if (stageindex is < 1 or > FN.MAXSTAGE)
            return;

        // A stage that is out of view has no cell now; the one that it gets later looks the selection up.
        foreach (var row in m_StageLineList.Rows)
            row.CellOf(stageindex)?.m_StageSelect.Active = isOn;
        if (isOn)
            m_GameLevelLabel.Text = Numbers.Format("LEVEL {0}", stageindex);
    }

    public void StageStart() => SceneManager.Instance.MoveScene(SceneType.eGamePlay);

    public void OnClick_GameStart() => StageStart();

    public void OnClick_Daily()
    {
        ShopManager.Instance.OnClick_CloseShop();
        if (!SceneManager.Instance.IsOpenObject(SceneObjectType.DailyReward))
            DailyRewardManager.Instance.OpenDailyCheck();
    }

    public void OnClick_FreeGift()
    {
        ShopManager.Instance.OnClick_CloseShop();
        DailyRewardManager.Instance.OnClick_CloseDailyCheck();
        FreeGiftManager.Instance.ShowFreeGift();
    }

    /// <summary>The daily button shows, and blinks, only while today's reward is waiting.</summary>
    public void UpdateDailyRewardButton()
    {
        _DailyBtnSprite.Active = SaveDataManager.Instance.IsRecievePossibleDailyReward();
        _taDailyBtn.Restart();
    }
}
