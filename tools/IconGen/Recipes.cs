/*
 * Composes each icon from a few fills on the canvas it is given, in painter's order: background or
 * dark outline first, then the coloured shape, then details and text. Equipment, Goods, Buff and
 * Control are the entry points for the icon groups, while Tile and Initials also serve callers
 * that have no recipe of their own. Coordinates are fractions of the canvas, so one recipe works
 * at any canvas size. Unknown names, types, suits and qualities fall back to a default look,
 * except in Control, which throws.
 */
using Engine.Core;
using static IconGen.Shapes;

namespace IconGen;

/// <summary>What each icon shows: equipment by piece type in its suit's colour with its id, goods and
/// chests by kind, buffs by their family; anything else a tile with its name.</summary>
internal static class Recipes
{
    /// <summary>
    /// Shared by the outlines of all groups, so a change here alters nearly every icon.
    /// </summary>
    private static readonly Color Outline = new(0.1f, 0.1f, 0.14f, 1);
    private static readonly Color White = new(1, 1, 1, 1);

    // The suits' colours, as the display models wear them.
    private static readonly Dictionary<int, Color> Suits = new()
    {
        [1] = new(0.88f, 0.88f, 0.9f, 1), [2] = new(0.95f, 0.55f, 0.15f, 1), [3] = new(0.2f, 0.4f, 0.9f, 1),
        [4] = new(0.2f, 0.75f, 0.35f, 1), [5] = new(0.9f, 0.15f, 0.12f, 1), [6] = new(0.55f, 0.9f, 1f, 1),
        [7] = new(1f, 0.8f, 0.1f, 1), [8] = new(0.6f, 0.25f, 0.85f, 1),
    };

    /// <summary>
    /// "R" has to stay in this table: it is looked up as the fallback each time a quality colour is
    /// fetched, even when the quality is known.
    /// </summary>
    private static readonly Dictionary<string, Color> Qualities = new()
    {
        ["R"] = new(0.55f, 0.58f, 0.62f, 1), ["SR"] = new(0.2f, 0.5f, 0.95f, 1),
        ["SSR"] = new(0.62f, 0.3f, 0.9f, 1), ["SSSR"] = new(1f, 0.72f, 0.1f, 1),
    };

