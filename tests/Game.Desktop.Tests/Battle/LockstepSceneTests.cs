using System.Numerics;
using BattleRun;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Engine.Rendering;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Lockstep;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Battle;

// The lockstep test scene in a real window under Xvfb, its views bound from a test world whose heroes
// and ball have come to rest: each shows where the scene's camera puts its entity's pose.
public sealed class LockstepSceneTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("lockstep-scene-").FullName;
    private readonly ErrorLog _errors = new();

    public LockstepSceneTests() => Game.Resources.GameAssetResolver.Install();

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void Heroes_ball_and_pitch_show_where_the_camera_puts_their_poses()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_data, "lockstep.png");
        var host = GameWindow.On(_data, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 2, Audio = false });
        Vector2[] heroes = [];
        Vector2 ball = default, floor = default, emptyCorner = default;

        host.Run(() =>
        {
            Assert.NotNull(SceneManager.LoadScene("ATestECSScene"));
            var world = ScriptedMatch.NewWorld();
            for (var tick = 0; tick < 150; tick++)
            {
                world.Simulate(null);
            }
            new GameObject("World").AddComponent<ViewFollower>().World = world;

            var camera = Camera.Main!;
            Vector2 OnScreen(Vector3 point)
            {
                var p = camera.WorldToScreenPoint(point);
                return new Vector2(p.X, Engine.Core.Screen.Height - p.Y);
            }
            // The top of each capsule, where the camera looks down on it; the ball's centre; bare floor.
            heroes = world.GetSystem<HeroSystem>()!.heroList
                .Select(h => OnScreen(MathConverter.ToVector3(h.transformComp!.pos) + new Vector3(0, 1.6f, 0))).ToArray();
            ball = OnScreen(MathConverter.ToVector3(world.GetService<Game.Lockstep.Services.EntityService>()!.GetBalls()[0].transformComp!.pos));
            floor = OnScreen(new Vector3(-5, -0.8f, -9));
            emptyCorner = OnScreen(new Vector3(5, -0.8f, 9));
        });

        Assert.True(host.ScreenshotWritten);
        Assert.Empty(_errors);
        using var image = new Shot(shot);
        // Hero 0 starts at +x, +z: right of and above the screen centre, the camera looking along +z.
        Assert.True(heroes[0].X > image.Width / 2f && heroes[0].Y < image.Height / 2f, $"hero 0 at {heroes[0]}");
        foreach (var hero in heroes)
        {
            Assert.True(image.Count(hero, 14, IsOrange) > 40, $"no hero at {hero}");
        }
        Assert.True(image.Count(ball, 8, IsWhite) > 60, $"no ball at {ball}");
        Assert.True(image.Count(floor, 10, IsGreen) > 300, $"no floor at {floor}");
        Assert.Equal(0, image.Count(emptyCorner, 10, IsOrange));
    }

    private static bool IsOrange(Color c) => c.R > 110 && c.R > c.G + 35 && c.G > c.B + 25;

    private static bool IsWhite(Color c) => c.R > 160 && c.G > 160 && c.B > 160;

    private static bool IsGreen(Color c) => c.G > c.R + 25 && c.G > c.B + 15;

    /// <summary>Moves the views towards their entities at every fixed step, as the world does.</summary>
    private sealed class ViewFollower : Component
    {
        public TestWorld World = null!;

        protected override void OnFixedUpdate() =>
            World.GetViewSystem<ViewEntitySystem>()!.DoFixedUpdate(MathConverter.Convert(Time.FixedDelta));
    }
}
