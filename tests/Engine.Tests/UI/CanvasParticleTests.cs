using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

// Particle systems under a canvas: drawn by the canvas as dots in hierarchy order, sized and placed in
// canvas units, faded by canvas groups, and no longer drawn by the 3D cameras.
public class CanvasParticleTests
{
    private readonly UiScene _ui = new();

    // One particle standing still at the system's origin, 40 canvas units across, red.
    private static ParticleSystem Burst(GameObject on)
    {
        var system = on.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.StartSpeed = FloatRange.Constant(0f);
        system.StartSize = FloatRange.Constant(40f);
        system.StartLifetime = FloatRange.Constant(5f);
        system.StartColor = Color.Red;
        system.Shape = ParticleShape.Sphere;
        system.Emit(1);
        return system;
    }

    [Fact]
    public void A_canvas_draws_its_particles_between_the_widgets_around_them_in_canvas_units()
    {
        _ui.AddGraphic<Image>("Below", size: new Vector2(200, 200)).Color = Color.Blue;
        var effect = _ui.Add("Effect", position: new Vector2(100, -200));
        Burst(effect.GameObject);
        _ui.AddGraphic<Image>("Above", size: new Vector2(50, 50)).Color = Color.Green;

        var commands = _ui.Frame();

        Assert.Equal([Color.Blue, Color.Red, Color.Green], commands.Select(c => c.Color));
        var dot = commands[1];
        Assert.Equal(Draw2DKind.Disc, dot.Kind);
        // Canvas (100, -200) from the centre of a 540 x 960 screen at scale 0.5; 40 units are 20 pixels.
        Assert.Equal(new Vector2(270 + 50, 480 - 100), dot.PointAt(new Vector2(0.5f)));
        Assert.Equal(20f, dot.P2.X - dot.P0.X, 3);
        Assert.Equal(20f, dot.P2.Y - dot.P0.Y, 3);
    }

    [Fact]
    public void Inactive_disabled_and_faded_particles_follow_the_canvas_rules()
    {
        var group = _ui.Add("Group");
        var fade = group.GameObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0.5f;
        var system = Burst(_ui.Add("Effect", group).GameObject);

        Assert.Equal(0.5f, _ui.Frame().Single().Color.A, 3);
        system.Enabled = false;
        Assert.Empty(_ui.Frame());
        system.Enabled = true;
        group.GameObject.SetActive(false);
        Assert.Empty(_ui.Frame());
    }

    [Fact]
    public void Cameras_leave_canvas_particles_to_the_canvas_and_still_draw_the_others()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var onCanvas = Burst(_ui.Add("Effect").GameObject);
        var inWorld = Burst(new GameObject("WorldEffect"));
        _ui.Host.Step();

        Assert.False(onCanvas.IsVisibleTo(camera));
        Assert.True(inWorld.IsVisibleTo(camera));
        // Without an enabled canvas above it, the system is the cameras' again.
        _ui.Canvas.Enabled = false;
        Assert.True(onCanvas.IsVisibleTo(camera));
    }
}
