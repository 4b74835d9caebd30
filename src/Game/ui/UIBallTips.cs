using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>The arrow at the screen's edge that points towards the ball while the ball is off screen.</summary>
public sealed class UIBallTips : Component
{
    public RectTransform rectTransform = null!;
    public Image? img;
    public Transform? _target;
    public Camera? _gameCamera;

    /// <summary>The visible area in the parent rect's units (not pixels: the canvas scales), read in <see cref="Init"/>,
    /// as the widget only has its parent after it is made.</summary>
    public float screenW, screenH;

    public float selfW, selfH;

    protected override void OnCreate()
    {
        rectTransform = (RectTransform)Transform;
        img = GetComponent<Image>();
        var own = rectTransform.Rect;
        (selfW, selfH) = (own.Width, own.Height);
    }

    public void Init(Transform target, Camera? gameCamera)
    {
        _target = target;
        _gameCamera = gameCamera;
        var area = Transform.Parent is RectTransform parent ? parent.Rect : default;
        (screenW, screenH) = (area.Width, area.Height);
    }

    protected override void OnStart() { }

    protected override void OnFixedUpdate()
    {
        if (_target is not { GameObject.IsAlive: true } target
            || !ScreenMarker.TryLocalPoint(rectTransform, _gameCamera, target.Position, out var local))
            return;
        Place(local);
    }

    /// <summary>Hides the arrow for a point inside the area; else turns it towards the point and clamps it to the edge.</summary>
    public void Place(Vector2 local)
    {
        float halfW = screenW / 2f, halfH = screenH / 2f;
        if (local.X > -halfW && local.X < halfW && local.Y > -halfH && local.Y < halfH)
        {
            img?.Enabled = false;
            return;
        }
        var angle = Angle(Vector2.UnitY, local - Vector2.UnitY);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, local.X < 0f ? angle : -angle);
        var x = local.X > halfW ? halfW - selfW / 2f : local.X < -halfW ? -halfW + selfW / 2f : local.X;
        var y = local.Y > halfH ? halfH - selfH / 2f : local.Y < -halfH ? -halfH + selfH / 2f : local.Y;
        img?.Enabled = true;
        rectTransform.AnchoredPosition = new Vector2(x, y);
    }

    private static float Angle(Vector2 a, Vector2 b)
    {
        var d = a.Length() * b.Length();
        return d == 0f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / d, -1f, 1f)) * MathEx.Rad2Deg;
    }
}
