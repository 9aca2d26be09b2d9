namespace Carom;

/// <summary>A speech bubble that points down at an item button. It takes no presses: the board lies under it.</summary>
sealed class Callout : Node
{
    /// <summary>Lifts the bubble clear of the ball and its counter.</summary>
    const float Stem = 44;

    readonly Sprite _bubble;
    readonly Sprite _arrow;

    public Callout(float width, Color color)
    {
        Active = false;
        var bobbing = Add(new Node());
        bobbing.Attach(new TweenPosition(default, new(0, 6), 0.5f) { Style = TweenStyle.PingPong, Curve = Ease.InOut }).Restart();
        _arrow = bobbing.Add(new Sprite("pointer_arrow", 22, 16) { Color = color });
        _arrow.Add(new Sprite("pixel", 3, Stem + 8) { Color = color }, 0, Stem / 2 + 4);
        _bubble = bobbing.Add(Widgets.Card(width, 46, color, Theme.FillFor(color)));
        Label = _bubble.Add(Widgets.Label(Theme.CaptionSize, width - 24));
    }

    public Label Label { get; }

    public void PointAt(GAME_ITEM_TYPE type)
    {
        var tip = GamePlayUIManager.ItemButtonPosition(type) + new Vector2(0, ItemButton.Side / 2 + 10);
        float reach = (Canvas.Width - _bubble.Size.X) / 2 - 8;
        _arrow.Position = tip;
        _bubble.Position = new(Math.Clamp(tip.X, -reach, reach), tip.Y + Stem + 28);
        Active = true;
    }
}
