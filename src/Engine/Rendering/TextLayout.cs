using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One glyph to draw: the top-left corner of its cell in screen pixels (origin bottom left,
/// so <see cref="Top"/> is the higher edge), its pixel size and its style.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float Left, float Top, float Size, Color Color, bool Bold, bool Italic);

/// <summary>Lays text out in a rectangle: style runs, line feeds, wrapping at spaces (or between any
/// two characters where a line has no space, as Chinese text needs), and the label's alignment.
/// Glyph widths come from the drawing host's font through <c>advance(codepoint, size)</c>.</summary>
public static class TextLayout
{
    public const float LineSpacing = 1.2f;

    /// <param name="bold">Styles plain text (rich text is styled by its tags).</param>
    public static List<PlacedGlyph> Layout(string text, float fontSize, Color color, ScreenRect rect, TextAlign align,
        bool richText, bool wrap, Func<int, float, float> advance, bool bold = false)
    {
        var lines = BreakLines(text, fontSize, color, richText, bold, wrap ? rect.Width : float.PositiveInfinity, advance);
        var totalHeight = lines.Sum(l => l.Height);
        var vertical = (int)align / 3; // 0 upper, 1 middle, 2 lower
        var horizontal = (int)align % 3;
        var top = vertical switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + totalHeight) / 2,
            _ => rect.Y + totalHeight,
        };
        var placed = new List<PlacedGlyph>();
        foreach (var line in lines)
        {
            var left = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) / 2,
                _ => rect.XMax - line.Width,
            };
            foreach (var g in line.Glyphs)
                // Smaller glyphs sit on the line's baseline, like the tallest one.
                placed.Add(new PlacedGlyph(g.Codepoint, left + g.X, top - (line.Height - g.Size * LineSpacing) * 0.8f, g.Size, g.Color, g.Bold, g.Italic));
            top -= line.Height;
        }
        return placed;
    }

    /// <summary>Width and height of the text on one line per line feed, without wrapping.</summary>
    public static Vector2 Measure(string text, float fontSize, bool richText, Func<int, float, float> advance)
    {
        var lines = BreakLines(text, fontSize, Color.White, richText, false, float.PositiveInfinity, advance);
        return new Vector2(lines.Count == 0 ? 0 : lines.Max(l => l.Width), lines.Sum(l => l.Height));
    }

    private readonly record struct Glyph(int Codepoint, float X, float Advance, float Size, Color Color, bool Bold, bool Italic);

    private sealed class Line
    {
        public List<Glyph> Glyphs { get; } = [];
        public float Width { get; set; }
        public float Height { get; set; }
    }

    private static List<Line> BreakLines(string text, float fontSize, Color color, bool richText, bool bold, float maxWidth,
        Func<int, float, float> advance)
    {
        var runs = richText ? RichText.Parse(text, fontSize) : [new TextRun(text, null, null, bold, false)];
        var lines = new List<Line>();
        var line = new Line();
        var lastSpace = -1;

        void Finish()
        {
            line.Height = Math.Max(line.Height, fontSize * LineSpacing);
            lines.Add(line);
            line = new Line();
            lastSpace = -1;
        }

        foreach (var run in runs)
        {
            var size = run.Size ?? fontSize;
            var runColor = run.Color is { } c ? new Color(c.R, c.G, c.B, c.A * color.A) : color;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (cp == '\n')
                {
                    Finish();
                    continue;
                }
                if (cp == '\r')
                    continue;
                var width = advance(cp, size);
                if (line.Glyphs.Count > 0 && line.Width + width > maxWidth + 0.01f && cp != ' ')
                    Wrap(lines, ref line, ref lastSpace, fontSize);
                if (cp == ' ')
                    lastSpace = line.Glyphs.Count;
                line.Glyphs.Add(new Glyph(cp, line.Width, width, size, runColor, run.Bold, run.Italic));
                line.Width += width;
                line.Height = Math.Max(line.Height, size * LineSpacing);
            }
        }
        Finish();
        return lines;
    }

    // Moves the words after the last space (or only the next glyph) to a fresh line.
    private static void Wrap(List<Line> lines, ref Line line, ref int lastSpace, float fontSize)
    {
        var carried = new List<Glyph>();
        if (lastSpace >= 0)
        {
            carried.AddRange(line.Glyphs.Skip(lastSpace + 1));
            line.Glyphs.RemoveRange(lastSpace, line.Glyphs.Count - lastSpace);
        }
        line.Width = line.Glyphs.Count == 0 ? 0 : line.Glyphs[^1].X + line.Glyphs[^1].Advance;
        line.Height = Math.Max(line.Glyphs.Count == 0 ? 0 : line.Glyphs.Max(g => g.Size) * LineSpacing, fontSize * LineSpacing);
        lines.Add(line);
        line = new Line();
        lastSpace = -1;
        foreach (var g in carried)
        {
            line.Glyphs.Add(g with { X = line.Width });
            line.Width += g.Advance;
            line.Height = Math.Max(line.Height, g.Size * LineSpacing);
        }
    }
}
