namespace Carom;

/// <summary>A pooled label that plays a short motion where it is started, and then goes back to the pool.</summary>
public abstract class SfxPointLabel : Component
{
    const float Lifetime = 0.5f;

    double m_fMoveTime;

    protected Label m_TextLabel => (Label)Node;
    protected Vector2 m_SrcPos { get; private set; }

    public void InitSfx(Vector2 _pos, string _message)
    {
        (m_SrcPos, m_fMoveTime, m_TextLabel.Text, Node.Active) = (_pos, Time.Now, _message, true);
        Node.Get<RemoveObjectTime>()!._time = Lifetime;
        Show(0);
    }

    protected abstract void Show(float age);

    protected override void Update() => Show(Time.Since(m_fMoveTime));
}

/// <summary>Rises and fades.</summary>
public sealed class SfxAddPointLabel : SfxPointLabel
{
    Vector2 m_DestPos => m_SrcPos + new Vector2(0, 30);

    protected override void Show(float age)
    {
        float t = Math.Min(age, 1);
        (Node.Position, Node.Alpha) = (Vector2.Lerp(m_SrcPos, m_DestPos, t), 1 - t);
    }
}

/// <summary>Swells and fades where it stands.</summary>
public sealed class SfxDamageLabel : SfxPointLabel
{
    public void InitSfx(Vector2 _pos, string _message, Color fontcolor)
    {
        m_TextLabel.Color = fontcolor;
        InitSfx(_pos, _message);
    }

    protected override void Show(float age)
    {
        float t = Math.Min(age * 4, 1);
        (Node.Position, Node.Scale, Node.Alpha) = (m_SrcPos, new(1 + 3 * t), 1 - t);
    }
}
