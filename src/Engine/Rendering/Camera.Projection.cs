using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>World to camera space (row vectors): +X right, +Y up, +Z along the view. Scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space (row vectors) with depth from -1 at the near plane to 1 at
    /// the far plane, the convention of the GL backends; camera-space +Z maps to increasing depth.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane, aspect = Aspect;
            if (Orthographic)
            {
                var size = Math.Max(OrthographicSize, 1e-4f);
                return new Matrix4x4(
                    1f / (size * aspect), 0, 0, 0,
                    0, 1f / size, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var y = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * MathEx.Deg2Rad / 2f);
            return new Matrix4x4(
                y / aspect, 0, 0, 0,
                0, y, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>Where a world point appears: x and y in pixels of the target (origin bottom left),
    /// z its distance in front of the camera along the view (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewPoint = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(viewPoint, 1), ProjectionMatrix);
        var w = Math.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var r = PixelRect;
        return new Vector3(r.X + (clip.X / w + 1) / 2 * r.Width, r.Y + (clip.Y / w + 1) / 2 * r.Height, viewPoint.Z);
    }

    /// <summary>The world point under a screen pixel (origin bottom left) at z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        var ndcX = (screen.X - r.X) / r.Width * 2 - 1;
        var ndcY = (screen.Y - r.Y) / r.Height * 2 - 1;
        Vector3 viewPoint;
        if (Orthographic)
        {
            var size = OrthographicSize;
            viewPoint = new Vector3(ndcX * size * Aspect, ndcY * size, screen.Z);
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * MathEx.Deg2Rad / 2f);
            viewPoint = new Vector3(ndcX * tan * Aspect * screen.Z, ndcY * tan * screen.Z, screen.Z);
        }
        return Transform.Position + Vector3.Transform(viewPoint, Transform.Rotation);
    }

    /// <summary>Unit direction from the camera through a screen pixel (origin bottom left).</summary>
    public Vector3 ScreenPointDirection(Vector2 screen)
    {
        var far = ScreenToWorldPoint(new Vector3(screen, 1f));
        var near = Orthographic ? ScreenToWorldPoint(new Vector3(screen, 0f)) : Transform.Position;
        return Vector3.Normalize(far - near);
    }
}
