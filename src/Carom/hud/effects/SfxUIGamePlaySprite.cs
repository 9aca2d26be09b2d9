namespace Carom;

/// <summary>Greys its sprite while balls are in flight.</summary>
public sealed class SfxUIGamePlaySprite : Component
{
    static readonly Color enableColor = Color.FromBytes(161, 142, 225);
    static readonly Color disableColor = Color.FromBytes(76, 76, 76);

    /// <summary>Balls are in flight.</summary>
    public static bool GamePlayMode { get; set; }

    /// <summary>The sprite has colours of its own, and so is white when enabled.</summary>
    public bool m_Icon { get; init; }

    protected override void Update()
    {
        if (Node is Sprite sprite)
            sprite.Color = GamePlayMode ? disableColor : m_Icon ? Color.White : enableColor;
        else
            Node.Active = false;
    }
}
