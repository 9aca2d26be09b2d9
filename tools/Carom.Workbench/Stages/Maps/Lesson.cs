/*
 * Lists the tutorials by stage together with the tile codes that each one introduces, and answers
 * from which stage a tile may appear. MapRules compares that answer with the stage it checks.
 */
namespace Carom.Workbench.Stages;

/// <summary>A stage's tutorial, and the tiles that no earlier stage may hold.</summary>
public sealed record Lesson(int Stage, int Type, int Text, string Icon1, string Icon2, int[] Introduces)
{
    public const int AimType = 101;

    /// <summary>
    /// Kept in ascending order of stage, because IntroductionOf takes the first match: a code
    /// listed twice would count from its earlier lesson.
    /// </summary>
    public static readonly IReadOnlyList<Lesson> All =
    [
        new(1, AimType, 300, "", "", []),
        new(3, AimType, 204, "Block7", "Block8", [7, 8, 25, 26, 27]),
        new(4, AimType, 212, "Block48", "", [48]),
        new(5, AimType, 203, "Block9", "Block10", [9, 10]),
        new(6, AimType, 200, "Block16", "Block17", [.. Codes(16, 19), .. Codes(70, 77)]),
        new(7, 2, 304, "ic_ballplus_l", "", []),
        new(8, 6, 306, "ic_minus1_l", "", []),
        new(9, 3, 302, "ic_both_l", "", []),
        new(10, 0, 301, "ic_undo_l", "", []),
        new(11, AimType, 201, "Block40", "", [40, .. Codes(63, 65)]),
        new(12, AimType, 202, "Block41", "Block42", [41, 42, .. Codes(78, 81)]),
        new(13, 4, 303, "ic_lineup_l", "", []),
        new(14, 5, 305, "ic_switch_l", "", []),
        new(21, AimType, 205, "Block58", "Block35", [.. Codes(35, 38), 58, 59, .. Codes(90, 97)]),
        new(24, AimType, 213, "Block39", "Block24", [24, 29, 39]),
        new(27, AimType, 214, "Block49", "", [49]),
        new(29, AimType, 215, "Block60", "Block62", Codes(60, 62)),
        new(31, AimType, 206, "Block31", "", [.. Codes(31, 34), .. Codes(82, 89)]),
        new(35, AimType, 210, "Block46", "Block50", [46, 47, 50, 51]),
        new(37, AimType, 207, "Block11", "", [.. Codes(11, 15), 20]),
        new(45, AimType, 211, "Block52", "", [52, 53]),
    ];

    /// <summary>
    /// A tile that no lesson introduces is allowed from stage 1. Lamp, code 42, gives 12, while
    /// Square, code 1, is in no list and gives 1.
    /// </summary>
    public static int IntroductionOf(Tile tile) => All.FirstOrDefault(lesson => lesson.Introduces.Contains((int)tile))?.Stage ?? 1;

    /// <summary>
    /// Both ends are included: 16 and 19 give 16, 17, 18 and 19.
    /// </summary>
    static int[] Codes(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];
}
