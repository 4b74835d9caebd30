/*
 * Draws each enabled camera of a render world through raylib and rlgl. DrawCameras takes the
 * cameras in turn; DrawCamera stores the camera's matrices in fields, binds its target, clears,
 * sets the light, then draws opaque meshes first and everything else sorted after them. Command
 * buffers run between these stages and may move drawing to another target. BindTarget and
 * UnbindTarget must come in pairs, because the first pushes a projection matrix that the second
 * pops. Clear and ApplyCameraState read the viewport that BindTarget last chose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Engine.Rendering.Material;
using EngineMesh = Engine.Rendering.Mesh;
using RayMaterial = Raylib_cs.Material;

namespace Engine.Desktop;

/// <summary>Draws every enabled camera of the render world, lowest depth first. The engine's left-handed
/// view and projection go to the GL state as they are: its clip space is the GL one, so the only
/// change of handedness is which winding faces the camera, and the GL cull face is set to match.</summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    private readonly GpuResources _gpu;
    /// <summary>
    /// Compiles GL programs on construction, so a raylib window must be open before a renderer is
    /// created.
    /// </summary>
    private readonly Shaders _shaders = new();
    /// <summary>
    /// One raylib material shared by all meshes; DrawMesh overwrites its shader, colour and texture
    /// before each draw.
    /// </summary>
    private RayMaterial _material;
    private readonly Raylib_cs.Texture2D _white;
    private Camera _camera = null!;
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private ScreenRect _viewport;

    public SceneRenderer(GpuResources gpu)
    {
        _gpu = gpu;
        _material = Raylib.LoadMaterialDefault();
        // Taken before any DrawMesh call replaces the texture in this slot. Materials without a
        // main texture fall back to it, so sampling leaves their colour unchanged.
        _white = _material.Maps[0].Texture;
    }

    public void DrawCameras(RenderWorld world)
    {
        _gpu.DropReleased();
        // Iterates over a copy, so a change to the camera list during drawing cannot break the
        // loop; the alive and enabled checks are made when each camera's turn comes.
        foreach (var camera in world.Cameras.ToArray())
            if (camera.IsAlive && camera.IsActiveAndEnabled)
                DrawCamera(world, camera);
    }

    private void DrawCamera(RenderWorld world, Camera camera)
    {
        // These three fields must be set before BindTarget, which loads the matrices and reads the
        // camera's rect and target from them.
        _camera = camera;
        _view = camera.WorldToCameraMatrix;
        _projection = camera.ProjectionMatrix;
        BindTarget(camera.TargetTexture);
        Clear(camera.ClearFlags, camera.BackgroundColor);
        SetLight(world);

        RunBuffers(camera, CameraEvent.BeforeOpaque);
        // Visibility is decided once here, and both the opaque and the sorted pass use the same
        // list.
        var visible = world.Renderers.Where(r => r.IsAlive && r.IsVisibleTo(camera)).ToList();
        foreach (var r in visible)
            if (r is MeshRenderer m && !m.DrawMaterial.IsTransparent)
                DrawMeshRenderer(m, m.DrawMaterial);
        RunBuffers(camera, CameraEvent.AfterOpaque);

        var eye = camera.Transform.Position;
        // Sorting order wins over distance, and within one order the farthest is drawn first so
        // that nearer surfaces blend over it. With (order 0, squared distance 4), (0, 25) and (1,
        // 100), the drawing order is 25, 4, 100.
        var rest = visible.Where(r => r is not MeshRenderer m || m.DrawMaterial.IsTransparent)
            .OrderBy(r => r.SortingOrder)
            .ThenByDescending(r => Vector3.DistanceSquared(r.Transform.Position, eye))
            .ToList();
        foreach (var r in rest)
            DrawTransparent(r);
        RunBuffers(camera, CameraEvent.AfterEverything);
        UnbindTarget(camera.TargetTexture);
    }

    private void DrawTransparent(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer m:
                // Still tested against depth but not written to it, so a transparent surface does
                // not hide what is drawn later behind it. The mask must come back on afterwards,
                // because depth clears obey it too.
                Rlgl.DisableDepthMask();
                DrawMeshRenderer(m, m.DrawMaterial);
                Rlgl.EnableDepthMask();
                break;
            case ParticleSystem p:
                DrawParticles(p);
                break;
            case LineRenderer l:
                DrawRibbon(l.WorldPoints(), l.StartWidth, l.EndWidth, l.StartColor, l.EndColor, l.DrawMaterial.Color);
                break;
            case TrailRenderer t:
                DrawTrail(t);
                break;
        }
    }

    /// <summary>Scale of the shell each overlay material is drawn on, so that it shows over the surface below.</summary>
    private const float OverlayShell = 1.03f;

    /// <summary>
    /// Draws the base material, then each overlay on a slightly larger shell. A renderer without a
    /// mesh draws nothing.
    /// </summary>
    private void DrawMeshRenderer(MeshRenderer renderer, EngineMaterial material)
    {
        if (renderer.Mesh is not { } mesh)
            return;
        var localToWorld = renderer.Transform.LocalToWorld;
        DrawMesh(Masked(mesh, material), localToWorld, material);
        if (renderer.OverlayMaterials.Count == 0)
            return;
        // With row vectors the left factor applies first, so the shell grows around the object's
        // own origin: a local x of 2 becomes 2.06 before the world transform.
        var shell = Matrix4x4.CreateScale(OverlayShell) * localToWorld;
        Rlgl.DisableDepthMask();
        foreach (var overlay in renderer.OverlayMaterials)
            DrawMesh(Masked(mesh, overlay), shell, overlay);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Cut meshes by source mesh, its version and the mask step, so a cut made from one version is
    /// not reused for another.
    /// </summary>
    private readonly Dictionary<(EngineMesh Mesh, int Version, int Step), EngineMesh> _masked = [];

    private EngineMesh Masked(EngineMesh mesh, EngineMaterial material)
    {
        // A material without the property, or with a step of zero or less, uses the mesh uncut;
        // past this test the step is positive.
        if (!material.HasProperty(RingMask.Property) || RingMask.Step(material.GetFloat(RingMask.Property)) is not (> 0 and var step))
            return mesh;
        var key = (mesh, mesh.Version, step);
        if (!_masked.TryGetValue(key, out var cut))
            _masked[key] = cut = RingMask.Cut(mesh, step);
        return cut;
    }

    private void DrawMesh(EngineMesh mesh, Matrix4x4 localToWorld, EngineMaterial material)
    {
        if (mesh.VertexCount == 0 || mesh.TriangleSpan.Length == 0)
            return;
        var gpuMesh = _gpu.Mesh(mesh);
        var lit = !material.IsUnlit;
        _material.Shader = lit ? _shaders.Lit : _shaders.Unlit;
        // An alpha of 0.8 with "_Alpha" at 0.5 gives 0.4; a value of 3 is clamped to 1 and leaves
        // 0.8.
        var color = material.Color;
        // "_Alpha" scales the opacity of the colour.
        if (material.HasProperty("_Alpha"))
            color = color.WithAlpha(color.A * Math.Clamp(material.GetFloat("_Alpha"), 0f, 1f));
        _material.Maps[0].Color = ColorConvert.ToRay(color);
        _material.Maps[0].Texture = material.MainTexture is { } t ? _gpu.Texture(t) : _white;
        // The flag must match the shader chosen above, since each program has its own copy of this
        // uniform. Scale goes in x and y, offset in z and w.
        _shaders.SetUvTransform(lit, new Vector4(material.MainTextureScale, material.MainTextureOffset.X, material.MainTextureOffset.Y));
        // Raylib's matrices are column-vector ones: the transpose of the engine's row-vector matrices.
        Raylib.DrawMesh(gpuMesh, _material, Matrix4x4.Transpose(localToWorld));
    }

    private void SetLight(RenderWorld world)
    {
        var ambient = RenderSettings.AmbientLight;
        var light = world.MainLight;
        // Without a main light the direction is still a unit vector, but the black colour below
        // leaves only the ambient term.
        var direction = light is null ? -Vector3.UnitY : Vector3.Normalize(light.Transform.Forward);
        var color = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        _shaders.SetLight(direction, color, new Vector3(ambient.R, ambient.G, ambient.B));
    }

    /// <summary>
    /// Makes the target current, with null meaning the window, and loads the camera state on it.
    /// Each call needs a matching UnbindTarget with the same target.
    /// </summary>
    private void BindTarget(RenderTexture? target)
    {
        if (target is not null)
            Raylib.BeginTextureMode(_gpu.Target(target));
        // A command buffer's own target is drawn whole; the camera's target only in the camera's rect.
        _viewport = target is null || ReferenceEquals(target, _camera.TargetTexture)
            ? _camera.PixelRect
            : new ScreenRect(0, 0, target.Width, target.Height);
        // Has to follow BeginTextureMode, which sets its own viewport and matrices.
        ApplyCameraState();
    }

    private void UnbindTarget(RenderTexture? target)
    {
        // Flushes what is still batched while the camera's matrices and target are in force; after
        // the lines below it would land in the wrong place.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullFaceBack);
        // EndTextureMode resets the viewport itself; for the window it must be reset by hand.
        if (target is not null)
            Raylib.EndTextureMode();
        else
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    // The viewport, the matrices and the depth and cull state of the current camera, after any target change.
    private void ApplyCameraState()
    {
        Rlgl.DrawRenderBatchActive();
        var r = _viewport;
        Rlgl.Viewport((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Popped by UnbindTarget. The model-view matrix is not pushed, only reset to identity
        // there.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(_projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(_view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceFront);
    }

    private void Clear(CameraClearFlags flags, Core.Color background)
    {
        if (flags == CameraClearFlags.Nothing)
            return;
        var r = _viewport;
        Rlgl.DrawRenderBatchActive();
        // A GL clear ignores the viewport, so the scissor keeps it inside the camera's rect.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        if (flags == CameraClearFlags.Depth)
        {
            // ClearScreenBuffers wipes colour and depth together, so colour writes are masked off
            // to keep the picture.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = ColorConvert.ToRay(background);
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    private void RunBuffers(Camera camera, CameraEvent at)
    {
        foreach (var buffer in camera.GetCommandBuffers(at))
        {
            // Null while the buffer draws to the camera's own target. Each buffer starts from that
            // target, whatever the one before it did.
            RenderTexture? switched = null;
            foreach (var command in buffer.Commands)
                switched = Run(command, switched);
            if (switched is not null)
            {
                // Back to the camera's own target for the rest of its drawing.
                UnbindTarget(switched);
                BindTarget(camera.TargetTexture);
            }
        }
    }

    /// <summary>
    /// Runs one command and returns the target a buffer has switched to, which the caller passes
    /// into the next command. Commands that match no case, such as a draw of a dead renderer, leave
    /// it unchanged.
    /// </summary>
    private RenderTexture? Run(in RenderCommand command, RenderTexture? switched)
    {
        switch (command.Kind)
        {
            case RenderCommandKind.SetRenderTarget:
                if (switched is not null)
                    UnbindTarget(switched);
                else
                    UnbindTarget(_camera.TargetTexture);
                // A command without a target returns to the camera's. If that is the window the
                // result is null, which rightly tells the caller that nothing needs undoing.
                var target = command.Target ?? _camera.TargetTexture;
                BindTarget(target);
                return target;
            case RenderCommandKind.ClearRenderTarget:
                // A colour clear also clears depth, so the depth flag matters only when colour is
                // kept.
                if (command.ClearColor)
                    Clear(CameraClearFlags.SolidColor, command.Color);
                else if (command.ClearDepth)
                    Clear(CameraClearFlags.Depth, command.Color);
                break;
            case RenderCommandKind.DrawRenderer when command.Renderer is { IsAlive: true } renderer:
                // The command's material replaces just the base material of a mesh renderer;
                // overlays keep their own, and other renderers ignore it.
                if (renderer is MeshRenderer m)
                    DrawMeshRenderer(m, command.Material ?? m.DrawMaterial);
                else
                    DrawTransparent(renderer);
                break;
            case RenderCommandKind.DrawMesh when command.Mesh is not null && command.Material is not null:
                DrawMesh(command.Mesh, command.Matrix, command.Material);
                break;
        }
        return switched;
    }

    public void Dispose()
    {
        _shaders.Dispose();
    }
}
