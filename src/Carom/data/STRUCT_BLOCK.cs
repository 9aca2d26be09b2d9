namespace Carom;

/// <summary>One line of a stage map. Each array has an element for every board column, from the left.</summary>
/// <param name="nType">Tile codes; 0 is an empty cell.</param>
/// <param name="nValue">Hit points.</param>
/// <param name="nColor">Indices into the block palette.</param>
public readonly record struct STRUCT_BLOCK(int[] nType, int[] nValue, int[] nColor)
{
    public const int Columns = 11;

    internal bool IsWhole => this is { nType.Length: Columns, nValue.Length: Columns, nColor.Length: Columns };

    public static STRUCT_BLOCK Empty() => new(new int[Columns], new int[Columns], new int[Columns]);
}
