namespace Carom;

// The offer to play on after a failure: gold clears three rows, a video one.
public sealed partial class GamePlayUIManager
{
    const float RevivalSeconds = 3;
    const int RowsForGold = 3;
    const int RowsForVideo = 1;

    /// <summary>The offer. "Relay" in the names of its parts means revival.</summary>
    public readonly Popup m_RelayUI = new("RevivalOffer", 580, 700);

    readonly ProgressBar m_RelayTimeBar = Widgets.Bar(WideButton - 6, 16, Theme.Pink);

    /// <summary>The price in gold.</summary>
    readonly Label m_RelayJewelLabel = CoinsLabel();

    readonly Button _reviveByGold =
        PayButton("ReviveByGold", TextId.ReviveButton, WideButton, () => Instance.RemoveBlockLineEvent());
    readonly VideoButton _reviveByVideo =
        new("ReviveByVideo", TextId.WatchVideo, WideButton, () => Instance.RemoveBlockLineAdsEvent());

    double m_RelayShowTime;

    static int CurrentRevivalPrice => RevivalPrice(Host.Preferences.GetInt(GamePlayManager.RevivalCountKey));

    /// <summary>The gold for a revival; the counter is 2 at a game's first failure.</summary>
    public static int RevivalPrice(int counter) => 40 * counter + 40;

    /// <summary>Opens the offer. The price is read from the stored revival counter, which the arguments repeat.</summary>
    public void RemoveBlockLineShow(int reCnt, int jewel)
    {
        UpdateRelayAdsButton();
        _reviveByGold.Interactable = Record.m_Gold >= CurrentRevivalPrice;
        m_RelayJewelLabel.Text = Numbers.Grouped(CurrentRevivalPrice);
        (m_RelayTimeBar.Value, m_RelayShowTime) = (1, Time.Now);
        m_RelayUI.ShowAnimated();
    }

    public void UpdateRelayAdsButton() => _reviveByVideo.Offer(AdNetworkManager.VIDEO_LOAD);

    /// <summary>The gold button.</summary>
    public void RemoveBlockLineEvent()
    {
        if (Record.m_Gold < CurrentRevivalPrice)
        {
            RemoveBlockLineClose();
            return;
        }
        Record.m_Gold -= CurrentRevivalPrice;
        UIManager.Instance.UpdateGoldUI();
        RemoveBlockLine("RESUME_JEWEL", RowsForGold);
    }

    /// <summary>The video button.</summary>
    public void RemoveBlockLineAdsEvent() => AskForVideo(ADS_REWARD_TYPE.REVIAL_REMOVE_LINE);

    /// <summary>The video's payout. Once the offer has closed there is no game left to revive.</summary>
    public void RemoveBlockLineADS()
    {
        if (m_RelayUI.Active)
            RemoveBlockLine("RESUME_ADS", RowsForVideo);
    }

    /// <summary>Declines the offer, which ends the game.</summary>
    public void RemoveBlockLineClose()
    {
        m_RelayUI.Hide();
        Play.GameEnding(0);
    }

    void RemoveBlockLine(string analyticsEvent, int rows)
    {
        AnalyticsManager.Instance.LogStageEvent(analyticsEvent);
        m_RelayUI.Hide();
        Play.OnRevivalRemoveLine(rows);
    }

    void CountDownRevival()
    {
        if (!m_RelayUI.Active)
            return;
        // Nobody watches a video only to find that the offer has run out meanwhile.
        if (AdsPlayManager.Instance.m_isAdsPlay)
        {
            m_RelayShowTime += Time.Delta;
            return;
        }
        float spent = Time.Since(m_RelayShowTime) / RevivalSeconds;
        m_RelayTimeBar.Value = 1 - spent;
        if (spent > 1)
            RemoveBlockLineClose();
    }

    void LayOutRevivalOffer(Popup window)
    {
        window.AddTitle(TextId.ReviveTitle);
        var frame = window.Frame;
        AddPurse(frame, PurseLabel());
        frame.Add(Widgets.FixedParagraph(TextId.ReviveMessage, WideButton, 84), 0, 202);
        frame.Add(m_RelayTimeBar, 0, 134);

        frame.Add(Widgets.Text(TextId.ReviveByGold, Theme.CaptionSize + 2, WideButton, Theme.Muted), 0, 74);
        AddPrice(frame.Add(_reviveByGold, 0, 12), m_RelayJewelLabel);
        frame.Add(Widgets.Text(TextId.ReviveByVideo, Theme.CaptionSize + 2, WideButton, Theme.Muted), 0, -84);
        frame.Add(_reviveByVideo, 0, -146);
        frame.Add(Widgets.TextButton("GiveUp", TextId.GiveUp, 260, RemoveBlockLineClose, height: 60), 0, -270);
    }
}
