/*
 * Bundles particles that keep moving under a pause with an optional ring flash, and returns to the
 * pool when its timer runs out.
 */
namespace Carom;

/// <summary>A short-lived effect made of particles and, perhaps, a swelling flash.</summary>
public sealed class Burst : Node
{
    readonly Particles[] _parts;
    readonly Sprite? _flash;

    public Burst(float flashSize, params ParticleStyle[] styles)
    {
        _parts = [.. styles.Select(style => Add(new Particles(style)))];
        foreach (var part in _parts)
            part.Attach(new ParticaleAnimator(part));
        if (flashSize > 0)
        {
            _flash = Add(new Sprite("ring", flashSize, flashSize) { Additive = true });
            _flash.Attach(new SfxBlockHit());
        }
        Attach(new RemoveObjectTime());
    }

    public void Paint(Color color)
    {
        foreach (var part in _parts)
            part.Color = color;
        _flash?.Color = color;
    }

    /// <summary>Confetti: every other colour of the palette, from a random start.</summary>
    public void PaintMotley()
    {
        int index = Host.LooksRandom.Next(10);
        // Gives the flash its colour; the loop then recolours the parts, so a start of 7 yields 7,
        // 9, 1.
        Paint(BlockBox.m_ColorData[index]);
        for (int i = 0; i < _parts.Length; i++)
            _parts[i].Color = BlockBox.m_ColorData[(index + 2 * i) % 10];
    }

    /// <summary>
    /// The flash switches itself off once faded, so a reused burst must switch it on again, which
    /// also restarts its fade.
    /// </summary>
    protected override void OnActivated() => _flash?.Active = true;
}
