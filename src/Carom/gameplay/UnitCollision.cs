using System.Globalization;
using static Carom.LINEATTACK_TYPE;

namespace Carom;

/// <summary>One ball. This file holds its flight: the launch and what it does at each contact.</summary>
public sealed partial class UnitCollision : Component, IContactListener
{
    /// <summary>The damage of one hit. It grows when there are more balls than ball objects.</summary>
    public static int m_BallDamage { get; set; } = 1;

    /// <summary>Counts the turns round from 0 to 3; the snapshots store it.</summary>
    public static int m_BallType { get; set; }

    /// <summary>Balls launched while this is on bounce off the floor once.</summary>
    public static bool ButtomBounce { get; set; }

    CircleBody ri = null!;
    bool m_UnitButtomBounce;
    bool m_BallDamageUp;

    /// <summary>Its last contact counted as damaging.</summary>
    bool m_DamageBlock = true;

    /// <summary>Where it stood before this physics step.</summary>
    Vector2 m_oldPos;

    /// <summary>It is in flight, or being recalled from it.</summary>
    public bool m_ShortMode { get; private set; }

    /// <summary>It has touched a block or a pickup since its launch.</summary>
    public bool m_IsBump { get; private set; }

    /// <summary>Raised at each bounce with the ball's exact centre.</summary>
    public event Action<Vector2>? Bounced;

    public Vector2 Position => ri.Position;

    static GamePlayManager Game => GamePlayManager.Instance;

    /// <summary>Launches the ball.</summary>
    public void SetVelocity(Vector2 velocity)
    {
        if (m_MoveTime != 0)
            ri.Position = m_DestPos;
        StopGliding();
        (ri.Radius, ri.Velocity, ri.IsKinematic) = (Game.m_BallRadius, velocity, false);
        m_oldPos = ri.Position;
        (m_ShortMode, m_IsBump, m_DamageBlock, m_UnitButtomBounce) = (true, false, true, ButtomBounce);
        SetBallColor();
        AlphaOnOff(isOn: true, m_isAlphaInit);
    }

    /// <summary>Whether it may still be doing damage, and so holds off the automatic recall.</summary>
    public bool isDamageBlockAttack() => m_ShortMode && m_DamageBlock && ri.Velocity != default;

    void IContactListener.OnSolidContact(Collider other)
    {
        Head(ri.Velocity);
        Bounced?.Invoke(ri.Position);
        switch (other.Node.Name)
        {
            case ObjectNames.Floor when m_UnitButtomBounce:
                m_UnitButtomBounce = false;
                break;
            case ObjectNames.Floor:
                ReturnBall(btnreturnball: false);
                break;
            case ObjectNames.LeftWall or ObjectNames.RightWall:
                // A level flight would cross the board for ever.
                if (Math.Abs(ri.Velocity.Y) < 1)
                    Head(ri.Velocity with { Y = ri.Velocity.Y > 0 ? 1 : -1 });
                break;
            case ObjectNames.TopWall:
                Game.TopWallSparks.SfxHitEvent(ri.Position.X);
                break;
            default:
                HitBlock(other.Node);
                break;
        }
    }

    void IContactListener.OnTriggerContact(Collider other)
    {
        Head(ri.Velocity);
        var pickup = other.Node;
        switch (pickup.Name)
        {
            case ObjectNames.AreaHit:
                Game.Attack3X3(pickup);
                return;
            case ObjectNames.DamageUp:
                m_BallDamageUp = true;
                Paint();
                Game.DamageUpRemove(pickup);
                break;
            case ObjectNames.RandomDirection:
                // Diagonals are left too fast on purpose; the next contact brings the speed back.
                ri.Velocity = new(FN.BALLPOWER * Host.Random.Next(-1, 2), FN.BALLPOWER);
                Game.RandomDir(pickup);
                break;
            default:
                if (!Collect(pickup))
                    return;
                break;
        }
        (m_IsBump, m_DamageBlock) = (true, pickup.Name is not (ObjectNames.DamageUp or ObjectNames.RandomDirection));
    }

    protected override void OnCreate() => ri = Node.Attach(new CircleBody(this));

    protected override void FixedUpdate() => m_oldPos = ri.Position;

    void Head(Vector2D direction) => ri.Velocity = direction.WithLength(FN.BALLPOWER);

    void HitBlock(Node block)
    {
        m_DamageBlock = Game.CrushBlock(block, m_BallDamageUp ? 2 * m_BallDamage : m_BallDamage);
        m_IsBump = true;

        // A ball sent straight up would bounce on the spot.
        var (x, y) = ri.Velocity;
        if (Math.Abs(x) < 0.1 && y > 0)
            Head(new(FN.BALLPOWER * (x != 0 ? Math.Sign(x) : 2 * Host.Random.Next(2) - 1), y));
    }

    /// <summary>Hands over a pickup that leaves the ball as it is; false when the name is not one of those.</summary>
    static bool Collect(Node pickup)
    {
        var (first, second) = pickup.Name switch
        {
            ObjectNames.RowBeam => (eLINE_H_ATTACK, eLINE_None),
            ObjectNames.ColumnBeam => (eLINE_V_ATTACK, eLINE_None),
            ObjectNames.PlusBeam => (eLINE_H_ATTACK, eLINE_V_ATTACK),
            ObjectNames.FallingBeam => (eLINE_LTRB_ATTACK, eLINE_None),
            ObjectNames.RisingBeam => (eLINE_RTLB_ATTACK, eLINE_None),
            ObjectNames.CrossBeam => (eLINE_LTRB_ATTACK, eLINE_RTLB_ATTACK),
            _ => default,
        };
        if (first != eLINE_None)
        {
            Game.LineAttack(pickup, first);
            if (second != eLINE_None)
                Game.LineAttack(pickup, second);
            return true;
        }

        int amount = 1;
        if (pickup.Name == ObjectNames.Coin)
            Game.AddPoint(pickup);
        else if (pickup.Name.StartsWith(ObjectNames.BallItem, StringComparison.Ordinal)
            && int.TryParse(pickup.Name.AsSpan(ObjectNames.BallItem.Length), CultureInfo.InvariantCulture, out amount))
            Game.AddBallItem(pickup, amount);
        else
            return false;
        GamePlayUIManager.Instance.AddPointEffectLabel(pickup.Position, amount);
        return true;
    }
}
