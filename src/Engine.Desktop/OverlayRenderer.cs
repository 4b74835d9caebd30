/*
 * Draws quads, images, discs and text through raylib's batch, limited by a stack of clip
 * rectangles. Draw first hands all texts to the fonts and builds their atlases, then plays the
 * commands in list order, so later ones cover earlier ones. Quads and images share one method,
 * discs are built as fans, and text is laid out into glyphs that the font set draws. The helpers
 * flip y with the height stored at the start of Draw, so they are valid only within it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Plays back the frame's 2D commands over the cameras. Commands are in screen pixels with
/// the origin at the bottom left; the window's 2D space has it at the top left, so y is flipped here.</summary>
internal sealed class OverlayRenderer(GpuResources gpu, FontSet fonts)
{
    /// <summary>
    /// Each entry is already cut by the ones below it, so the top alone is the active clip.
    /// </summary>
    private readonly Stack<ScreenRect> _clips = new();
    private float _height;

    public void Draw(Overlay2D overlay, int screenHeight)
    {
        _height = screenHeight;
        _clips.Clear();
        var commands = overlay.Commands;
        // Registering every text before drawing means new code points cost at most one build per
        // font here, not one per text.
        foreach (var c in commands)
            if (c.Kind == Draw2DKind.Text && c.Text is { } text)
                fonts.Require(text);
        fonts.Build();

        // Geometry queued earlier must be sent while its own culling and depth state still holds.
        Rlgl.DrawRenderBatchActive();
        // Flipping y reverses the winding of a shape, so culling could hide it.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var c in commands)
        {
            switch (c.Kind)
            {
                case Draw2DKind.Quad:
                    Image(c, Rlgl.GetTextureIdDefault(), flipV: false);
                    break;
                case Draw2DKind.Image:
                    DrawImage(c);
                    break;
                case Draw2DKind.Text:
                    DrawText(c);
                    break;
                case Draw2DKind.Disc:
                    DrawDisc(c);
                    break;
                case Draw2DKind.PushClip:
                    var clip = _clips.Count > 0 ? Intersect(_clips.Peek(), c.Clip) : c.Clip;
                    _clips.Push(clip);
                    ApplyClip();
                    break;
                case Draw2DKind.PopClip:
                    // A pop without a matching push is ignored, and clipping then stays off.
                    if (_clips.Count > 0)
                        _clips.Pop();
                    ApplyClip();
                    break;
            }
        }
        // Pushes left without a pop would otherwise keep the scissor on for whatever is drawn
        // next.
        if (_clips.Count > 0)
        {
            _clips.Clear();
            ApplyClip();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawImage(in Draw2D c)
    {
        if (c.Texture is { } texture)
            Image(c, gpu.Texture(texture).Id, flipV: true);
        else if (c.RenderTexture is { } target)
            Image(c, gpu.Target(target).Texture.Id, flipV: false);
        else
            Image(c, Rlgl.GetTextureIdDefault(), flipV: false);
    }

    // Engine images start at their top row (v = 1 at the top: flip); render textures start at the bottom.
    private void Image(in Draw2D c, uint textureId, bool flipV)
    {
        // An unset rectangle means the whole texture.
        var uv = c.Uv == default ? new Vector4(0, 0, 1, 1) : c.Uv;
        var color = ColorConvert.ToRay(c.Color);
        // A command that leaves its fill unset has method None and amount 0, which is drawn as a
        // full image and not as an empty one.
        var fill = c.Fill.Method == FillMethod.None && c.Fill.Amount == 0 ? ImageFill.Whole : c.Fill;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The last corner is sent twice, which turns each triangle into a quad with one side of
        // length zero.
        foreach (var (a, b, d) in ImageFillGeometry.Triangles(fill))
        {
            Corner(c, uv, a, flipV);
            Corner(c, uv, b, flipV);
            Corner(c, uv, d, flipV);
            Corner(c, uv, d, flipV);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // (s, t) in the quad's unit square: bilinear between the corners, linear in the texture rectangle.
    private void Corner(in Draw2D c, Vector4 uv, Vector2 st, bool flipV)
    {
        var p = c.PointAt(st);
        // A rectangle from u 0.25 to 0.75 gives u = 0.5 at s = 0.5.
        var u = uv.X + (uv.Z - uv.X) * st.X;
        var v = uv.Y + (uv.W - uv.Y) * st.Y;
        Rlgl.TexCoord2f(u, flipV ? 1 - v : v);
        // In a window 720 pixels high, y = 100 becomes 620.
        Rlgl.Vertex2f(p.X, _height - p.Y);
    }

    private const int DiscSegments = 16;

    // A fan of triangles inside the quad's inscribed ellipse, drawn as quads with a repeated corner
    // like the images, so the batch stays in one mode.
    private void DrawDisc(in Draw2D c)
    {
        var color = ColorConvert.ToRay(c.Color);
        var centre = c.PointAt(new Vector2(0.5f));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < DiscSegments; i++)
        {
            var a = c.PointAt(RimPoint(i));
            // The last step asks for point 16, a full turn, which meets point 0 and closes the
            // fan.
            var b = c.PointAt(RimPoint(i + 1));
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(centre.X, _height - centre.Y);
            Rlgl.Vertex2f(b.X, _height - b.Y);
            Rlgl.Vertex2f(a.X, _height - a.Y);
            Rlgl.Vertex2f(a.X, _height - a.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 RimPoint(int i)
    {
        // Each step is 22.5 degrees, so point 4 lies at (0.5, 1) in the unit square.
        var angle = i * MathF.Tau / DiscSegments;
        return new Vector2(0.5f + 0.5f * MathF.Cos(angle), 0.5f + 0.5f * MathF.Sin(angle));
    }

    private void DrawText(in Draw2D c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0)
            return;
        // P0 and P2 are taken as opposite corners, so the text box is upright even if the quad is
        // not.
        var rect = new ScreenRect(c.P0.X, c.P0.Y, c.P2.X - c.P0.X, c.P2.Y - c.P0.Y);
        var glyphs = TextLayout.Layout(c.Text, c.FontSize, c.Color, rect, c.Align, c.RichText, c.Wrap, fonts.Advance, c.Bold);
        foreach (var g in glyphs)
        {
            var color = ColorConvert.ToRay(g.Color);
            var at = new Vector2(g.Left, _height - g.Top);
            fonts.Draw(g.Codepoint, at, g.Size, color);
            // Bold is a second copy shifted right by 1/24 of the size, at least one pixel: size 48
            // shifts by 2.
            if (g.Bold)
                fonts.Draw(g.Codepoint, at + new Vector2(Math.Max(1, g.Size / 24), 0), g.Size, color);
        }
    }

    private void ApplyClip()
    {
        // The scissor applies when the batch is sent, so shapes queued under the old clip must go
        // out before it changes.
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var r = _clips.Peek();
        Rlgl.EnableScissorTest();
        // GL scissor boxes have their origin at the bottom left, like the commands.
        Rlgl.Scissor((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(Math.Max(0, r.Width)), (int)MathF.Ceiling(Math.Max(0, r.Height)));
    }

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        // Without overlap the size is clamped to zero: spans 0 to 10 and 20 to 30 give x = 20 and
        // width 0, which clips everything.
        return new ScreenRect(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }
}
