/*
 * Layout does the work for both measuring and drawing: it parses the text into styled runs, splits
 * them at newlines, cuts them with Words and fits the words onto lines. The preferred sizes call
 * it at scale 1, in canvas units, while Draw calls it with the object's scale, in screen pixels,
 * and then places the lines by alignment. Nothing is cached, so each measurement or draw lays the
 * text out again. The loop's Overlay2D service must be able to measure text before a size is read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Text in the rectangle, optionally rich (the tags of <see cref="Engine.Rendering.RichText"/>), aligned
/// and wrapped at word breaks. Measured through <see cref="Overlay2D.MeasureText"/>, so layout follows the host's
/// font; each laid-out piece goes to the overlay as plain, unwrapped text.</summary>
public sealed class Label : Graphic, ILayoutElement
{
    public string Text = "";
    public float FontSize = 36f;
    public TextAlign Alignment = TextAlign.UpperLeft;
    public bool Wrapping = true;
    public bool RichText = true;

    /// <summary>Line height as a multiple of the line's largest font size.</summary>
    public float LineSpacing = 1f;

    /// <summary>
    /// Labels start out of raycasts, so the pointer reaches the graphic behind the text, such as a
    /// button's image.
    /// </summary>
    public Label() => RaycastTarget = false;

    /// <summary>
    /// A stretch of one line with a single size, colour and weight. Size already includes the
    /// scale, and Width is measured at that size.
    /// </summary>
    private readonly record struct Piece(string Text, float Size, Color Color, bool Bold, float Width);

    private sealed class Line
    {
        public readonly List<Piece> Pieces = [];
        public float Width;
        public float Height;
    }

    /// <summary>
    /// With unlimited width only newlines break lines. Layout returns at least one line, so Max has
    /// something to work on even for empty text.
    /// </summary>
    public float PreferredWidth => Layout(float.PositiveInfinity, 1f).Max(l => l.Width);

    /// <summary>
    /// Depends on the current width when wrapping, so the width must be settled first;
    /// ContentSizeFitter sets width before height for the same object.
    /// </summary>
    public float PreferredHeight => Layout(Wrapping ? RectTransform.Rect.Width : float.PositiveInfinity, 1f).Sum(l => l.Height);

    internal override void Draw(CanvasDrawContext context)
    {
        var color = FinalColor(context.Alpha);
        if (color.A <= 0f || Text.Length == 0)
            return;
        var bounds = CanvasDrawContext.Bounds(Transform, RectTransform.Rect);
        // Bounds are in screen pixels, so the font size is scaled to match before words are fitted
        // to their width.
        var scale = MathF.Abs(Transform.LossyScale.X);
        var lines = Layout(Wrapping ? bounds.Width : float.PositiveInfinity, scale, color);
        var total = lines.Sum(l => l.Height);
        // Reads the alignment as a cell of a 3 x 3 grid: value 4 gives column 1 and row 1, the
        // middle.
        var (column, row) = ((int)Alignment % 3, (int)Alignment / 3);
        // The top edge of the text block, with y pointing up. For a height of 100 and 40 of text,
        // the middle row starts at 70 above the lower edge and ends at 30.
        var y = row switch
        {
            0 => bounds.YMax,
            1 => bounds.Y + (bounds.Height + total) * 0.5f,
            _ => bounds.Y + total,
        };
        foreach (var line in lines)
        {
            y -= line.Height;
            var x = column switch
            {
                0 => bounds.X,
                1 => bounds.X + (bounds.Width - line.Width) * 0.5f,
                _ => bounds.XMax - line.Width,
            };
            foreach (var piece in line.Pieces)
            {
                context.Overlay.Text(new ScreenRect(x, y, piece.Width, line.Height), piece.Text, piece.Size, piece.Color,
                    TextAlign.LowerLeft, richText: false, wrap: false, bold: piece.Bold);
                x += piece.Width;
            }
        }
    }

    private List<Line> Layout(float maxWidth, float scale, Color? tint = null)
    {
        var measure = EngineLoop.Current.Service<Overlay2D>().MeasureText;
        var baseColor = tint ?? Color;
        var runs = RichText ? Rendering.RichText.Parse(Text, FontSize) : [new TextRun(Text, null, null, false, false)];
        var lines = new List<Line> { new() };

        // Appends one word or space to the last line, starting a new line first if a word does not
        // fit.
        void Add(string text, float size, Color color, bool bold, bool isSpace)
        {
            var line = lines[^1];
            var width = measure(text, size).X;
            // A word that is first on its line stays there even if it is too wide, since another
            // line would not help. The 0.01 keeps rounding from wrapping text that fits exactly.
            if (!isSpace && line.Pieces.Count > 0 && line.Width + width > maxWidth + 0.01f)
            {
                // The space before the break would otherwise count in the line's width and shift
                // centred or right-aligned text.
                TrimTrailingSpace(line, measure);
                line = new Line();
                lines.Add(line);
            }
            // Drops spaces at the start of every line but the first, whether the line began by
            // wrapping or by a newline.
            if (isSpace && line.Pieces.Count == 0 && lines.Count > 1)
                return;
            line.Height = MathF.Max(line.Height, measure("", size).Y * LineSpacing);
            // Text of the same style joins the previous piece and is measured as a whole, because
            // its width may differ from the sum of its parts.
            if (line.Pieces.Count > 0 && line.Pieces[^1] is var last && last.Size == size && last.Color == color && last.Bold == bold)
                line.Pieces[^1] = last with { Text = last.Text + text, Width = measure(last.Text + text, size).X };
            else
                line.Pieces.Add(new Piece(text, size, color, bold, width));
            line.Width = line.Pieces.Sum(p => p.Width);
        }

        foreach (var run in runs)
        {
            var size = (run.Size ?? FontSize) * scale;
            // A run's own colour replaces the base colour but is still multiplied by its alpha, so
            // tagged text fades with the label.
            var color = run.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                {
                    // Gives a line left empty by a newline the height of the current run, so blank
                    // lines take up space.
                    if (lines[^1].Height == 0)
                        lines[^1].Height = measure("", size).Y * LineSpacing;
                    lines.Add(new Line());
                }
                foreach (var (word, isSpace) in Words(parts[p]))
                    Add(word, size, color, run.Bold, isSpace);
            }
        }
        // Catches lines that received no piece, such as the single line of an empty text, and
        // gives them the label's own font size.
        foreach (var line in lines)
            if (line.Height == 0)
                line.Height = measure("", FontSize * scale).Y * LineSpacing;
        return lines;
    }

    /// <summary>
    /// The line must have at least one piece. Only the last piece is trimmed, and it is removed if
    /// it held nothing but spaces.
    /// </summary>
    private static void TrimTrailingSpace(Line line, Func<string, float, Vector2> measure)
    {
        var last = line.Pieces[^1];
        var trimmed = last.Text.TrimEnd(' ');
        if (trimmed.Length == last.Text.Length)
            return;
        if (trimmed.Length == 0)
            line.Pieces.RemoveAt(line.Pieces.Count - 1);
        else
            line.Pieces[^1] = last with { Text = trimmed, Width = measure(trimmed, last.Size).X };
        line.Width = line.Pieces.Sum(p => p.Width);
    }

    // Words break at spaces; text without spaces (Chinese) breaks between any two characters.
    private static IEnumerable<(string, bool)> Words(string text)
    {
        // Marks where the word not yet returned begins: "ab cd" yields "ab", a space and "cd".
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == ' ')
            {
                if (i > start)
                    yield return (text[start..i], false);
                yield return (" ", true);
                start = i + 1;
            }
            else if (c > 0x2E80)
            {
                // Returns the pending word first, so text before a character that stands alone
                // keeps its order.
                if (i > start)
                    yield return (text[start..i], false);
                yield return (c.ToString(), false);
                start = i + 1;
            }
        }
        // The last word has no space after it to end it, so it is returned here; an empty string
        // yields nothing.
        if (start < text.Length)
            yield return (text[start..], false);
    }
}
