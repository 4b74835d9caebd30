using Engine.Core;
using Engine.Rendering;

namespace Game.Match;

/// <summary>Marks an object (with its children) for an outline: while enabled it is registered with
/// every enabled camera that carries an <see cref="OutLineCameraComponent"/>.</summary>
public sealed class OutLineTargetComponent : Component
{
    public const string OutLineColorProperty = "_OutLineColor";

    public Color color = new(0f, 1f, 0f, 1f);

    /// <summary>The silhouette material; made by the first camera that registers this target, destroyed when one unregisters it.</summary>
    public Material? material { get; set; }

    protected override void OnEnable()
    {
        foreach (var outline in OutlineCameras())
            outline.AddTarget(this);
    }

    protected override void OnDisable()
    {
        foreach (var outline in OutlineCameras())
            outline.RemoveTarget(this);
    }

    protected override void OnUpdate() => material?.SetColor(OutLineColorProperty, color);

    private static IEnumerable<OutLineCameraComponent> OutlineCameras()
    {
        foreach (var camera in Camera.AllCameras.ToArray())
            if (camera.GetComponent<OutLineCameraComponent>() is { } outline)
                yield return outline;
    }
}
