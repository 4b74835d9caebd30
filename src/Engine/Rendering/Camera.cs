using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws the renderers whose layer is in <see cref="CullingMask"/>, looking along the object's
/// +Z axis with +Y up, into the window or into <see cref="TargetTexture"/>. Cameras draw in order of
/// <see cref="Depth"/>, lowest first; the canvas overlay comes after all of them.</summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _depth;

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView = 60f;
    public bool Orthographic;
    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float OrthographicSize = 5f;
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 1000f;
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Bit per layer; a renderer is drawn when its object's layer bit is set.</summary>
    public int CullingMask = -1;
    public ViewportRect Rect = ViewportRect.Full;
    public RenderTexture? TargetTexture;

    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            if (IsActiveAndEnabled)
                RenderWorld.Current.SortCameras();
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => RenderWorld.Current.Cameras.FirstOrDefault(c => c.GameObject.CompareTag(MainCameraTag));

    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    /// <summary>Size in pixels of what this camera draws into: its texture, or the screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>The camera's part of its target in pixels, origin bottom left.</summary>
    public ScreenRect PixelRect
    {
        get
        {
            var size = TargetSize;
            return new ScreenRect(Rect.X * size.X, Rect.Y * size.Y, Rect.Width * size.X, Rect.Height * size.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 1f : r.Width / r.Height;
        }
    }

    public bool RendersLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
