/*
 * Paints a label's laid-out letters in up to three passes: outline, shadow, face. Paint fits the
 * layout to the padded box, PaintLayer places the lines and visible letters, and PaintLetter draws
 * what a letter has for that pass. Underlines and pictures belong to the face pass alone.
 */
using System.Runtime.InteropServices;

namespace Zorvan.Platform.UI;

public sealed partial class Label
{
    /// <summary>The first row of a glyph that takes the lower tint.</summary>
    private const int LowerHalf = 7;

    /// <summary>Each is drawn for the whole text before the next, so that no outline covers a neighbour's face.</summary>
    private enum Layer
    {
        Outline,
        Shadow,
        Face,
    }

    protected override void Paint(Painter painter, Rect area)
    {
        var inner = Inner(area.Size);
        // Must come before the passes, which read letters, lines and size straight from the
        // layout; it returns at once if the room is unchanged.
        FittedTo(inner.Size);
        // The label's alpha goes into the tint so that it fades pictures and tagged colours too;
        // PaintLetter therefore takes the label's colour at alpha 1.
        painter.Tint *= Color.White.WithAlpha(Color.A);
        if (Style.Outline is not null)
            PaintLayer(painter, inner, Layer.Outline);
        if (Style.Shadow is not null)
            PaintLayer(painter, inner, Layer.Shadow);
        PaintLayer(painter, inner, Layer.Face);
    }

    private void PaintLayer(Painter painter, Rect inner, Layer layer)
    {
        var letters = CollectionsMarshal.AsSpan(layout.Letters);
        // The alignment shares out the spare room, rounded down to whole units: 7 spare at 0.5
        // puts the text 3 down.
        var top = inner.Y + Math.Floor((inner.Height - layout.Size.Y) * Align.Min.Y);
        foreach (var line in layout.Lines)
        {
            var left = inner.X + Math.Floor((inner.Width - line.Width) * Align.Min.X) - Math.Round(ScrolledBy);
            // VisibleCharacters counts through the whole text, not within the line, so later lines
            // draw nothing once it is passed.
            for (var i = line.Start; i < Math.Min(line.End, VisibleCharacters); i++)
                PaintLetter(painter, letters[i], new(left + letters[i].X, top + line.Baseline), layer);
        }
    }

    private void PaintLetter(Painter painter, in Letter letter, Vec2 foot, Layer layer)
    {
        var (scale, color) = (letter.Scale, letter.Color ?? Color.WithAlpha(1));
        // White with the letter's alpha, so pictures, outlines and shadows fade with a tagged
        // colour but keep their own hue.
        var fade = Color.White.WithAlpha(color.A);
        if (layer == Layer.Face && letter.Underlined)
            painter.Fill(new(foot.X, foot.Y + scale, letter.Advance, scale), color);
        if (layer == Layer.Face && letter.Sprite is { } sprite)
        {
            var size = sprite.Size * (letter.Width / sprite.Size.X);
            painter.Draw(sprite, new(new(foot.X, Math.Floor(foot.Y - TextLayout.Midline * scale - size.Y / 2)), size), fade);
        }
        if (letter.Glyph is not { } glyph || char.IsWhiteSpace(letter.Character))
            return;

        var face = new Rect(foot.X, foot.Y - Font.Baseline * scale, letter.Width, Font.Height * scale);
        // The outline starts one font pixel up and left of the face: 2 units at scale 2.
        if (layer == Layer.Outline)
            painter.Draw(glyph.Outline, new(face.Min - Vec2.One * scale, glyph.Outline.Size * scale), Style.Outline!.Value * fade);
        else if (layer == Layer.Shadow)
            painter.Draw(glyph.Face, face.Moved(new(0, scale)), Style.Shadow!.Value * fade);
        else if (Style.LowerTint is not { } lowerTint)
            painter.Draw(glyph.Face, face, color);
        else
        {
            PaintRows(painter, glyph.Face, face, 0, LowerHalf, color);
            PaintRows(painter, glyph.Face, face, LowerHalf, Font.Height, color * lowerTint);
        }
    }

    /// <summary>
    /// Draws rows from up to but not including to, cutting sprite and target alike so that the two
    /// halves meet without a gap.
    /// </summary>
    private static void PaintRows(Painter painter, Sprite sprite, Rect whole, int from, int to, Color color)
    {
        var scale = whole.Height / Font.Height;
        var target = whole with { Y = whole.Y + from * scale, Height = (to - from) * scale };
        painter.Draw(sprite, new(0, from, sprite.Size.X, to - from), target, color);
    }
}