    public static void Equipment(IconCanvas c, int id, string type, int suit, string quality)
    {
        // The quality colours the tile and the suit colours the piece, so both can be read from
        // one icon; an unlisted suit is drawn white.
        Tile(c, Qualities.GetValueOrDefault(quality, Qualities["R"]));
        var colour = Suits.GetValueOrDefault(suit, White);
        // Any type other than Cap and Cloth gets the last shape, so a new type needs its own case
        // to look different.
        var shape = type switch
        {
            "Cap" => Union(Ellipse(0.5f, 0.5f, 0.3f, 0.24f), Rect(0.2f, 0.48f, 0.86f, 0.58f)),
            "Cloth" => Polygon((0.3f, 0.2f), (0.42f, 0.2f), (0.5f, 0.27f), (0.58f, 0.2f), (0.7f, 0.2f), (0.88f, 0.36f),
                (0.78f, 0.47f), (0.7f, 0.42f), (0.7f, 0.72f), (0.3f, 0.72f), (0.3f, 0.42f), (0.22f, 0.47f), (0.12f, 0.36f)),
            _ => Union(RoundRect(0.22f, 0.3f, 0.5f, 0.62f, 0.06f), Ellipse(0.58f, 0.56f, 0.28f, 0.1f), Rect(0.2f, 0.6f, 0.86f, 0.68f)),
        };
        // The widened shape goes first; the second fill covers its middle and leaves only a dark
        // rim.
        c.Fill(Grow(shape), Outline);
        c.Fill(shape, colour);
        Label(c, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void Goods(IconCanvas c, string name)
    {
        if (name.StartsWith("Chest_", StringComparison.Ordinal))
        {
            // "Chest_SSR" gives "SSR". A quality without a colour is painted as R, yet the label
            // still shows its text as given.
            var quality = name["Chest_".Length..];
            var colour = Qualities.GetValueOrDefault(quality, Qualities["R"]);
            Tile(c, new Color(0.16f, 0.18f, 0.25f, 1));
            c.Fill(RoundRect(0.16f, 0.3f, 0.84f, 0.74f, 0.06f), Outline);
            c.Fill(RoundRect(0.19f, 0.33f, 0.81f, 0.71f, 0.05f), colour);
            // The dark band marks the lid's edge; the lock is filled after it because it lies
            // across the band.
            c.Fill(Rect(0.19f, 0.44f, 0.81f, 0.48f), Outline);
            c.Fill(RoundRect(0.44f, 0.4f, 0.56f, 0.54f, 0.02f), new Color(1f, 0.9f, 0.4f, 1));
            Label(c, quality);
            return;
        }
        switch (name)
        {
            // The named goods have no tile behind them, so the canvas stays transparent around
            // their shapes.
            case "Coin":
                c.Fill(Circle(0.5f, 0.5f, 0.42f), Outline);
                c.Fill(Circle(0.5f, 0.5f, 0.39f), new Color(1f, 0.78f, 0.15f, 1));
                c.Fill(Circle(0.5f, 0.5f, 0.28f), new Color(1f, 0.88f, 0.4f, 1));
                c.Fill(PixelFont.Text("C", 0.5f, 0.5f, 0.06f), new Color(0.8f, 0.55f, 0.05f, 1));
                break;
            case "Diamond":
                c.Fill(Polygon((0.5f, 0.08f), (0.9f, 0.42f), (0.5f, 0.92f), (0.1f, 0.42f)), Outline);
                c.Fill(Polygon((0.5f, 0.13f), (0.85f, 0.42f), (0.5f, 0.86f), (0.15f, 0.42f)), new Color(0.3f, 0.85f, 1f, 1));
                // This narrower facet shares its top and bottom points with the one before, so it
                // reads as a lit middle.
                c.Fill(Polygon((0.5f, 0.13f), (0.66f, 0.42f), (0.5f, 0.86f), (0.34f, 0.42f)), new Color(0.65f, 0.95f, 1f, 1));
                break;
            case "Trophy":
                // The handles are rings cut out with Minus, centred near the sides of the bowl.
                // Union lets the bowl cover the part of each ring that reaches into it.
                var cup = Union(Ellipse(0.5f, 0.3f, 0.26f, 0.26f), Rect(0.44f, 0.5f, 0.56f, 0.72f), RoundRect(0.28f, 0.72f, 0.72f, 0.86f, 0.03f),
                    Minus(Circle(0.23f, 0.34f, 0.12f), Circle(0.23f, 0.34f, 0.07f)), Minus(Circle(0.77f, 0.34f, 0.12f), Circle(0.77f, 0.34f, 0.07f)));
                c.Fill(Grow(cup), Outline);
                c.Fill(cup, new Color(1f, 0.78f, 0.15f, 1));
                break;
            default:
                Tile(c, new Color(0.3f, 0.32f, 0.4f, 1));
                Label(c, Initials(name));
                break;
        }
    }

    public static void Buff(IconCanvas c, string name)
    {
        // Only the part before the first underscore picks the colour, while the initials use all
        // parts: "Attack_Up" is red and reads "AU".
        var family = name.Split('_')[0];
        var colour = family switch
        {
            "Attack" => new Color(0.9f, 0.3f, 0.2f, 1),
            "Lose" => new Color(0.25f, 0.55f, 0.95f, 1),
            _ => new Color(0.6f, 0.3f, 0.9f, 1),
        };
        c.Fill(Circle(0.5f, 0.5f, 0.44f), Outline);
        c.Fill(Circle(0.5f, 0.5f, 0.41f), colour);
        // An upward arrow, ending at 0.56 to leave room for the initials centred at 0.72.
        c.Fill(Polygon((0.5f, 0.16f), (0.72f, 0.4f), (0.58f, 0.4f), (0.58f, 0.56f), (0.42f, 0.56f), (0.42f, 0.4f), (0.28f, 0.4f)), White);
        c.Fill(PixelFont.Text(Initials(name), 0.5f, 0.72f, 0.045f), White);
    }

    /// <summary>On-screen controls, white so that an image's colour tints them: the touch stick's ring around a
    /// faint disc and its shaded thumb, a round button with a rim, and the tutorial's pointing finger.</summary>
    public static void Control(IconCanvas c, string name)
    {
        switch (name)
        {
            case "JoyBase":
                c.Fill(Circle(0.5f, 0.5f, 0.455f), new Color(0.1f, 0.1f, 0.14f, 0.2f));
                // The ring's inner radius equals the disc's, so the two translucent fills meet
                // without a darker overlap.
                c.Fill(Minus(Circle(0.5f, 0.5f, 0.49f), Circle(0.5f, 0.5f, 0.455f)), new Color(1, 1, 1, 0.85f));
                break;
            case "JoyThumb":
                c.Fill(Circle(0.5f, 0.5f, 0.48f), new Color(0.1f, 0.1f, 0.14f, 0.35f));
                c.Fill(Circle(0.5f, 0.5f, 0.44f), White);
                c.Fill(Circle(0.5f, 0.5f, 0.3f), new Color(0.9f, 0.92f, 0.96f, 1));
                break;
            case "RoundButton":
                c.Fill(Circle(0.5f, 0.5f, 0.49f), new Color(0.75f, 0.75f, 0.78f, 1));
                c.Fill(Circle(0.5f, 0.5f, 0.44f), White);
                break;
            case "Finger":
                // The finger is 0.24 wide with a corner radius of 0.12, which makes its tip a half
                // circle. Its top at 0.04 leaves room for the 0.025 outline.
                var hand = Union(RoundRect(0.36f, 0.04f, 0.6f, 0.62f, 0.12f), RoundRect(0.2f, 0.42f, 0.84f, 0.96f, 0.16f));
                c.Fill(Grow(hand), Outline);
                c.Fill(hand, White);
                break;
            // There is no fallback tile here: a new control path in the data ends the run until a
            // case is added.
            default:
                throw new InvalidDataException($"No drawing for the control '{name}'.");
        }
    }

    /// <summary>
    /// The colour is inset by 0.03 on each side, leaving a dark border. It paints over most of the
    /// canvas, so it has to come before other fills.
    /// </summary>
    public static void Tile(IconCanvas c, Color colour)
    {
        c.Fill(RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.14f), Outline);
        c.Fill(RoundRect(0.07f, 0.07f, 0.93f, 0.93f, 0.12f), colour);
    }

    /// <summary>
    /// "gold_key" gives "GK". Empty parts are dropped, so w[0] exists even with doubled
    /// underscores; a name without other characters gives an empty string.
    /// </summary>
    public static string Initials(string name) =>
        string.Concat(name.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0])));

    private static void Label(IconCanvas c, string text)
    {
        // The box grows by 0.1 per character plus 0.04 at each end: three characters span 0.31 to
        // 0.69. From ten characters on it runs past the canvas and is cut off.
        c.Fill(RoundRect(0.5f - 0.05f * text.Length - 0.04f, 0.76f, 0.5f + 0.05f * text.Length + 0.04f, 0.93f, 0.04f), new Color(0, 0, 0, 0.55f));
        c.Fill(PixelFont.Text(text, 0.5f, 0.845f, 0.017f), White);
    }

    // The shape widened by a thin rim, for its outline.
    private static Func<float, float, bool> Grow(Func<float, float, bool> shape)
    {
        // In unit coordinates, so about 3 pixels on a 128-pixel icon. Testing four shifted copies
        // widens the shape sideways, up and down.
        const float d = 0.025f;
        return (x, y) => shape(x, y) || shape(x - d, y) || shape(x + d, y) || shape(x, y - d) || shape(x, y + d);
    }
}
