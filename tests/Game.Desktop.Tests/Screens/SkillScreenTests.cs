using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Game.Match;
using Game.Meta;
using Game.Tests.Match;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// A match in a real window under Xvfb with the human casting its water waves over and over: the waves
// show ahead of it, the computer players wear their suits' colours, and frames keep their time.
public sealed class SkillScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("skill-screen-").FullName;

    // Cloth colours of suits 1 to 8, as the character template paints them.
    private static readonly (float R, float G, float B)[] Suits =
    [
        (0.85f, 0.15f, 0.15f), (0.15f, 0.35f, 0.9f), (0.2f, 0.75f, 0.25f), (0.95f, 0.85f, 0.15f),
        (0.6f, 0.25f, 0.8f), (1f, 0.55f, 0.1f), (0.15f, 0.8f, 0.85f), (0.95f, 0.45f, 0.7f),
    ];

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void Water_waves_and_the_suits_colours_show_while_frames_keep_their_time()
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var run = Path.Combine(_data, "run");
        SecondMatchStart.WriteSave(run);
        var shot = Environment.GetEnvironmentVariable("SKILL_SHOT") ?? Path.Combine(_data, "skill.png");
        // The picture is taken after ten seconds' worth of frames of play, however long start-up took on a
        // loaded machine; the quit time only bounds the run.
        var host = GameWindow.On(run, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = 90, QuitAfter = 90, Audio = false });
        var casts = 0;
        var playing = 0;
        var load = new MachineLoad();
        var suits = new List<int>();

        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            SecondMatchStart.OpenHudWhenLoaded(() => EngineLoop.Current.AddStep(FramePhase.LateUpdate, Cast));
        });

        // The human casts again as soon as it can act, its cool-down waived.
        void Cast()
        {
            if (GameManager.Current is not { gameState: GameState.Playing, playerCtrl: { } human } manager)
                return;
            if (++playing == 1)
                load.Start();
            if (playing == 600)
            {
                load.Stop();
                host.RequestScreenshot();
            }
            if (human.GetSkillID() != 4)
            {
                human.skillMgr.Init(human, 4);
                var equipment = EquipmentService.Instance;
                suits = [.. new[] { equipment.teammateSkinList, equipment.enemy1SkinList, equipment.enemy2SkinList }
                    .Where(o => o.Count == 3).Select(o => (o[1] - 99) / 3)];
            }
            if (!human.CanMove() || human.playerState == Game.Match.Character.PlayerState.Skill)
                return;
            human.skillMgr.skillCDTimer = 0f;
            human.UseSkill();
            casts++;
        }

        Assert.True(host.ScreenshotWritten);
        Assert.True(casts > 3, $"{casts} casts");
        if (load.Light)
            Assert.True(host.Statistics.Median < 16.7, host.Statistics.ToString());

        using var image = new Shot(shot);
        var all = image.Region(0, 0, 1080, 1920);
        Assert.True(image.Count(all, IsWater) > 3000, "no water wave on the pitch");
        var shown = suits.Distinct().Where(s => image.Count(all, c => IsSuit(c, Suits[s - 1])) > 80).ToList();
        Assert.True(shown.Count >= 1, $"no suit colour of {string.Join(", ", suits)} shows");
    }

    // The waves' light blue over the grass.
    private static bool IsWater(Color c) => c.B > 150 && c.B > c.R + 70 && c.B > c.G + 15;

    // The suit's colour, lit or shaded: the same proportions at any brightness.
    private static bool IsSuit(Color c, (float R, float G, float B) suit)
    {
        var max = MathF.Max(suit.R, MathF.Max(suit.G, suit.B));
        var peak = Math.Max(c.R, Math.Max(c.G, c.B));
        if (peak < 60)
            return false;
        var scale = peak / (255f * max);
        return MathF.Abs(c.R - suit.R * 255f * scale) < 22 && MathF.Abs(c.G - suit.G * 255f * scale) < 22
            && MathF.Abs(c.B - suit.B * 255f * scale) < 22;
    }
}
