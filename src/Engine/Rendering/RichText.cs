/*
 * Turns marked-up text into runs of one style each, in a single pass from left to right. Parse
 * gathers characters in a buffer and hands each possible tag to TryApply, which flushes the buffer
 * as a run before it changes the style. Open colours and sizes are kept on stacks, bold and italic
 * as counts, all independent, so tags may close in a different order than they opened. Strip
 * reuses the same pass and keeps only the text.
 */
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Splits label text at its style tags: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;size=N&gt; in
/// pixels (an optional "px" suffix) or &lt;size=N%&gt; of the base size, &lt;b&gt; and &lt;i&gt;, each closed by
/// its end tag. Anything else that looks like a tag, and an end tag with nothing open, stays in the text as written.</summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new(1, 0.65f, 0), ["purple"] = new(0.5f, 0, 0.5f), ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1),
    };

    public static List<TextRun> Parse(string text, float baseSize)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var italic = 0;
        var current = new StringBuilder();

        void Flush()
        {
            // Tags standing side by side, or at the very start, therefore add no empty runs.
            if (current.Length == 0)
                return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null,
                sizes.Count > 0 ? sizes.Peek() : null, bold > 0, italic > 0));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                current.Append(text[i++]);
                continue;
            }
            var tag = text.Substring(i + 1, close - i - 1);
            if (!TryApply(tag, baseSize, colors, sizes, ref bold, ref italic, Flush))
            {
                // Only the '<' is taken as text and the scan goes on right behind it, so in "a <
                // <b>x" the real tag inside the rejected stretch is still found.
                current.Append(text[i++]);
                continue;
            }
            i = close + 1;
        }
        // Emits the last stretch; a tag left open styles the text to its end.
        Flush();
        return runs;
    }

    /// <summary>The text without its style tags.</summary>
    public static string Strip(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var run in Parse(text, 1))
            builder.Append(run.Text);
        return builder.ToString();
    }

    /// <summary>
    /// Returns false with nothing flushed or changed, so the caller can keep the tag as text. An
    /// end tag with nothing open fails its "when" test, matches neither prefix below and ends up
    /// there too.
    /// </summary>
    private static bool TryApply(string tag, float baseSize, Stack<Color> colors, Stack<float> sizes,
        ref int bold, ref int italic, Action flush)
    {
        var lower = tag.Trim().ToLowerInvariant();
        switch (lower)
        {
            case "b": flush(); bold++; return true;
            case "/b" when bold > 0: flush(); bold--; return true;
            case "i": flush(); italic++; return true;
            case "/i" when italic > 0: flush(); italic--; return true;
            case "/color" when colors.Count > 0: flush(); colors.Pop(); return true;
            case "/size" when sizes.Count > 0: flush(); sizes.Pop(); return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag.Trim()[6..].Trim('"', '\'');
            if (!Color.TryParseHex(value, out var c) && !Named.TryGetValue(value, out c))
                return false;
            flush();
            colors.Push(c);
            return true;
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            var value = lower[5..].Trim('"', '\'');
            if (value.EndsWith("px", StringComparison.Ordinal))
                value = value[..^2];
            var percent = value.EndsWith('%');
            // Percentages refer to the base size, not to an enclosing size tag: with a base of 20,
            // "150%" gives 30 at any depth. Zero and negative sizes are refused.
            if (!float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0)
                return false;
            flush();
            sizes.Push(percent ? baseSize * n / 100f : n);
            return true;
        }
        return false;
    }
}
