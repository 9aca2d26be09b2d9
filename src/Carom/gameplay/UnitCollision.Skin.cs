namespace Carom;

// How a ball looks.
public sealed partial class UnitCollision
{
    /// <summary>The colour of the guide.</summary>
    public static readonly Color Ballcolor1 = Color.FromBytes(111, 173, 237);

    /// <summary>The colour of the add-ball item's ghosts.</summary>
    public static readonly Color Ballcolor2 = Color.FromBytes(155, 125, 249);

    Lease m_BallObject;
    Color m_BallColor;

    /// <summary>This is the one ball that stays visible at the launch point.</summary>
    bool m_isAlphaInit;

    /// <summary>The picture of the ball in use, which the guide's end marks show.</summary>
    public static string IconSprite { get; private set; } = "";

    /// <summary>Takes a look and a colour. A look without a template leaves the old skin on.</summary>
    public void InitBall(BallInfo info, Color ballColor)
    {
        m_BallColor = ballColor;
        if (BallSkin.TemplateOf(info.spriteIndex) is not { } template)
            return;
        DeleteBallImg();
        var skin = (BallSkin)FN.CreateSceneObject(Node, template);
        skin.FitHalo(info.scale);
        m_BallObject = new(skin);
        IconSprite = skin.m_Sprite.SpriteName;
    }

    /// <summary>Goes back to its own colour and its plain damage.</summary>
    public void SetBallColor()
    {
        m_BallDamageUp = false;
        Paint();
    }

    /// <param name="init">It stays visible at the launch point.</param>
    public void AlphaOnOff(bool isOn, bool init)
    {
        m_isAlphaInit = init;
        Node.Alpha = isOn ? 1 : 0;
    }

    protected override void OnDisable() => DeleteBallImg();

    void DeleteBallImg() => m_BallObject.Release();

    void Paint() => (m_BallObject.Node as BallSkin)?.Paint(m_BallDamageUp ? Color.White : m_BallColor, m_BallDamageUp);
}

/// <summary>A ball's picture in its halo.</summary>
sealed class BallSkin : Node
{
    public const string TemplatePrefix = "Ball/Ball_";

    const float Diameter = 2 * FN.BALLBASERADIUS;

    static readonly Dictionary<int, string> TemplateNames = [];

    /// <summary>The halo, which blazes while the ball does double damage.</summary>
    readonly Sprite m_BalLDamageUpSprite;

    public BallSkin(int look)
    {
        m_BalLDamageUpSprite = Add(new Sprite("ball_glow") { Name = "bg", Additive = true });
        m_Sprite = Add(new Sprite("ball" + Numbers.Plain(look), 1.1f * Diameter, 1.1f * Diameter) { Name = "icon" });
    }

    public Sprite m_Sprite { get; }

    public static Template? TemplateOf(int look)
    {
        if (!TemplateNames.TryGetValue(look, out string? name))
            TemplateNames[look] = name = TemplatePrefix + Numbers.Plain(look);
        return ResourcesManager.Load(name);
    }

    /// <summary>The halo reaches equally far on every ball, so that the smallest can still be followed.</summary>
    public void FitHalo(float ballScale) => m_BalLDamageUpSprite.Size = new(Diameter * (1 + 1.7f / ballScale));

    public void Paint(Color color, bool blazing)
    {
        m_Sprite.Color = color;
        m_BalLDamageUpSprite.Color = blazing ? color : color.WithAlpha(0.5f);
        m_BalLDamageUpSprite.Scale = new(blazing ? 1.4f : 1);
    }
}
