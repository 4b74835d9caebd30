using System.Numerics;
using BattleRun;
using FixedMath;
using Game.Lockstep;
using Game.Lockstep.Frames;
using Game.Lockstep.Keepers;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Engine.Rendering;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Lockstep.Views;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Battle;

// The lockstep scene of the app replaying a short record in a real window under Xvfb: the replay ends
// before the screenshot, so the heroes stand where the record left them, up the
// pitch from their start places, and the overlay counts the ticks.
public sealed class ReplaySceneTests : IDisposable
{
    private const int Ticks = 40;

    private readonly string _data = Directory.CreateTempSubdirectory("replay-scene-").FullName;

    public void Dispose()
    {
        TestLunch.RunOptions = null;
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void A_replay_shows_the_heroes_where_the_record_left_them_and_counts_its_ticks()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        WriteRecord();
        TestLunch.RunOptions = new ReplayOptions("short", 2);
        var shot = Path.Combine(_data, "replay.png");
        var errors = new ErrorLog();
        var host = GameWindow.On(_data, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 3, Audio = false });
        using (errors)
        {
            host.Run(() =>
            {
                Assert.NotNull(SceneManager.LoadScene("ATestECSScene"));
                new GameObject("Probe").AddComponent<HeroProbe>().Ticks = Ticks;
            });
        }

        Assert.True(host.ScreenshotWritten);
        Assert.Empty(errors);
        Assert.Equal((Ticks, 2), (HeroProbe.Tick, HeroProbe.Speed));
        // Quitting ended the world, which wrote its dump; a replay saves no record.
        Assert.Single(Directory.GetFiles(Path.Combine(_data, "Dump")));
        Assert.Single(Directory.GetFiles(Path.Combine(_data, "Record")));
        var heroes = HeroProbe.Seen;
        Assert.Equal(4, heroes.Length);

        using var image = new Shot(shot);
        foreach (var hero in heroes)
            Assert.True(image.Count(hero, 14, IsOrange) > 40, $"no hero at {hero}");
        // The lowest overlay line, "客户端帧:40", in blue left of the middle near the bottom.
        var ticks = image.Count(new Vector2(10 + image.Width / 4 + 60, image.Height - 25), 20, c => c.B > 150 && c.R < 90 && c.G < 90);
        Assert.True(ticks > 20, $"the tick counter shows {ticks} blue pixels");
    }

    // Every hero runs towards +z for two ticks and lets go: they end 4.5 units up the pitch from their start.
    private void WriteRecord()
    {
        var record = new RecordInfo_Msg { randomSeed = 7, matchInfoMsg = ScriptedMatch.Roster() };
        for (var tick = 0; tick < Ticks; tick++)
        {
            var frame = new ServerFrame(tick) { clientTick = tick - 1 };
            if (tick is 1 or 2 or 3)
            {
                frame.allInputs = Enumerable.Range(0, 4)
                    .Select(p => new PlayerInput_Msg(tick - 1, p, new PlayerInput { moveDir = new FixedVector2(0, 1), isTouchDown = tick < 3 }))
                    .ToList();
            }
            record.serverFrames!.Add(frame);
        }
        Directory.CreateDirectory(Path.Combine(_data, "Record"));
        File.WriteAllBytes(Path.Combine(_data, "Record", "short"), record.ToBytes());
    }

    /// <summary>Once the replay has ended, where the camera shows the top of each hero (pixels from the top left).</summary>
    private sealed class HeroProbe : Component
    {
        public static Vector2[] Seen = [];
        public static int Tick;
        public static int Speed;
        public int Ticks;

        protected override void OnUpdate()
        {
            if (TestLunch.instance?.world is not { } world || world.clientTick < Ticks || Camera.Main is not { } camera)
                return;
            (Tick, Speed) = (world.clientTick, world.replaySpeed);
            Seen = world.GetSystem<HeroSystem>()!.heroList.Select(h =>
            {
                var p = camera.WorldToScreenPoint(MathConverter.ToVector3(h.transformComp!.pos) + new Vector3(0, 1.6f, 0));
                return new Vector2(p.X, Engine.Core.Screen.Height - p.Y);
            }).ToArray();
        }
    }

    private static bool IsOrange(Color c) => c.R > 110 && c.R > c.G + 35 && c.G > c.B + 25;
}
