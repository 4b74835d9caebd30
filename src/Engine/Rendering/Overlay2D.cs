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
/// Corners run bottom-left, top-left, top-right, bottom-right, so rotated and skewed quads are allowed.</summary>
public readonly record struct Draw2D(
    Draw2DKind Kind,
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Color Color,
    Texture2D? Texture = null,
    Vector4 Uv = default,
    string? Text = null,
    float FontSize = 0,
    TextAlign Align = TextAlign.UpperLeft,
    ScreenRect Clip = default);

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

    public void PushClip(ScreenRect r) => _commands.Add(new Draw2D(Draw2DKind.PushClip, default, default, default, default, Color.White, Clip: r));

    public void PopClip() => _commands.Add(new Draw2D(Draw2DKind.PopClip, default, default, default, default, Color.White));

    public void Clear() => _commands.Clear();
}
