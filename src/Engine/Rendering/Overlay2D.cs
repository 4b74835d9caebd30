using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A rectangle in screen pixels, origin bottom left, y up.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}

/// <summary>One 2D drawing command: a filled quad, an image quad with UVs, text, or a clip change.
/// Corners run bottom-left, top-left, top-right, bottom-right, so rotated and skewed quads are allowed.
/// An image shows <see cref="Texture"/>, else <see cref="RenderTexture"/>, else plain colour, cut to
/// <see cref="Fill"/> (the default shows all of it). Text is laid out by <see cref="TextLayout"/>:
/// with style tags unless <see cref="RichText"/> is off (then <see cref="Bold"/> styles all of it), wrapped to the
/// quad's width unless <see cref="Wrap"/> is off.</summary>
public readonly record struct Draw2D(
    Draw2DKind Kind,
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Color Color,
    Texture2D? Texture = null,
    Vector4 Uv = default,
    string? Text = null,
    float FontSize = 0,
    TextAlign Align = TextAlign.UpperLeft,
    ScreenRect Clip = default,
    RenderTexture? RenderTexture = null,
    ImageFill Fill = default,
    bool RichText = true,
    bool Wrap = true,
    bool Bold = false)
{
    /// <summary>The screen point at (s, t) of the quad's unit square (s right, t up): bilinear between the corners.</summary>
    public Vector2 PointAt(Vector2 st) => Vector2.Lerp(Vector2.Lerp(P0, P3, st.X), Vector2.Lerp(P1, P2, st.X), st.Y);
}

public enum Draw2DKind
{
    Quad,
    Image,
    Text,
    /// <summary>A round dot filling the quad, as a particle drawn by a canvas.</summary>
    Disc,
    PushClip,
    PopClip,
}

/// <summary>The 2D layer drawn over the 3D cameras each frame: canvases add commands in the Render
/// phase, in hierarchy order, and a drawing host plays them back after it. The list empties itself at
/// the start of each Render phase, so it holds one frame's commands in every host, drawing or headless.</summary>
public sealed class Overlay2D
{
    private readonly List<Draw2D> _commands = [];

    public Overlay2D() => EngineLoop.Current.AddStep(FramePhase.Render, Clear, order: int.MinValue);

    public static Overlay2D Current => EngineLoop.Current.Service<Overlay2D>();

    /// <summary>Measures text for layout; the drawing host installs its font's measure, the default
    /// gives every character half the font size in width and the font size in height.</summary>
    public Func<string, float, Vector2> MeasureText { get; set; } =
        static (text, size) => new Vector2(text.Length * size * 0.5f, size);

    /// <summary>Width of one character at a pixel size, for wrapping; the drawing host installs its font's,
    /// the default is half the size (as <see cref="MeasureText"/>'s default).</summary>
    public Func<int, float, float> GlyphAdvance { get; set; } = static (_, size) => size * 0.5f;

    public IReadOnlyList<Draw2D> Commands => _commands;

    public void Add(in Draw2D command) => _commands.Add(command);

    public void Quad(ScreenRect r, Color color) =>
        _commands.Add(new Draw2D(Draw2DKind.Quad, new(r.X, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y), color));

    /// <summary>Draws a texture region; uv is (u0, v0, u1, v1) with v0 at the image's bottom.</summary>
    public void Image(ScreenRect r, Texture2D texture, Vector4 uv, Color tint) =>
        _commands.Add(new Draw2D(Draw2DKind.Image, new(r.X, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y),
            tint, texture, uv));

    /// <summary>Text in a rectangle; <paramref name="richText"/> off draws tags as written, in bold when
    /// <paramref name="bold"/>; <paramref name="wrap"/> off keeps each line whole.</summary>
    public void Text(ScreenRect r, string text, float fontSize, Color color, TextAlign align,
        bool richText = true, bool wrap = true, bool bold = false) =>
        _commands.Add(new Draw2D(Draw2DKind.Text, new(r.X, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y),
            color, Text: text, FontSize: fontSize, Align: align, RichText: richText, Wrap: wrap, Bold: bold));

    /// <summary>Draws a rectangle turned by <paramref name="degrees"/> (counter-clockwise) about <paramref name="pivot"/>.</summary>
    public void RotatedImage(ScreenRect r, Vector2 pivot, float degrees, Texture2D? texture, Vector4 uv, Color tint)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathEx.Deg2Rad, pivot);
        _commands.Add(new Draw2D(texture is null ? Draw2DKind.Quad : Draw2DKind.Image,
            Vector2.Transform(new(r.X, r.Y), turn), Vector2.Transform(new(r.X, r.YMax), turn),
            Vector2.Transform(new(r.XMax, r.YMax), turn), Vector2.Transform(new(r.XMax, r.Y), turn), tint, texture, uv));
    }

    /// <summary>Shows what a camera drew into a render texture (the raw image of the canvas).</summary>
    public void RenderImage(ScreenRect r, RenderTexture texture, Vector4 uv, Color tint) =>
        _commands.Add(new Draw2D(Draw2DKind.Image, new(r.X, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y),
            tint, Uv: uv, RenderTexture: texture));

    /// <summary>Shows part of an image (horizontal, vertical or radial fill); a null texture fills with colour.</summary>
    public void FilledImage(ScreenRect r, Texture2D? texture, Vector4 uv, ImageFill fill, Color tint) =>
        _commands.Add(new Draw2D(Draw2DKind.Image, new(r.X, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y),
            tint, texture, uv, Fill: fill));

    /// <summary>Draws a nine-slice image (see <see cref="NineSlice"/>).</summary>
    public void SlicedImage(ScreenRect r, Texture2D texture, Vector4 uv, Vector4 border, Color tint, float pixelsPerTexel = 1f)
    {
        foreach (var cell in NineSlice.Cells(r, uv, border, texture.Width, texture.Height, pixelsPerTexel))
            Image(cell.Rect, texture, cell.Uv, tint);
    }

    public void PushClip(ScreenRect r) => _commands.Add(new Draw2D(Draw2DKind.PushClip, default, default, default, default, Color.White, Clip: r));

    public void PopClip() => _commands.Add(new Draw2D(Draw2DKind.PopClip, default, default, default, default, Color.White));

    public void Clear() => _commands.Clear();
}
