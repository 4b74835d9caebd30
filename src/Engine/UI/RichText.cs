/*
 * Cuts a marked-up string into runs of uniform style. Parse scans once from left to right, asks
 * TryTag whether each bracketed piece is a known tag, and closes the current run before a tag
 * changes the style. Strip reuses the same scan and joins the run texts, so both agree on what
 * counts as a tag.
 */
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.UI;

/// <summary>A stretch of label text in one style; null colour or size means the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size, bool Bold);

/// <summary>Splits rich text into styled runs. Tags: &lt;color=#RRGGBB(AA)|name&gt;, &lt;size=N&gt;, &lt;b&gt;,
/// &lt;i&gt; (read, drawn upright) and their closing forms; anything else stays literal text.</summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red, ["green"] = Color.Green, ["blue"] = Color.Blue, ["white"] = Color.White,
        ["black"] = Color.Black, ["yellow"] = new(1, 1, 0), ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new(1, 0.65f, 0), ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["purple"] = new(0.5f, 0, 0.5f),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        // Stacks let a closing tag restore the enclosing value: after an inner blue ends inside
        // red, text is red again. Empty stacks yield null, the label's own style.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var italic = 0;
        var current = new StringBuilder();

        // Must run before the style changes, since it stamps the collected text with the style in
        // force now. Adjacent tags produce no empty runs.
        void Flush()
        {
            if (current.Length == 0)
                return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i + 1);
                // If the piece is no tag, only the '<' is taken as text and scanning resumes right
                // after it, so in "1 < 2 <b>x</b>" the bold tag is still found.
                if (end > i && TryTag(text[(i + 1)..end], out var tag))
                {
                    Flush();
                    switch (tag)
                    {
                        // The type patterns rely on TryTag boxing a Color for "color" and a float
                        // for "size"; a different type would match no case, and the tag would
                        // vanish without effect. Closing tags with nothing open are dropped from
                        // the text too.
                        case ("color", Color c): colors.Push(c); break;
                        case ("/color", _): if (colors.Count > 0) colors.Pop(); break;
                        case ("size", float s): sizes.Push(s); break;
                        case ("/size", _): if (sizes.Count > 0) sizes.Pop(); break;
                        case ("b", _): bold++; break;
                        case ("/b", _): bold = Math.Max(0, bold - 1); break;
                        case ("i", _): italic++; break;
                        case ("/i", _): italic = Math.Max(0, italic - 1); break;
                    }
                    i = end + 1;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryTag(string body, out (string Name, object? Value) tag)
    {
        tag = default;
        var eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).Trim().ToLowerInvariant();
        // Null means there was no '=', which the cases below tell apart from an empty value.
        // Surrounding quotes are removed, so color="red" works.
        var value = eq < 0 ? null : body[(eq + 1)..].Trim().Trim('"', '\'');
        switch (name)
        {
            // The guard covers all the listed names, so "b=1" is refused and stays literal.
            case "b" or "/b" or "i" or "/i" or "/color" or "/size" when value is null:
                tag = (name, null);
                return true;
            case "color" when value is not null:
                // Hex digits without a leading '#' are looked up as a colour name instead.
                if (Color.TryParseHex(value, out var hex) && value.StartsWith('#'))
                    tag = (name, hex);
                else if (Named.TryGetValue(value, out var named))
                    tag = (name, named);
                else
                    return false;
                return true;
            case "size" when value is not null:
                // Trailing p and x characters are cut, so "20px" reads as 20. The invariant
                // culture keeps '.' the decimal separator on every system.
                if (!float.TryParse(value.TrimEnd('p', 'x'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
                    return false;
                tag = (name, size);
                return true;
        }
        return false;
    }
}
