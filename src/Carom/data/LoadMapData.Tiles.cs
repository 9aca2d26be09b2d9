namespace Carom;

// The fixed tables that go with the tile codes.
public sealed partial class LoadMapData
{
    /// <summary>The tile code of big-block shape 0.</summary>
    public const int FirstBigTile = 101;

    /// <summary>The column of <see cref="MultiMapData"/> in which a big block itself stands.</summary>
    public const int BigBlockOwnColumn = 3;

    /// <summary>The cells that a big block covers (1), by shape, rows above its own, and column.</summary>
    public static readonly int[,,] MultiMapData = ParseShapes(
        "0001100 0000000 0000000 0000000",
        "0001110 0000000 0000000 0000000",
        "0001111 0000000 0000000 0000000",
        "0001000 0001000 0000000 0000000",
        "0001000 0001000 0001000 0000000",
        "0001000 0001000 0001000 0001000",
        "0001100 0001100 0000000 0000000",
        "0001110 0001110 0001110 0000000",
        "0001110 0001000 0001000 0000000",
        "0111000 0001000 0001000 0000000",
        "0001000 0001000 0111000 0000000",
        "0001000 0001000 0001110 0000000",
        "0001111 0001000 0001000 0001000",
        "1111000 0001000 0001000 0001000",
        "0001000 0001000 0001000 1111000",
        "0001000 0001000 0001000 0001111");

    /// <summary>The weight of each tile code in the score targets. Big blocks lie beyond it and weigh nothing.</summary>
    static readonly float[] m_BlockBoxPointData = SpreadWeights(
        (1, 1, 1), (3, 6, 1), (9, 10, 1), (12, 19, 0.8f), (31, 38, 1), (40, 47, 1),
        (50, 53, 1), (60, 67, 1), (70, 77, 1), (80, 87, 1));

    /// <summary>The weight of a tile code in the score targets; 0 for one that does not count.</summary>
    public static float GetPointBlock(int code) => (uint)code < m_BlockBoxPointData.Length ? m_BlockBoxPointData[code] : 0;

    static float[] SpreadWeights(params ReadOnlySpan<(int First, int Last, float Weight)> ranges)
    {
        float[] weights = new float[100];
        foreach (var (first, last, weight) in ranges)
            weights.AsSpan(first..(last + 1)).Fill(weight);
        return weights;
    }

    static int[,,] ParseShapes(params ReadOnlySpan<string> drawings)
    {
        var shapes = new int[drawings.Length, 4, 7];
        for (int shape = 0; shape < drawings.Length; shape++)
        {
            foreach (var (row, cells) in drawings[shape].Split(' ').Index())
            {
                foreach (var (column, cell) in cells.Index())
                    shapes[shape, row, column] = cell - '0';
            }
        }
        return shapes;
    }
}
