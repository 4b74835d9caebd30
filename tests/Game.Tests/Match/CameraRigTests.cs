/*
 * Runs a camera rig in a headless host at 0.02 s a frame and reads back its zoom, its follow point
 * and its shake timer. The constructor wires the rig by hand to a player and a ball and steps one
 * frame, so a test begins with a rig that has already started. Tests then move the two transforms,
 * step the host and compare. The tutorial test reads the rig of a whole GameStage instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Match;
using Game.Tests.UI;

namespace Game.Tests.Match;

// The match camera on its own: a rig with its camera, a player and a ball.
public sealed class CameraRigTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);
    private readonly CameraRig _rig;
    private readonly Transform _player = new GameObject("Player").Transform;
    private readonly Transform _ball = new GameObject("Ball").Transform;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the size from before
    /// SetSize changes it.
    /// </summary>
    private readonly (int Width, int Height) _screen = (Screen.Width, Screen.Height);

    public CameraRigTests()
    {
        Screen.SetSize(1000, 500);
        var rigObject = new GameObject("CameraRig");
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.SetParent(rigObject.Transform, worldPositionStays: false);
        // No test assigns the rig's camera, yet they read it: the rig takes it up itself, so the
        // child is in place before the first frame.
        cameraObject.AddComponent<Camera>();
        _rig = rigObject.AddComponent<CameraRig>();
        (_rig.height, _rig.disZ, _rig.rotateX) = (150f, -100f, 56f);
        _rig.player = _player;
        _rig.targets.AddRange([_player, _ball]);
        _host.Step();
    }

    // The screen is global: later tests expect the window's size.
    public void Dispose() => Screen.SetSize(_screen.Width, _screen.Height);

    [Theory]
    [InlineData(20f, 25f)]
    [InlineData(100f, 29f)]
    [InlineData(1000f, 45f)]
    public void The_zoom_fits_both_targets_within_its_bounds(float apart, float fieldOfView)
    {
        _player.Position = new Vector3(-apart / 2f, 0f, 0f);
        _ball.Position = new Vector3(apart / 2f, 0f, 0f);
        // No frame has run since the targets moved, so the average is refreshed by hand before the
        // size is read.
        _rig.FindAveragePos();
        Assert.Equal(fieldOfView, _rig.FindZoomSize(), 3);

        _host.StepSeconds(3);
        Assert.Equal(fieldOfView, _rig.camera!.FieldOfView, 1);
        Assert.Equal(new Vector3(0f, 150f, -100f), _rig.camera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, -10f)]
    [InlineData(true, 10f)]
    public void The_rig_follows_the_mean_or_with_followPlayer_the_player_alone(bool followPlayer, float x)
    {
        _rig.followPlayer = followPlayer;
        _player.Position = new Vector3(10f, 3f, 0f);
        // The mean on x is (10 - 30) / 2 = -10. The heights 3 and 1 must not lift the rig, which
        // is expected at y = 0.
        _ball.Position = new Vector3(-30f, 1f, 0f);
        _host.StepSeconds(3);
        Assert.True(Vector3.Distance(new Vector3(x, 0f, 0f), _rig.Transform.Position) < 0.05f, $"rig at {_rig.Transform.Position}");
    }

    [Fact]
    public void A_second_shake_lasts_its_full_time()
    {
        // The first argument is the duration. The first shake would end at 0.3 s; the second
        // starts at 0.2 s and so runs to 0.5 s. The checks fall at 0.45 s, still shaking, and at
        // 0.55 s, over.
        _rig.ShakeFor(0.3f, 0.8f);
        _host.StepSeconds(0.2);
        _rig.ShakeFor(0.3f, 0.5f);
        _host.StepSeconds(0.25);
        Assert.True(_rig.started);
        Assert.Equal(0.5f, _rig.quake);

        _host.StepSeconds(0.1);
        Assert.False(_rig.started);
    }

    [Fact]
    public void A_tutorial_starts_in_place_without_the_opening_or_its_callback()
    {
        using var stage = new GameStage();
        stage.Host.Step();
        var rig = CameraRig.Instance!;
        Assert.False(rig.ShowTime);
        Assert.Equal(new Vector3(0f, rig.height, rig.disZ), rig.camera!.Transform.LocalPosition);
        Assert.Empty(GameManager.Instance.heroInfoList);
    }
}
