namespace Carom;

/// <summary>A beam of light that fades from its colour to nothing and leaves, even while the game is paused.</summary>
public class SfxLineAttack : Component
{
    public static readonly Color DefaultColor = Color.FromBytes(40, 0, 255);

    static readonly Color _EndColor = Color.Black;

    Color _StartColor = DefaultColor;
    float _time = 1;
    float lifeTime = 1;
    float _start_u;
    float _move_u;

    /// <summary>The strips it tints; one named "bg" stays white.</summary>
    public required Strip[] m_Render { get; init; }

    protected virtual bool Scrolls => false;

    /// <param name="sx">The picture repeats once more than this along the beam.</param>
    /// <param name="move">How many pictures pass by while it fades, if it scrolls.</param>
    public void SetScale(float time, float sx, Color _color, float move)
    {
        (_time, lifeTime, _StartColor, _start_u, _move_u) = (time, time, _color, Host.LooksRandom.NextSingle(), move);
        foreach (var strip in m_Render)
            strip.Repeats = sx + 1;
        Show(1);
    }

    protected override void OnEnable() => _time = lifeTime = 1;

    protected override void Update()
    {
        lifeTime -= Time.PausedAwareDelta;
        Show(Math.Max(lifeTime / _time, 0));
        if (lifeTime <= 0)
            FN.DestroyObject(Node);
    }

    void Show(float left)
    {
        foreach (var strip in m_Render)
        {
            strip.Color = strip.Name == "bg" ? Color.White : Color.Lerp(_EndColor, _StartColor, left);
            strip.TextureOffset = _start_u + (Scrolls ? left * _move_u : 0);
        }
    }
}

/// <summary>The beam that lights lamps; its picture streams along it.</summary>
public sealed class SfxItemUse05 : SfxLineAttack
{
    protected override bool Scrolls => true;
}

/// <summary>Thins a strip away to nothing.</summary>
public sealed class SfxLineVEvent(Node m_TransImg, float _time) : Component
{
    static readonly Vector2 m_StartScale = Vector2.One;
    static readonly Vector2 m_EndScale = new(1, 0);

    float _activeTime;

    protected override void OnEnable() => (_activeTime, m_TransImg.Scale) = (0, m_StartScale);

    protected override void Update()
    {
        _activeTime += Time.PausedAwareDelta;
        m_TransImg.Scale = Vector2.Lerp(m_StartScale, m_EndScale, Math.Min(_activeTime / _time, 1));
    }
}
