using Carom.Desktop;

namespace Carom.Workbench.Gallery;

/// <summary>Finds the texts of a frame that a player could not read.</summary>
public sealed class TextCheck(Typesetter typesetter, Numerals numerals)
{
    /// <summary>On the canvas. A text may be laid out smaller on purpose, but must not be squeezed below it.</summary>
    const float SmallestLegibleSize = 14;

    public IEnumerable<string> Faults(DrawList frame) =>
        from command in frame.Commands.ToArray()
        where command.Sprite is null
        let fault = FaultOf(command.Text, Math.Abs(command.Pose.Scale.Y))
        where fault != null
        select $"\"{command.Text.Text.ReplaceLineEndings("\\n")}\" {fault}";

    string? FaultOf(TextRun run, float scale)
    {
        var fitted = Numerals.CanShow(run.Text) ? null : typesetter.Fit(run);
        if (fitted is { HasMissingGlyph: true })
            return "has a character that no font has";
        if (fitted != null && fitted.Leaves(run.Box))
            return "leaves its box";
        float size = fitted?.FontSize ?? numerals.FittedSize(run);
        bool isSqueezed = size < run.FontSize / 2 || (size < run.FontSize * 0.9f && size * scale < SmallestLegibleSize);
        return isSqueezed ? $"shrinks from {run.FontSize * scale:0} to {size * scale:0} to fit its box" : null;
    }
}
