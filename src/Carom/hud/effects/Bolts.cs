namespace Carom;

/// <summary>A travelling bolt along its object's x axis: the head runs out, then the tail catches up.</summary>
public class SfxElectricityItem : Component
{
    /// <summary>The length of one picture of the bolt, in board units.</summary>
    const float PictureLength = 4;

    float _time;

    /// <summary>How far along the x axis the run ends.</summary>
    float m_DestPos;

    /// <summary>Seconds since the run began; negative while it waits.</summary>
    float m_ActionTime;

    /// <summary>Seconds that the head takes, and then the tail.</summary>
    float m_Speed;

    /// <summary>What shows: strips laid over each other.</summary>
    public required Strip[] m_MeshObj { get; init; }

    /// <param name="wating">Seconds before it sets off.</param>
    /// <param name="speed">Seconds that the head takes to run the length.</param>
    public virtual void SetPos(float lifetime, Vector2 start, float Len, float wating, float speed)
    {
        (_time, m_DestPos, m_ActionTime, m_Speed, Node.Position) = (lifetime, Len, -wating, speed, start);
        Show(0, 0);
    }

    protected virtual void OnHeadArrived() { }

    protected override void Update()
    {
        _time -= Time.PausedAwareDelta;
        m_ActionTime += Time.PausedAwareDelta;
        float run = m_ActionTime / m_Speed;
        if (run >= 1)
            OnHeadArrived();
        if (_time < 0 || run > 2)
            FN.DestroyObject(Node);
        else
            Show(Math.Max(run - 1, 0) * m_DestPos, Math.Clamp(run, 0, 1) * m_DestPos);
    }

    void Show(float tail, float head)
    {
        float flicker = Host.LooksRandom.NextSingle();
        foreach (var strip in m_MeshObj)
        {
            (strip.Position, strip.Size) = (new(tail, 0), strip.Size with { X = head - tail });
            (strip.Repeats, strip.TextureOffset) = ((head - tail) / PictureLength, flicker);
        }
    }
}

/// <summary>The colour bomb's bolt, which sets its target aglow on arrival.</summary>
public sealed class SfxItemUse03 : SfxElectricityItem
{
    /// <summary>The target; one that has left the board meanwhile is not flashed.</summary>
    public Lease m_HitBlock { get; set; }

    public override void SetPos(float lifetime, Vector2 start, float Len, float wating, float speed)
    {
        base.SetPos(lifetime, start, Len, wating, speed);
        m_HitBlock = default;
    }

    protected override void OnHeadArrived()
    {
        m_HitBlock.Node?.Get<BlockBox>()?.HitSfxEffect(5);
        m_HitBlock = default;
    }
}

/// <summary>Keeps the pieces of a line attack and how long it has played, for a template that draws them itself.</summary>
public sealed class SfxElectricity : Component
{
    public Struct_LineAttack[] m_SfxData { get; private set; } = [];
    public float m_PlayTime { get; private set; }
    public float m_TotalLen { get; private set; }

    public void InitSfx(IEnumerable<Struct_LineAttack> list)
    {
        m_SfxData = [.. list];
        (m_PlayTime, m_TotalLen) = (0, m_SfxData.Sum(piece => piece.len));
    }

    public static IEnumerator<Wait> SfxEvent()
    {
        yield return Wait.NextFrame;
    }

    protected override void Update() => m_PlayTime += Time.Delta;
}
