/*
 * Checks the outline effect on a headless engine: which targets a camera lists, what its
 * silhouette buffer and texture hold, and what its shells buffer draws. The tests build their
 * objects through OutlineCamera and Target, and the order of those calls matters, since either
 * side may come to life first. The silhouette list is read straight after a change, while colours
 * are checked after a Step and the shells after a Render.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Match;

namespace Game.Tests.Match;

public class OutLineTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the host exists before the test
    /// body creates its first GameObject.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// With no shader given the camera still keeps its silhouette list, but it attaches no shells
    /// buffer, as the last test shows.
    /// </summary>
    private static OutLineCameraComponent OutlineCamera(string name, string? shader = null)
    {
        var o = new GameObject(name);
        o.AddComponent<Camera>();
        var outline = o.AddComponent<OutLineCameraComponent>();
        // The shader is set up before the camera starts drawing, as a scene file does.
        outline.Enabled = false;
        outline.shader = shader;
        outline.Enabled = true;
        return outline;
    }

    // A body with a mesh and one child mesh, so both renderers must be drawn.
    private static OutLineTargetComponent Target(string name)
    {
        var o = new GameObject(name);
        o.AddComponent<MeshFilter>().Primitive = PrimitiveType.Cube;
        o.AddComponent<MeshRenderer>();
        var child = new GameObject(name + "Hat");
        child.Transform.SetParent(o.Transform);
        child.AddComponent<MeshFilter>().Primitive = PrimitiveType.Sphere;
        child.AddComponent<MeshRenderer>();
        // Added last, so that both renderers are in place when the target registers with cameras
        // that are already enabled.
        return o.AddComponent<OutLineTargetComponent>();
    }

    /// <summary>
    /// Keeps the buffer's order, so a test can compare the sequence of draws; clears and target
    /// changes are left out.
    /// </summary>
    private static List<(Renderer?, Material?)> Draws(CommandBuffer buffer) =>
        buffer.Commands.Where(c => c.Kind == RenderCommandKind.DrawRenderer).Select(c => (c.Renderer, c.Material)).ToList();

    [Fact]
    public void Target_registers_with_every_outline_camera_while_enabled()
    {
        var first = OutlineCamera("First");
        var second = OutlineCamera("Second");
        // A camera without the outline component must not disturb the registration with the other
        // two.
        new GameObject("Plain").AddComponent<Camera>();
        var target = Target("Player");
        var material = target.material;

        Assert.NotNull(material);
        Assert.Equal([target], first.targetObjects);
        Assert.Equal([target], second.targetObjects);

        target.Enabled = false;
        Assert.Empty(first.targetObjects);
        Assert.Empty(second.targetObjects);
        Assert.Null(target.material);
        // The buffer outlives its last target and holds no draws at once, without a frame in
        // between.
        Assert.Empty(Draws(first.commandBuffer!));

        target.Enabled = true;
        Assert.Equal([target], first.targetObjects);
        // Enabling makes a new material, so a reference taken before the target was disabled is
        // stale.
        Assert.NotSame(material, target.material);
    }

    [Fact]
    public void Camera_enabled_after_its_targets_picks_them_up_once()
    {
        // No outline camera exists yet, so this target is found only when the camera is enabled;
        // Later takes the other path and registers itself.
        var early = Target("Early");
        var camera = OutlineCamera("Late");
        var later = Target("Later");
        Assert.Equal([early, later], camera.targetObjects);

        camera.Enabled = false;
        camera.Enabled = true;
        Assert.Equal([early, later], camera.targetObjects);
    }

    [Theory]
    [InlineData(1, 512)]
    [InlineData(2, 256)]
    public void Silhouette_list_draws_each_targets_renderers_with_its_material_into_the_down_sampled_texture(int downSample, int size)
    {
        var camera = OutlineCamera("Main");
        // The camera is already enabled here, so the halved size in the second case holds only if
        // the texture follows a later change of this value.
        camera.downSample = downSample;
        var a = Target("A");
        var b = Target("B");

        var texture = camera.renderTexture!;
        Assert.Equal((size, size, 0), (texture.Width, texture.Height, texture.DepthBits));
        var commands = camera.commandBuffer!.Commands;
        Assert.Equal(new RenderCommand(RenderCommandKind.SetRenderTarget, Target: texture), commands[0]);
        Assert.Equal(new RenderCommand(RenderCommandKind.ClearRenderTarget, ClearDepth: true, ClearColor: true, Color: Color.Black), commands[1]);
        // A's two renderers come first, then B's, each paired with the material of its own target:
        // four draws in order of registration.
        var renderers = a.GetComponentsInChildren<Renderer>().Select(r => ((Renderer?)r, a.material))
            .Concat(b.GetComponentsInChildren<Renderer>().Select(r => ((Renderer?)r, b.material)));
        Assert.Equal(renderers, Draws(camera.commandBuffer));
    }

    [Fact]
    public void Disabling_the_camera_releases_its_texture_and_list_and_enabling_rebuilds_them()
    {
        var camera = OutlineCamera("Main");
        camera.preoutlineShader = "Unlit/Silhouette";
        var target = Target("A");
        camera.Enabled = false;
        Assert.Null(camera.renderTexture);
        Assert.Null(camera.commandBuffer);

        camera.Enabled = true;
        // Two draws are the body and its hat: the new list covers a target that stayed enabled
        // while the camera was off.
        Assert.Equal(2, Draws(camera.commandBuffer!).Count);
        Assert.Equal("Unlit/Silhouette", target.material!.Shader);
    }

    [Fact]
    public void Target_colour_reaches_its_silhouette_material_each_frame()
    {
        OutlineCamera("Main");
        var target = Target("A");
        target.color = Color.Red;
        // The colour was set after the material had been made, so it takes a frame to carry it
        // over.
        _host.Step();
        Assert.Equal(Color.Red, target.material!.GetColor(OutLineTargetComponent.OutLineColorProperty));
    }

    [Fact]
    public void Shells_draw_enlarged_meshes_in_the_outline_colour_then_the_targets_over_them()
    {
        var outline = OutlineCamera("Main", shader: "OutLine");
        var target = Target("A");
        target.color = Color.Blue;
        _host.Step();

        _host.Loop.Render();

        var camera = outline.GetComponent<Camera>()!;
        Assert.Equal([outline.shells], camera.GetCommandBuffers(CameraEvent.AfterEverything));
        var kinds = outline.shells.Commands.Select(c => c.Kind);
        // Body and hat are drawn first as enlarged meshes, then, after a second clear, as ordinary
        // renderers on top.
        Assert.Equal(
            [RenderCommandKind.ClearRenderTarget, RenderCommandKind.DrawMesh, RenderCommandKind.DrawMesh,
             RenderCommandKind.ClearRenderTarget, RenderCommandKind.DrawRenderer, RenderCommandKind.DrawRenderer], kinds);
        var shell = outline.shells.Commands[1];
        Assert.Equal(Color.Blue, shell.Material!.Color);
        Assert.True(shell.Material.IsUnlit);
        // The target has no rotation or scale of its own, so M11 is the enlargement itself: 8
        // percent, compared to four decimals.
        Assert.Equal(1.08f, shell.Matrix.M11, 4);
        Assert.Null(outline.shells.Commands[4].Material);

        target.Enabled = false;
        // The shells are filled during Render, so it takes another one to empty them.
        _host.Loop.Render();
        Assert.Empty(outline.shells.Commands);
    }

    [Fact]
    public void Camera_without_an_outline_shader_shows_its_plain_image()
    {
        var outline = OutlineCamera("Main");
        Target("A");
        _host.Loop.Render();
        Assert.Equal(0, outline.GetComponent<Camera>()!.CommandBufferCount);
    }
}
