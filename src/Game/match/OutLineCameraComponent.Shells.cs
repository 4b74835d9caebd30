using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Match;

// The drawing host has no blur or composite passes, so the outline is drawn as shells: each target
// mesh slightly enlarged in its outline colour, then the target drawn again over it. Both go over the
// finished image, as a composited outline would, so the outline and the target show through anything
// in front of them. The shells follow the silhouette list, so they change with every registration.
public sealed partial class OutLineCameraComponent
{
    private const float ShellScale = 1.08f;

    private readonly CommandBuffer _shells = new() { Name = "OutLine shells" };
    private readonly Dictionary<Material, Material> _shellMaterials = [];
    private Camera? _camera;

    /// <summary>The outline drawn over the camera's image, recorded again before each frame is drawn.</summary>
    public CommandBuffer shells => _shells;

    private void AttachShells()
    {
        if (string.IsNullOrEmpty(shader) || GetComponent<Camera>() is not { } camera)
            return;
        _camera = camera;
        _camera.AddCommandBuffer(CameraEvent.AfterEverything, _shells);
        EngineLoop.Current.AddStep(FramePhase.Render, RecordShells);
    }

    private void DetachShells()
    {
        if (_camera is null)
            return;
        _camera.RemoveCommandBuffer(CameraEvent.AfterEverything, _shells);
        EngineLoop.Current.RemoveStep(RecordShells);
        _camera = null;
        _shells.Clear();
        _shellMaterials.Clear();
    }

    // Only the last step allocates, once per silhouette material.
    private void RecordShells()
    {
        _shells.Clear();
        if (commandBuffer is null || _targets.Count == 0)
            return;
        _shells.ClearRenderTarget(true, false, Color.Clear);
        foreach (var command in commandBuffer.Commands)
            if (command is { Kind: RenderCommandKind.DrawRenderer, Renderer: MeshRenderer { IsAlive: true, Mesh: { } mesh } renderer, Material: { } silhouette })
                _shells.DrawMesh(mesh, Enlarged(mesh, renderer.Transform.LocalToWorld), ShellMaterial(silhouette));
        _shells.ClearRenderTarget(true, false, Color.Clear);
        foreach (var command in commandBuffer.Commands)
            if (command is { Kind: RenderCommandKind.DrawRenderer, Renderer: { IsAlive: true } renderer })
                _shells.DrawRenderer(renderer);
    }

    private static Matrix4x4 Enlarged(Mesh mesh, Matrix4x4 localToWorld)
    {
        var (min, max) = mesh.Bounds;
        var centre = (min + max) * 0.5f;
        return Matrix4x4.CreateScale(ShellScale, centre) * localToWorld;
    }

    private Material ShellMaterial(Material silhouette)
    {
        if (!_shellMaterials.TryGetValue(silhouette, out var shell))
            _shellMaterials[silhouette] = shell = new Material(Material.UnlitShader, "OutLineShell");
        shell.Color = silhouette.GetColor(OutLineTargetComponent.OutLineColorProperty);
        return shell;
    }
}
