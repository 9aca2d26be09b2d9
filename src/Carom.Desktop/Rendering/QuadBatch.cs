/*
 * Gathers textured quads in a vertex array and sends them to the device in as few draw calls as
 * their order allows. Begin sets the device's states and comes first, but after the viewport is
 * set, because the sprite effect builds its projection from that. Add then fills the array, and
 * Clip moves the scissor. The caller ends a frame with Flush, or the last quads are not drawn.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Carom.Desktop;

/// <summary>Collects quads, and draws them in one call for as long as the texture, its filter and the clip stay the same.</summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int Capacity = 4096;

    static readonly int[] QuadCorners = [0, 1, 2, 2, 1, 3];

    readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[Capacity * 4];
    /// <summary>
    /// Indices 0 to 5 belong to the first quad and 6 to 11 to the second: i = 7 gives 7 / 6 * 4 + 1
    /// = 5. The highest vertex, 4095 * 4 + 3 = 16383, has to fit a short, which limits how far
    /// Capacity can grow.
    /// </summary>
    readonly short[] _indices = [.. Enumerable.Range(0, Capacity * 6).Select(i => (short)(i / 6 * 4 + QuadCorners[i % 6]))];
    readonly SpriteEffect _effect = new(device);
    /// <summary>
    /// A mirrored pose reverses a quad's winding, so culling would lose it.
    /// </summary>
    readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    Texture2D? _texture;
    Vector2 _texel;
    bool _isFiltered;
    int _count;

    /// <summary>
    /// A premultiplied colour. Light that adds is simply colour that covers nothing, so it needs no batch of its own.
    /// </summary>
    public static Xna.Color Ink(Color color, bool additive = false)
    {
        float alpha = Math.Min(color.A, 1);
        return new(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha);
    }

    public void Begin()
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _scissored;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    public void Clip(PixelRect area)
    {
        // The scissor applies when quads are drawn, so those added under the old clip must go out
        // before it changes.
        Flush();
        device.ScissorRectangle = area;
    }

    /// <param name="source">The part of the texture, in its pixels.</param>
    public void Add(Texture2D texture, in Quad quad, in Rect source, Xna.Color ink, bool filtered = true)
    {
        if (texture != _texture || filtered != _isFiltered || _count == Capacity)
        {
            Flush();
            (_texture, _isFiltered) = (texture, filtered);
            _texel = Vector2.One / new Vector2(texture.Width, texture.Height);
        }
        Vector2 min = source.Min * _texel, max = source.Max * _texel;
        var corners = _vertices.AsSpan(4 * _count++, 4);
        corners[0] = Vertex(quad.Corner, min.X, min.Y, ink);
        corners[1] = Vertex(quad.Corner + quad.Across, max.X, min.Y, ink);
        corners[2] = Vertex(quad.Corner + quad.Down, min.X, max.Y, ink);
        corners[3] = Vertex(quad.Corner + quad.Across + quad.Down, max.X, max.Y, ink);
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        device.Textures[0] = _texture;
        device.SamplerStates[0] = _isFiltered ? SamplerState.LinearClamp : SamplerState.PointClamp;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count * 4, _indices, 0, _count * 2);
        _count = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _scissored.Dispose();
    }

    static VertexPositionColorTexture Vertex(Vector2 at, float u, float v, Xna.Color ink) =>
        new(new(at.X, at.Y, 0), ink, new(u, v));
}
