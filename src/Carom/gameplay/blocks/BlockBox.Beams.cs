using System.Runtime.InteropServices;

namespace Carom;

// The beams that this object has fired, as they are drawn.
public sealed partial class BlockBox
{
    /// <summary>Board units per second.</summary>
    const float BeamSpeed = 200;

    readonly List<Struct_LineAttack> m_LineAttack = [];

    /// <summary>The beams drawn last, which are not drawn again before <see cref="m_LineAttackTime"/>.</summary>
    readonly List<Struct_LineAttack> m_LineAttackBack = [];

    double m_LineAttackTime;

    public void ResetLineAttack() => m_LineAttack.Clear();

    /// <param name="len">In cells.</param>
    public void AddLineAttack(Vector2 pos, float len, int dir, bool wat) =>
        m_LineAttack.Add(new(pos, len * BLOCK_SIZE, dir, wat));

    public void BuildLineAttackSfx()
    {
        if (Time.Now <= m_LineAttackTime && CheckListEquals(m_LineAttack, m_LineAttackBack))
            return;
        m_LineAttackBack.Clear();
        m_LineAttackBack.AddRange(m_LineAttack);
        m_LineAttackTime = Time.Now + 0.05;

        // A beam records its pieces from the far end back to the source.
        float ahead = 0;
        for (int i = m_LineAttack.Count - 1; i >= 0; i--)
        {
            var piece = m_LineAttack[i];
            if (piece.len <= 0.01f)
                continue;
            Game.SpawnEffect("SfxElectricityItem", piece.pos, piece.Degrees)?.Get<SfxElectricityItem>()
                ?.SetPos(0.5f, piece.pos, piece.len, ahead / BeamSpeed, piece.len / BeamSpeed);
            if (piece.wat)
                ahead += piece.len;
        }
    }

    static bool CheckListEquals(List<Struct_LineAttack> value, List<Struct_LineAttack> tempValue) =>
        CollectionsMarshal.AsSpan(value).SequenceEqual(CollectionsMarshal.AsSpan(tempValue));
}
