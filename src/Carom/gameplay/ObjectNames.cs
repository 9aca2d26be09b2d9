/*
 * Constant strings that a ball's contact handlers match against the touched node's name to choose
 * a reaction; as compile-time constants they can serve as switch patterns.
 */
namespace Carom;

/// <summary>The names by which balls and death effects tell board objects apart.</summary>
public static class ObjectNames
{
    public const string Floor = "Buttom";
    public const string LeftWall = "LeftWall";
    public const string RightWall = "RightWall";
    public const string TopWall = "TopWall";
    public const string Ball = "Boll";

    /// <summary>
    /// Solid contact has no case for this name, so it falls to the default and counts as a block
    /// hit.
    /// </summary>
    public const string Block = "Block";
    public const string RowBomb = "LineHBomb";
    public const string ColumnBomb = "LineHBombY";
    public const string AreaBomb = "Bomb_3x3";
    public const string RandomBomb = "Bomb_Random";
    public const string ColorBomb = "ColorDestory";
    public const string LampSwitch = "LampSwitch";
    public const string EventLampSwitch = "EventLampSwitch";

    /// <summary>Followed by the number of balls.</summary>
    public const string BallItem = "BallItem_";

    public const string Coin = "PointItem";
    public const string RowBeam = "LineHAttack";
    public const string ColumnBeam = "LineVAttack";
    /// <summary>
    /// Fires two line attacks from one pickup, horizontal then vertical.
    /// </summary>
    public const string PlusBeam = "LineHVAttack";
    public const string FallingBeam = "LineLTRBAttack";
    public const string RisingBeam = "LineRTLBAttack";
    public const string CrossBeam = "LineXAttack";
    /// <summary>
    /// Its case returns early, leaving the ball's bump and damage flags unchanged.
    /// </summary>
    public const string AreaHit = "Attack3X3";
    public const string DamageUp = "DamageUp";
    public const string RandomDirection = "RandomPos";
}
