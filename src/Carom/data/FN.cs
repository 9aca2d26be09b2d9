namespace Carom;

/// <summary>The game's tuning constants and stateless helpers. The object pool is in FN.Pool.cs.</summary>
public static partial class FN
{
    /// <summary>The least time between two block-hit sounds, in seconds.</summary>
    public const float SOUNDDLAYTIME = 0.05f;

    /// <summary>The speed of a ball, in board units per second.</summary>
    public const float BALLPOWER = 35;

    public const float BALLBASERADIUS = 0.25f;

    /// <summary>Seconds without damage to any block after which the balls are recalled.</summary>
    public const float AUTO_RETURN_BALL = 5;

    /// <summary>The id of the ball everybody owns.</summary>
    public const int BASE_BALL_INDEX = 201;

    /// <summary>The index of the guide's last segment.</summary>
    public const int GUIDE_MAX = 3;

    /// <summary>The size of the bonus gauge, in stars.</summary>
    public const int BONUSS_JEWEL_MAX = 15;

    /// <summary>The gold that a full bonus gauge pays.</summary>
    public const int BONUSS_JEWEL = 100;

    public const int MAXSTAGE = 1000;

    /// <summary>The reward type that means gold; any other is an item type.</summary>
    public const int JEWEL_TYPE = 10000;

    public const int VIP_REWARD_GOLD = 1000;

    /// <summary>The most extra balls that the stage-start video grants.</summary>
    public const int ADS_ADD_BALL = 6;

    public const int ITEM_ADD_BALL = 15;

    /// <summary>The add-ball item is spent for the turn once it has added this many.</summary>
    public const int ITEM_ADD_BALL_MAX = 50;

    /// <summary>The free gift opens by itself when this many gifts can be taken.</summary>
    public const int FREEGIFT_OPEN_REWARD = 2;

    /// <summary>Whether a hit that destroys nothing makes particles.</summary>
    public static readonly bool BLOCKHITSFX = false;

    public static readonly Color itemLabelNormal = Color.FromBytes(105, 154, 204);

    /// <summary>Small icons by item type.</summary>
    public static readonly string[] ItemName =
        ["ic_undo", "ic_colorbomb", "ic_ballplus", "ic_both", "ic_lineup", "ic_switch", "ic_minus1"];

    /// <summary>Large icons by item type.</summary>
    public static readonly string[] ItemName_l =
        ["ic_undo_l", "ic_super_l", "ic_ballplus_l", "ic_both_l", "ic_lineup_l", "ic_switch_l", "ic_minus1_l"];

    /// <summary>Glowing icons by slot of the random-item roulette, not by item type.</summary>
    public static readonly string[] ItemName_light =
        ["ic_undo_light", "ic_ballplus_light", "ic_both_light", "ic_lineup_light", "ic_switch_light", "ic_minus1_light"];

    public static bool InternetCheck => Host.Device.IsOnline;

    /// <summary>From hue, saturation and lightness, each 0 to 1.</summary>
    public static Color HSLToRGB(float h, float s, float l)
    {
        if (s == 0)
            return new(l, l, l);
        float q = l < 0.5f ? l * (1 + s) : l + s - l * s, p = 2 * l - q;
        return new(HueToRGB(p, q, h + 1f / 3), HueToRGB(p, q, h), HueToRGB(p, q, h - 1f / 3));
    }

    public static float HueToRGB(float p, float q, float h)
    {
        h += h < 0 ? 1 : h > 1 ? -1 : 0;
        if (6 * h < 1)
            return p + (q - p) * 6 * h;
        if (2 * h < 1)
            return q;
        return 3 * h < 2 ? p + (q - p) * (2f / 3 - h) * 6 : p;
    }

    /// <summary>The vector of a length at an angle in radians.</summary>
    public static Vector2 GetAngleToPos(float angle, float length) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;

    /// <summary>The direction from one point to another in degrees: -180 to 180, despite the name.</summary>
    public static float GetViewAngle360(Vector2 src, Vector2 dest) => float.Atan2Pi(dest.Y - src.Y, dest.X - src.X) * 180;
}
