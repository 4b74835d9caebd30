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
/// with style tags unless <see cref="RichText"/> is off, wrapped to the quad's width unless <see cref="Wrap"/> is off.</summary>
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
    bool Wrap = true);

public enum Draw2DKind
{
    Quad,
    Image,
    Text,
    PushClip,
    PopClip,
}

/// <summary>The 2D layer drawn over the 3D cameras each frame: canvases add commands in the Render
/// phase, in hierarchy order; the drawing host plays them back and clears the list.</summary>
public sealed class Overlay2D
{
    private readonly List<Draw2D> _commands = [];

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

    public void Text(ScreenRect r, string text, float fontSize, Color color, TextAlign align) =>
        _commands.Add(new Draw2D(Draw2DKind.Text, new(r.X, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y),
            color, Text: text, FontSize: fontSize, Align: align));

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

    /// <summary>Draws a nine-slice image: the corners keep their size, the edges stretch one way and the
    /// middle both. <paramref name="border"/> is (left, bottom, right, top) in texture pixels, drawn
    /// <paramref name="pixelsPerTexel"/> screen pixels each; borders wider than the rect shrink to fit.</summary>
    public void SlicedImage(ScreenRect r, Texture2D texture, Vector4 uv, Vector4 border, Color tint, float pixelsPerTexel = 1f)
    {
        var screen = border * pixelsPerTexel;
        var shrinkX = screen.X + screen.Z > r.Width && screen.X + screen.Z > 0 ? r.Width / (screen.X + screen.Z) : 1f;
        var shrinkY = screen.Y + screen.W > r.Height && screen.Y + screen.W > 0 ? r.Height / (screen.Y + screen.W) : 1f;
        float[] xs = [r.X, r.X + screen.X * shrinkX, r.XMax - screen.Z * shrinkX, r.XMax];
        float[] ys = [r.Y, r.Y + screen.Y * shrinkY, r.YMax - screen.W * shrinkY, r.YMax];
        var du = (uv.Z - uv.X) / texture.Width;
        var dv = (uv.W - uv.Y) / texture.Height;
        float[] us = [uv.X, uv.X + border.X * du, uv.Z - border.Z * du, uv.Z];
        float[] vs = [uv.Y, uv.Y + border.Y * dv, uv.W - border.W * dv, uv.W];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var cell = new ScreenRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (cell.Width <= 0 || cell.Height <= 0)
                    continue;
                Image(cell, texture, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), tint);
            }
    }

    public void PushClip(ScreenRect r) => _commands.Add(new Draw2D(Draw2DKind.PushClip, default, default, default, default, Color.White, Clip: r));

    public void PopClip() => _commands.Add(new Draw2D(Draw2DKind.PopClip, default, default, default, default, Color.White));

    public void Clear() => _commands.Clear();
}
