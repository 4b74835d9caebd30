/*
 * Builds particles, trails and ribbons as quads turned towards the camera and sends them through
 * rlgl. Each drawing method puts its quads between BeginEffects and EndEffects, which change and
 * restore the culling and depth-write state. Trails and ribbons pass each pair of neighbouring
 * points to Segment, which widens it into a quad, while particles build theirs from the camera's
 * axes. The camera field must already hold the view being drawn.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

internal sealed partial class SceneRenderer
{
    // Particles, lines and trails: camera-facing quads in world space, blended, depth-tested but not
    // written, drawn from both sides.
    private void BeginEffects()
    {
        // Earlier geometry is sent first so that it keeps its own culling and depth writes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Without depth writes, one translucent quad cannot hide another that is drawn after it.
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_white.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void EndEffects()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The quads must be sent before the state is restored, or they would be drawn with culling
        // and depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(ParticleSystem system)
    {
        var right = _camera.Transform.Right;
        var up = _camera.Transform.Up;
        var tint = system.DrawMaterial.Color;
        BeginEffects();
        foreach (var p in system.Particles)
        {
            var centre = system.WorldPosition(p);
            // Half the size is used in each direction from the centre, so size 2 gives a quad 2
            // units wide.
            var half = system.SizeOf(p) * 0.5f;
            var c = ColorConvert.ToRay(system.ColorOf(p) * tint);
            var r = right * half;
            var u = up * half;
            Quad(centre - r - u, centre - r + u, centre + r + u, centre + r - u, c, c);
        }
        EndEffects();
    }

    private void DrawTrail(TrailRenderer trail)
    {
        var points = trail.Points();
        // Leaving before BeginEffects keeps the render state untouched when there is no segment.
        if (points.Count < 2)
            return;
        // The lower limit avoids a division by zero when the trail's time is 0.
        var life = Math.Max(trail.Time, 1e-4f);
        BeginEffects();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            // Width and colour follow age, not distance: with a time of 2, a point aged 0.5 lies a
            // quarter of the way from start to end values.
            var t0 = Math.Clamp(points[i].Age / life, 0, 1);
            var t1 = Math.Clamp(points[i + 1].Age / life, 0, 1);
            Segment(points[i].Position, points[i + 1].Position,
                Lerp(trail.StartWidth, trail.EndWidth, t0), Lerp(trail.StartWidth, trail.EndWidth, t1),
                Core.Color.Lerp(trail.StartColor, trail.EndColor, t0) * trail.DrawMaterial.Color,
                Core.Color.Lerp(trail.StartColor, trail.EndColor, t1) * trail.DrawMaterial.Color);
        }
        EndEffects();
    }

    private void DrawRibbon(List<Vector3> points, float startWidth, float endWidth, Core.Color startColor, Core.Color endColor, Core.Color tint)
    {
        if (points.Count < 2)
            return;
        // Here the blend follows distance: with segments of length 1 and 3, the shared point has t
        // = 0.25, so a width going from 4 to 0 is 3 there.
        var total = 0f;
        for (var i = 0; i + 1 < points.Count; i++)
            total += Vector3.Distance(points[i], points[i + 1]);
        BeginEffects();
        var along = 0f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var length = Vector3.Distance(points[i], points[i + 1]);
            // If all points coincide the total is 0, and fixed values replace the division.
            var t0 = total > 0 ? along / total : 0;
            var t1 = total > 0 ? (along + length) / total : 1;
            Segment(points[i], points[i + 1], Lerp(startWidth, endWidth, t0), Lerp(startWidth, endWidth, t1),
                Core.Color.Lerp(startColor, endColor, t0) * tint, Core.Color.Lerp(startColor, endColor, t1) * tint);
            along += length;
        }
        EndEffects();
    }

    private void Segment(Vector3 a, Vector3 b, float widthA, float widthB, Core.Color colorA, Core.Color colorB)
    {
        var direction = b - a;
        if (direction.LengthSquared() < 1e-12f)
            return;
        var eye = _camera.Transform.Position;
        // The cross product is perpendicular to both the segment and the line of sight, so the
        // quad shows its full width. Seen end-on it is almost zero and cannot be normalised, so
        // the camera's right axis is used.
        var side = Vector3.Cross(direction, a - eye);
        side = side.LengthSquared() < 1e-12f ? _camera.Transform.Right : Vector3.Normalize(side);
        var ca = ColorConvert.ToRay(colorA);
        var cb = ColorConvert.ToRay(colorB);
        // The corners run around the outline; another order would make the quad cross itself.
        Quad(a - side * widthA / 2, a + side * widthA / 2, b + side * widthB / 2, b - side * widthB / 2, ca, cb);
    }

    // Corners p0, p1 take the first colour, p2, p3 the second.
    private static void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Raylib_cs.Color first, Raylib_cs.Color second)
    {
        Rlgl.Color4ub(first.R, first.G, first.B, first.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(p0.X, p0.Y, p0.Z);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(p1.X, p1.Y, p1.Z);
        // The colour stays set for the vertices that follow, so it changes once, halfway through.
        Rlgl.Color4ub(second.R, second.G, second.B, second.A);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(p2.X, p2.Y, p2.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(p3.X, p3.Y, p3.Z);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
