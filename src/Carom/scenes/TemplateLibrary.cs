/*
 * Maps a template name to a Template, or to null when the name is unknown. Find asks Recipe for a
 * function that builds the node tree, and tries Sound only when there is none. Recipe compares
 * fixed names first, then names made of a prefix and a number, which NumberAfter reads. ColorBolt,
 * Beam and LineFlash put together the shapes that several names share.
 */
using System.Globalization;

namespace Carom;

/// <summary>Every template that is loaded by name. Sizes are in board units.</summary>
static class TemplateLibrary
{
    const int BallLooks = 9;

    static readonly ParticleStyle Shards =
        new("shard", 10, 0.7f) { Spread = 0.7f, Reach = 2.2f, Fall = 1.4f, StartSize = 0.65f, EndSize = 0.2f, Spin = 540 };

    static readonly ParticleStyle Sparks =
        new("spark", 5, 0.55f) { Spread = 0.2f, Reach = 1.9f, StartSize = 0.8f, EndSize = 0.2f, Spin = 180 };

    static readonly ParticleStyle Glow = new("glow", 1, 0.25f) { StartSize = 2.4f, EndSize = 3.4f };

    public static Template? Find(string name) => Recipe(name) is { } build ? new(name, build) : Sound(name);

    /// <summary>
    /// Returns a builder, so looking up a name creates no node yet. The guards check a number
    /// before the lambda captures it: ball look 0 or 10, or a colour past the end of m_ColorData,
    /// falls through to null instead of failing later in the builder.
    /// </summary>
    static Func<Node>? Recipe(string name) => name switch
    {
        "Hit" => () => new Burst(1.5f, Glow, Shards),
        "BoomHit" => () => new Burst(
            3.4f, Glow with { StartSize = 5, EndSize = 8 }, Shards with { Count = 26, Spread = 1.8f, Reach = 4 }),
        "BlockHit" or "Shieldhit" => () => new Burst(0, Sparks),
        "HitAddball" => () => new Burst(1, Sparks, Sparks, Sparks),
        "SfxLineH" => () => LineFlash(0),
        "SfxLineV" => () => LineFlash(90),
        "SfxElectricityItem" => () => Beam(Theme.Cyan, strips => new SfxElectricityItem { m_MeshObj = strips }),
        "SfxItemUse01_1" => () => ColorBolt(Color.White),
        "SfxItemUse05" => () => Beam(Color.White, strips => new SfxItemUse05 { m_Render = strips }),
        _ when NumberAfter("SfxItemUse03_", name) is { } color && color < BlockBox.m_ColorData.Length =>
            () => ColorBolt(BlockBox.m_ColorData[color]),
        _ when NumberAfter("Block", name) is { } code && TileKind.Exists(code) => () => BlockTemplate.Build(code),
        _ when NumberAfter(BallSkin.TemplatePrefix, name) is { } look and >= 1 and <= BallLooks => () => new BallSkin(look),
        _ => null,
    };

    static Template? Sound(string name) =>
        name is "sounditemuse01" or "sounditemuse02" or "sounditemuse04" or "sounditemuse05" ? SoundObjects.Template(name) : null;

    /// <summary>
    /// Accepts plain digits only: with the prefix "Block", "Block12" gives 12, while "Block",
    /// "Block-1" and a number too large for an int give null.
    /// </summary>
    static int? NumberAfter(string prefix, string name) => name.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : null;

    static Node ColorBolt(Color color) => Beam(color, strips => new SfxItemUse03 { m_MeshObj = strips });

    /// <summary>White lightning in a coloured glow, one unit long.</summary>
    static Node Beam(Color glow, Func<Strip[], Component> driver)
    {
        var node = new Node();
        // The driver gets the glow at index 0 and the bolt at index 1, both already children of
        // the node when it is attached.
        node.Attach(driver([
            node.Add(new Strip("beam", 1, 1.1f) { Color = glow, Additive = true }),
            node.Add(new Strip("bolt", 1, 0.9f) { Name = "bg", Additive = true }),
        ]));
        return node;
    }

    /// <summary>A band of light right across the board, which thins away.</summary>
    static Node LineFlash(float degrees)
    {
        const float length = 34, seconds = 0.2f;
        var node = new Node();
        var band = node.Add(new Node { Rotation = degrees });
        // Each strip is shifted by -17, half of 34, inside the rotated node, so that the band
        // turns about its middle.
        Strip[] strips =
        [
            band.Add(new Strip("beam", length, 5) { Additive = true }, -length / 2, 0),
            band.Add(new Strip("beam", length, 2.2f) { Name = "bg", Additive = true }, -length / 2, 0),
        ];
        node.Attach(new SfxLineAttack { m_Render = strips });
        node.Attach(new SfxLineVEvent(band, seconds));
        node.Attach(new RemoveObjectTime());
        return node;
    }
}
