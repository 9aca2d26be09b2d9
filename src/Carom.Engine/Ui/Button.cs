namespace Carom.Engine;

/// <summary>A box that can be clicked. Its children are its look; they swell under the pointer and sink when pressed.</summary>
public class Button : Widget
{
    const float HoverZoom = 1.04f;
    const float PressZoom = 0.95f;
    const float ZoomPerSecond = 25;

    float _zoom = 1;

    public Button(float width, float height, Action clicked) =>
        (Size, Clicked, BlocksPointer) = (new(width, height), clicked, true);

    public Action Clicked { get; set; }

    /// <summary>A button that is not interactable is drawn grey, and swallows presses.</summary>
    public bool Interactable { get; set; } = true;

    protected override void OnActivated() => _zoom = 1;

    protected override void Draw(DrawList list, ref DrawState state)
    {
        var ui = Runtime.Current.Ui;
        float wanted = !Interactable || ui.Hovered != this ? 1 : ui.Armed == this ? PressZoom : HoverZoom;
        _zoom = float.Lerp(_zoom, wanted, Math.Min(1, Time.UnscaledDelta * ZoomPerSecond));
        if (Math.Abs(_zoom - wanted) < 0.001f)
            _zoom = wanted;
        state.Pose = state.Pose with { Scale = state.Pose.Scale * _zoom };
        if (!Interactable)
            state.Tint *= Color.Grey;
    }
}
