namespace Carom;

// The shared palette and the colouring of one block.
public sealed partial class BlockBox
{
    const float StartBrightness = 0.95f;

    static readonly Color[] m_ColorDataBase =
    [
        Color.FromBytes(18, 197, 255), Color.FromBytes(18, 197, 255), Color.FromBytes(152, 255, 18),
        Color.FromBytes(255, 21, 172), Color.FromBytes(255, 236, 19), Color.FromBytes(255, 155, 38),
        Color.FromBytes(255, 155, 38), Color.FromBytes(255, 155, 38), Color.FromBytes(255, 155, 38),
        Color.FromBytes(255, 163, 228), Color.White,
    ];

    /// <summary>The palette's brightness.</summary>
    static float m_Color_V = StartBrightness;

    /// <summary>The palette at its present brightness, by colour index.</summary>
    public static Color[] m_ColorData { get; private set; } = [.. m_ColorDataBase.Select(GetBlockColor)];

    Color PaletteColor => m_ColorData[m_nBlockColor];

    /// <summary>The next step of the brightness button.</summary>
    public static void ChangeColor()
    {
        m_Color_V -= 0.15f;
        if (m_Color_V < 0.4f)
            m_Color_V = 1;
        ColorTableBuild();
    }

    /// <summary>Takes its colour from the palette anew, keeping any fade.</summary>
    public void UpdateColor() => Paint(MoveRemove ? Color.White : Kind.IsGrey ? Color.Grey : PaletteColor);

    /// <summary>Takes its own colour and drops any flash.</summary>
    public void SetDefaultColor()
    {
        UpdateColor();
        HideFlashes();
    }

    /// <summary>As <see cref="SetDefaultColor"/>, but never grey.</summary>
    public void SetClassicColor()
    {
        Paint(PaletteColor);
        HideFlashes();
    }

    /// <summary>Refreshes a restored object's colour and label. It shows at once, since a resumed game starts paused.</summary>
    public void ChangeBlock()
    {
        StopAllTasks();
        SetSpriteAlpha(1);
        UpdateColor();
        UpdateUI();
    }

    static void ColorTableBuild() => m_ColorData = [.. m_ColorDataBase.Select(GetBlockColor)];

    static Color GetBlockColor(Color color) => color == Color.White ? color : color.Dimmed(m_Color_V);

    void Paint(Color color)
    {
        m_NormalSprite.Color = color;
        foreach (var sprite in m_NormalSpriteSub)
            sprite.Color = color;
    }
}
