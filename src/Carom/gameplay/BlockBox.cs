/*
 * Keeps one colour table shared by all blocks, but sounds set per block.
 */
namespace Carom;

public sealed partial class BlockBox : Component
{
    public static readonly Color[] m_ColorData = new Color[11];

    public Template? m_HitSfx { get; init; }
    public Template? m_CrushSfx { get; init; }

    public static void ChangeColor() { }
}
