using System.Runtime.InteropServices;

namespace Carom.Engine;

/// <summary>What an object inherits from its parents while a frame is drawn, in canvas space.</summary>
/// <param name="RightToLeft">The object lays out from the right (<see cref="Node.RightToLeft"/>).</param>
public record struct DrawState(Pose Pose, Color Tint, Rect Clip, bool RightToLeft = false);

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text centred vertically in a box. It wraps if it may, and shrinks until it fits.</summary>
public readonly record struct TextRun(string Text, float FontSize, Vector2 Box, TextAlign Align, bool Wrap);

/// <summary>A quad of a sprite or, when <see cref="Sprite"/> is null, a run of text. Either is centred on its pose.</summary>
public struct DrawCommand
{
    /// <summary>For a quad the scale is its full size on the canvas; for text it magnifies the run.</summary>
    public Pose Pose;

    public Color Color;
    public Rect Clip;
    public SpriteInfo? Sprite;

    /// <summary>The part of the padded picture to show, 0 to 1 from its bottom left.</summary>
    public Rect Source;

    public bool Additive;

    /// <summary>
    /// For a picture with a slice border, the share of the quad at each end that keeps its shape; zero for a plain quad.
    /// The host cuts such a quad itself, so that its pieces meet on the pixels it draws.
    /// </summary>
    public Vector2 Border;

    public TextRun Text;
}

/// <summary>One frame as a list of commands, back to front. A host draws it, or doesn't.</summary>
public sealed class DrawList
{
    static readonly Rect WholePicture = new(Vector2.Zero, Vector2.One);

    readonly List<DrawCommand> _commands = new(4096);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>Replaces the list with the picture of an active tree.</summary>
    public void Record(Node root)
    {
        _commands.Clear();
        root.DrawTree(this, new(Pose.Identity, Color.White, Canvas.Bounds));
    }

    /// <summary>A whole sprite whose unpadded picture has the given local size.</summary>
    public void AddSprite(
        in DrawState state, SpriteInfo sprite, Vector2 center, Vector2 size, Color color, bool additive, float rotation = 0) =>
        AddQuad(
            state, sprite, Rect.Around(center, size * sprite.PaddedSize / sprite.Size), WholePicture, color, additive, rotation);

    public void AddQuad(
        in DrawState state, SpriteInfo sprite, Rect area, Rect source, Color color, bool additive, float rotation = 0) =>
        Add(state, sprite, area, source, Vector2.Zero, color, additive, rotation);

    /// <summary>A whole picture with a slice border, of a local size that includes its pad; see <see cref="DrawCommand.Border"/>.</summary>
    public void AddSliced(in DrawState state, SpriteInfo sprite, Vector2 size, Vector2 border, Color color, bool additive) =>
        Add(state, sprite, Rect.Around(Vector2.Zero, size), WholePicture, border, color, additive, rotation: 0);

    public void AddText(in DrawState state, in TextRun text, Color color)
    {
        if (IsVisible(state, color, state.Pose.Position, text.Box * state.Pose.Scale))
            _commands.Add(new() { Pose = state.Pose, Color = color * state.Tint, Clip = state.Clip, Text = text });
    }

    void Add(
        in DrawState state, SpriteInfo sprite, Rect area, Rect source, Vector2 border, Color color, bool additive, float rotation)
    {
        var pose = state.Pose.Then(area.Center, rotation, area.Size);
        if (!IsVisible(state, color, pose.Position, pose.Scale))
            return;
        color *= state.Tint;
        _commands.Add(new()
        {
            Pose = pose,
            Color = color,
            Clip = state.Clip,
            Sprite = sprite,
            Source = source,
            Additive = additive,
            Border = border,
        });
    }

    static bool IsVisible(in DrawState state, Color color, Vector2 center, Vector2 size) =>
        color.A > 0 && size.X != 0 && size.Y != 0 && state.Clip.Overlaps(Rect.Around(center, new(size.Length())));
}
