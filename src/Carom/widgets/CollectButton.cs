namespace Carom;

/// <summary>
/// The button that takes a prize: filled while there is one to take, and a plain plate for its caption afterwards.
/// </summary>
sealed class CollectButton : Button
{
    readonly Sprite m_RewardSprite;

    public CollectButton(string name, float width, float height, Action clicked) : base(width, height, clicked)
    {
        Name = name;
        m_RewardSprite = Add(new Sprite(height < 60 ? "pill_fill" : "round_fill", width, height));
        m_RewardBtnTitle = Add(Widgets.Label(Math.Min(Theme.ButtonSize, height / 2), width - 24));
    }

    /// <summary>The caption.</summary>
    public Label m_RewardBtnTitle { get; }

    public void Offer(bool available)
    {
        Interactable = available;
        m_RewardSprite.Color = available ? Theme.Cyan : Theme.Accent.WithAlpha(0.4f);
        m_RewardBtnTitle.Color = available ? Theme.Ground : Color.White;
        m_RewardBtnTitle.Text = LanguageManager.Instance.GetString(available ? TextId.Collect : TextId.Collected);
    }
}
