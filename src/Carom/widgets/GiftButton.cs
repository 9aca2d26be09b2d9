namespace Carom;

/// <summary>The button that opens the free gift. It wears a blinking marker with their number while gifts can be taken.</summary>
public sealed class GiftButton : Button
{
    const float Side = Widgets.IconButtonSize;

    readonly Node _BtnSprite;
    readonly TweenAlpha _taBtn;
    readonly Label _count;

    internal GiftButton(Action clicked) : base(Side, Side, clicked)
    {
        Name = "FreeGift";
        Add(Widgets.Card(Side, Side));
        Add(Widgets.Icon("ic_gift", Theme.Pink));
        _BtnSprite = Add(new Node { Active = false });
        var glow = _BtnSprite.Add(new Sprite("round_glow", Side, Side) { Color = Theme.Pink });
        glow.Add(new Sprite("round_edge", Side, Side) { Color = Theme.Pink });
        _taBtn = glow.Attach(new TweenAlpha(1, 0.1f, 0.5f) { Style = TweenStyle.PingPong, Curve = Ease.InOut });
        _count = _BtnSprite.Add(Widgets.Icon("disc", 28, Theme.Pink), Side / 2 - 6, Side / 2 - 6).Add(Widgets.Label(18, 24));
    }

    /// <summary>The marker is blinking.</summary>
    public bool m_isRewardOn => _BtnSprite.Active;

    internal void ShowClaimable(int count)
    {
        if (count > 0 && !m_isRewardOn)
            _taBtn.Restart();
        (_BtnSprite.Active, _count.Text) = (count > 0, Numbers.Plain(count));
    }
}
