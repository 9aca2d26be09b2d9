namespace Carom;

/// <summary>Light on darkness: the colours and text sizes of every screen.</summary>
public static class Theme
{
    public const float TitleSize = 46;
    public const float ButtonSize = 32;
    public const float BodySize = 28;
    public const float CaptionSize = 22;

    public static readonly Color Ground = Color.FromHex(0x0b0b1e);
    public static readonly Color Panel = Color.FromHex(0x1b1940);
    public static readonly Color Edge = Color.FromHex(0x3a3575);
    public static readonly Color Accent = Color.FromHex(0xa18ee1);
    public static readonly Color Muted = Color.FromHex(0x9590c4);
    public static readonly Color Shade = Color.FromHex(0x03030a).WithAlpha(0.8f);

    /// <summary>The main action.</summary>
    public static readonly Color Cyan = Color.FromHex(0x12c5ff);

    /// <summary>Videos and things that want attention.</summary>
    public static readonly Color Pink = Color.FromHex(0xff15ac);

    /// <summary>Gold and stars.</summary>
    public static readonly Color Yellow = Color.FromHex(0xffec13);

    /// <summary>The fill that goes inside an edge of this colour.</summary>
    public static Color FillFor(Color edge) => Color.Lerp(Panel, edge, 0.1f);
}
