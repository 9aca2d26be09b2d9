namespace Carom;

/// <summary>How a board object behaves. The gap in the numbers is kinds that no tile has.</summary>
public enum BLOCK_TYPE
{
    BLOCK = 1,
    LINEHATTACK,
    LINEVATTACK,
    LINE_LTRB_ATTACK,
    LINE_RTLB_ATTACK,
    LINE_X_ATTACK,
    LINEHBOMB,
    NOTMOVE_BLOCK,

    /// <summary>Fixed; starts shielded ("off").</summary>
    NOTMOVE_OFFSTART,

    NOTMOVE_ONSTART,

    /// <summary>Has a shield, which starts down.</summary>
    ONSTART,

    OFFSTART,

    /// <summary>A fixed obstacle that breaks at one touch.</summary>
    NOTMOVE_OFF,

    BALLITEM,
    RANDOM_MOVE,

    /// <summary>Mirrors are named for the way their bright face looks.</summary>
    REFLECT_LEFTTOP,

    REFLECT_LEFTBOTTOM,
    REFLECT_RIGHTBOTTOM,
    REFLECT_RIGHTTOP,
    LINEUPATTACK,
    LINEDOWNATTACK,
    LINELEFTATTACK,
    LINERIGHTATTACK,
    DAMAGE_UP,

    /// <summary>The colour bomb.</summary>
    COLOR_DESTORY,

    LAMP_SWITCH,

    /// <summary>A lamp, whether it is off or on.</summary>
    LAMP_OFF,

    /// <summary>The column bomb.</summary>
    LINEHBOMB_Y,

    ROTATION_L,
    ROTATION_R,
    MOVE_START_L,
    MOVE_START_R,
    BOMB_3X3 = 38,
    BOMB_RANDOM,
    ADD_BLOCK_LINEATTACK,

    /// <summary>Leaves random-direction pickups behind.</summary>
    ADD_BLOCK_3UP,

    ADD_BLOCK_POWERUP,
}
