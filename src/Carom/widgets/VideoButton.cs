namespace Carom;

/// <summary>The pink button that asks for a rewarded video, with the cover it wears while none is ready.</summary>
public sealed class VideoButton : Node
{
    readonly Button m_btnWatchAds;
    readonly Node m_WatchAdsLoading;
    readonly Label m_WatchAdsLoadingLabel;

    /// <param name="rewardWidth">Room kept at the right for <see cref="Reward"/>.</param>
    public VideoButton(string name, int textId, float width, Action clicked, float rewardWidth = 0)
    {
        const float height = Widgets.ButtonHeight, iconWidth = 56;
        m_btnWatchAds = Add(Widgets.CardButton(name, width, height, clicked, Theme.Pink));
        m_btnWatchAds.Add(Widgets.Icon("ic_video", Theme.Pink), 50 - width / 2, 0);
        float right = Math.Max(iconWidth, rewardWidth);
        m_btnWatchAds.Add(Widgets.Text(textId, Theme.BodySize, width - 54 - iconWidth - right), (iconWidth - right) / 2, 0);

        // What the reward shows stays inside the button's edge, even a count that rolls by.
        var inside = m_btnWatchAds.Add(new Panel(width - 2 * Widgets.EdgeWidth, height - 2 * Widgets.EdgeWidth));
        Reward = inside.Add(new Node(), (width - rewardWidth) / 2 - 16, 0);

        m_WatchAdsLoading = Add(Widgets.Card(width, height));
        m_WatchAdsLoading.Add(Widgets.Icon("spinner", 36, Theme.Muted), 50 - width / 2, 0).Attach(new UILodingEvent());
        m_WatchAdsLoadingLabel = m_WatchAdsLoading.Add(Widgets.Label(Theme.CaptionSize + 2, width - 160, Theme.Muted));
        m_WatchAdsLoading.Active = false;
    }

    /// <summary>The place for a picture of what the video pays.</summary>
    public Node Reward { get; }

    /// <summary>White and pressable while a video is ready; otherwise covered, saying why not.</summary>
    public void Offer(bool videoReady)
    {
        (m_btnWatchAds.Interactable, m_WatchAdsLoading.Active) = (videoReady, !videoReady);
        int reason = FN.InternetCheck ? TextId.VideoLoading : TextId.NoConnection;
        m_WatchAdsLoadingLabel.Text = LanguageManager.Instance.GetString(reason);
    }

    /// <summary>Grey and uncovered: asked for, or already paid.</summary>
    public void Disable() => m_btnWatchAds.Interactable = m_WatchAdsLoading.Active = false;
}
