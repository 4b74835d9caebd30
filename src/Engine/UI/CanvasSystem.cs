/*
 * Canvases and layout controllers register here, and two loop steps drive them: UpdateLayout in
 * the LateUpdate phase and Draw in the Render phase. UpdateLayout fits the root canvases and then
 * applies the layouts; Draw repeats that pass, takes the canvases from DrawOrder and walks each
 * one's transforms with DrawTree. RaycastAll walks the same canvases in the same order through
 * Collect and then reverses the hits, so what is drawn last is hit first. DrawTree and Collect
 * must keep the same rules for skipping objects, or the pointer would hit things that are not on
 * screen. Raycasts run no layout themselves and use the rectangles as they stand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The loop's canvases: sizes the root canvases to the screen and runs layout after the late
/// updates, draws every canvas into the 2D overlay in the Render phase, and answers pointer raycasts.
/// Particle systems under a canvas are drawn by it, in hierarchy order among its widgets, not by the cameras.</summary>
public sealed class CanvasSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<LayoutController> _layouts = [];

    public CanvasSystem()
    {
        var loop = EngineLoop.Current;
        loop.AddStep(FramePhase.LateUpdate, UpdateLayout, order: 1000);
        loop.AddStep(FramePhase.Render, Draw);
    }

    public static CanvasSystem Current => EngineLoop.Current.Service<CanvasSystem>();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// A canvas may appear once in the list: DrawOrder uses the canvases as dictionary keys, and a
    /// duplicate would throw there.
    /// </summary>
    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// The check keeps a layout that registers twice from being applied twice in one pass.
    /// </summary>
    internal void Register(LayoutController layout)
    {
        if (!_layouts.Contains(layout))
            _layouts.Add(layout);
    }

    internal void Unregister(LayoutController layout) => _layouts.Remove(layout);

    /// <summary>Sizes root canvases to the screen and runs layout groups and size fitters, deepest first,
    /// so a fitter sees its children laid out. Runs every frame; call it to see layout at once.</summary>
    public void UpdateLayout()
    {
        // Root canvases are fitted first because the rectangles below them depend on the canvas
        // size that the layouts then read.
        foreach (var canvas in _canvases)
            if (canvas.IsRootCanvas)
                FitToScreen(canvas);
        if (_layouts.Count == 0)
            return;
        // A layout at depth 3 runs before one at depth 2, and equal depths run by ascending
        // PassOrder. The array is a snapshot, so a layout may register or unregister others while
        // the loop runs.
        foreach (var layout in _layouts.Where(l => l.IsAlive).OrderByDescending(l => Depth(l.Transform)).ThenBy(l => l.PassOrder).ToArray())
            layout.ApplyLayout();
    }

    /// <summary>
    /// Gives the canvas a size in canvas units and a scale that together cover the screen. With a
    /// 540 x 960 screen and a 1080 x 1920 reference the scale is 0.5, so the size becomes 1080 x
    /// 1920 units.
    /// </summary>
    private static void FitToScreen(Canvas canvas)
    {
        if (canvas.Transform is not RectTransform rect)
        {
            Log.Error($"Canvas '{canvas.GameObject.Path}' has no RectTransform and cannot be laid out.");
            return;
        }
        var width = (float)Screen.Width;
        var height = (float)Screen.Height;
        var scaler = canvas.GetComponent<CanvasScaler>();
        var scale = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScale(width, height) : 1f;
        // A ScaleFactor of 0, for example, would make the division below infinite, so an unusable
        // scale falls back to 1.
        if (scale <= 0f || !float.IsFinite(scale))
            scale = 1f;
        canvas.ScaleFactor = scale;
        // With both anchors on the same point, SizeDelta is the full size, and the centred pivot
        // lets Position be the screen centre.
        if (rect.AnchorMin != Vector2.Zero)
            rect.AnchorMin = Vector2.Zero;
        if (rect.AnchorMax != Vector2.Zero)
            rect.AnchorMax = Vector2.Zero;
        if (rect.Pivot != new Vector2(0.5f))
            rect.Pivot = new Vector2(0.5f);
        var size = new Vector2(width, height) / scale;
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
        var centre = new Vector3(width * 0.5f, height * 0.5f, 0f);
        if (rect.Position != centre)
            rect.Position = centre;
        if (rect.Rotation != Quaternion.Identity)
            rect.Rotation = Quaternion.Identity;
        // Divides out the parent's scale so that the canvas ends at the wanted overall scale:
        // under a parent scaled by 2, a scale of 0.5 needs a local 0.25.
        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(scale / parentScale.X, scale / parentScale.Y, scale / parentScale.Z);
        if (rect.LocalScale != local)
            rect.LocalScale = local;
    }

    /// <summary>Canvases that draw as their own entry, in drawing order (first drawn first).</summary>
    internal List<Canvas> DrawOrder()
    {
        var sorting = _canvases.Where(c => c.IsActiveAndEnabled && c.IsSortingRoot).ToList();
        // Keys are built once per canvas, since the comparison below may need each of them many
        // times.
        var keys = sorting.ToDictionary(c => c, HierarchyKey);
        // List.Sort does not keep the order of equal elements, so canvases with the same
        // SortingOrder are settled by their place in the hierarchy.
        sorting.Sort((a, b) =>
        {
            var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
            return byOrder != 0 ? byOrder : CompareKeys(keys[a], keys[b]);
        });
        return sorting;
    }

    private void Draw()
    {
        // Layout runs again so that changes made since the LateUpdate step show in this frame.
        UpdateLayout();
        var context = new CanvasDrawContext(EngineLoop.Current.Service<Overlay2D>());
        foreach (var canvas in DrawOrder())
            DrawTree(canvas.Transform, context, isCanvasRoot: true);
    }

    /// <summary>
    /// Draws an object before its children, so children cover their parent and later siblings cover
    /// earlier ones.
    /// </summary>
    private static void DrawTree(Transform t, CanvasDrawContext context, bool isCanvasRoot)
    {
        var o = t.GameObject;
        if (!o.ActiveInHierarchy)
            return;
        // A nested canvas that overrides sorting is left to its own entry in DrawOrder; walking
        // into it here would draw it in the wrong place.
        if (!isCanvasRoot && o.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true })
            return;
        var alpha = context.Alpha;
        var group = o.GetComponent<CanvasGroup>();
        // Group alphas multiply down the tree: 0.5 inside 0.5 gives 0.25, or 0.5 if the inner
        // group ignores its parents.
        if (group is { IsActiveAndEnabled: true })
            context.Alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        foreach (var component in o.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic && t is RectTransform)
                graphic.Draw(context);
            else if (component is ParticleSystem { IsActiveAndEnabled: true } particles)
                context.Particles(particles);
        }
        // The clip is pushed after the object's own components are drawn, so it cuts only the
        // descendants. Each push needs its pop below.
        var masked = o.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && t is RectTransform rect;
        if (masked)
            context.Overlay.PushClip(CanvasDrawContext.Bounds(t, ((RectTransform)t).Rect));
        foreach (var child in t.Children)
            DrawTree(child, context, isCanvasRoot: false);
        if (masked)
            context.Overlay.PopClip();
        // Puts back the inherited alpha, so this object's group does not fade its siblings.
        context.Alpha = alpha;
    }

    /// <summary>Every raycast-target graphic under a screen point, topmost first: later canvases and
    /// later hierarchy positions are on top. Masks clip hits; canvas groups can let the pointer through.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<RaycastResult>();
        foreach (var canvas in DrawOrder())
            Collect(canvas, canvas.Transform, screenPoint, hits, isCanvasRoot: true);
        // Collect adds hits in drawing order, lowest first. Index can be numbered only after the
        // reversal, which is why Collect passes 0.
        hits.Reverse();
        for (var i = 0; i < hits.Count; i++)
            hits[i] = hits[i] with { Index = i };
        return hits;
    }

    private static void Collect(Canvas canvas, Transform t, Vector2 point, List<RaycastResult> hits, bool isCanvasRoot)
    {
        var o = t.GameObject;
        if (!o.ActiveInHierarchy)
            return;
        if (!isCanvasRoot && o.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true })
            return;
        // Outside an active mask the whole subtree is skipped, including the masked object's own
        // graphics.
        if (t is RectTransform rect && o.GetComponent<RectMask>() is { IsActiveAndEnabled: true }
            && !CanvasDrawContext.Bounds(t, rect.Rect).Contains(point))
            return;
        foreach (var component in o.Components)
            if (component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && t is RectTransform
                && graphic.HitTest(point) && CanvasGroup.AllowsRaycasts(o))
                hits.Add(new RaycastResult(o, graphic, canvas, point, 0));
        foreach (var child in t.Children)
            Collect(canvas, child, point, hits, isCanvasRoot: false);
    }

    /// <summary>
    /// Collects sibling indices from the canvas up to its root, adds the scene's index and reverses
    /// the list, so the outermost level is compared first. The second child of the third root in
    /// the first scene gives 0, 2, 1; a canvas without a scene sorts last.
    /// </summary>
    private static List<int> HierarchyKey(Canvas canvas)
    {
        var key = new List<int>();
        for (var t = canvas.Transform; t is not null; t = t.Parent)
            key.Add(t.GetSiblingIndex());
        var scene = canvas.GameObject.Scene;
        var scenes = EngineLoop.Current.Scenes.SearchOrder().ToList();
        key.Add(scene is null ? int.MaxValue : scenes.IndexOf(scene));
        key.Reverse();
        return key;
    }

    /// <summary>
    /// When one key is the start of the other, the shorter comes first: 0, 2 precedes 0, 2, 1, so a
    /// nested canvas draws over its ancestor.
    /// </summary>
    private static int CompareKeys(List<int> a, List<int> b)
    {
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i])
                return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            depth++;
        return depth;
    }
}

/// <summary>One graphic under the pointer; <see cref="Index"/> 0 is the topmost.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int Index);
