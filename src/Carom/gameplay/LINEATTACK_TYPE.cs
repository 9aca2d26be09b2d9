namespace Carom;

/// <summary>The kinds of line attack, and from <see cref="eLINE_LEFT"/> on the directions in which a beam walks.</summary>
public enum LINEATTACK_TYPE
{
    eLINE_None,
    eLINE_H_ATTACK,
    eLINE_V_ATTACK,

    /// <summary>Left-top to right-bottom.</summary>
    eLINE_LTRB_ATTACK,

    /// <summary>Right-top to left-bottom.</summary>
    eLINE_RTLB_ATTACK,

    eLINE_H_BOMB,
    eLINE_V_BOMB,
    eLINE_LEFT,
    eLINE_RIGHT,
    eLINE_TOP,
    eLINE_BOTTOM,
    eLINE_LEFT_TOP,
    eLINE_RIGHT_TOP,
    eLINE_LEFT_BOTTOM,
    eLINE_RIGHT_BOTTOM,
}

/// <summary>One straight piece of a beam.</summary>
/// <param name="len">Its length in board units.</param>
/// <param name="dir">An index into <see cref="Steps"/>.</param>
/// <param name="wat">The pieces drawn after this one wait for it.</param>
public readonly record struct Struct_LineAttack(Vector2 pos, float len, int dir, bool wat)
{
    /// <summary>One cell's step in each walk direction, in the order of <see cref="LINEATTACK_TYPE"/>.</summary>
    public static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, 1), (0, -1), (-1, 1), (1, 1), (-1, -1), (1, -1)];

    public float Degrees => FN.GetViewAngle360(Vector2.Zero, new(Steps[dir].X, Steps[dir].Y));
}
