namespace Carom;

/// <summary>The pink button that asks for a rewarded video, with the cover it wears while none is ready.</summary>
public sealed class VideoButton : Node
{
    readonly Button _button;
    readonly Node _cover;
    readonly Label _coverLabel;

    /// <param name="rewardWidth">Room kept at the right for <see cref="Reward"/>.</param>
    public VideoButton(string name, int textId, float width, Action clicked, float rewardWidth = 0)
    {
        const float height = Widgets.ButtonHeight;
        _button = Add(Widgets.CardButton(name, width, height, clicked, Theme.Pink));
        _button.Add(Widgets.Icon("ic_video", Theme.Pink), 50 - width / 2, 0);
        _button.Add(Widgets.Text(textId, Theme.BodySize, width - 110 - rewardWidth), (56 - rewardWidth) / 2, 0);
        Reward = _button.Add(new Node(), (width - rewardWidth) / 2 - 16, 0);

        _cover = Add(Widgets.Card(width, height));
        _cover.Add(Widgets.Icon("spinner", 36, Theme.Muted), 50 - width / 2, 0).Attach(new UILodingEvent());
        _coverLabel = _cover.Add(Widgets.Label(Theme.CaptionSize + 2, width - 110, Theme.Muted), 28, 0);
        _cover.Active = false;
    }

    /// <summary>The place for a picture of what the video pays.</summary>
    public Node Reward { get; }

    /// <summary>White and pressable while a video is ready; otherwise covered, saying why not.</summary>
    public void Offer(bool videoReady)
    {
        (_button.Interactable, _cover.Active) = (videoReady, !videoReady);
        _coverLabel.Text = LanguageManager.Instance.GetString(FN.InternetCheck ? TextId.VideoLoading : TextId.NoConnection);
    }

    /// <summary>Grey and uncovered: asked for, or already paid.</summary>
    public void Disable() => _button.Interactable = _cover.Active = false;
}
