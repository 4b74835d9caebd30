/*
 * Checks how Camera maps between world and screen space, and how the render world orders cameras.
 * The host field is created before the constructor body runs, so the camera is made with a host in
 * place. Its untouched pose is the origin looking along +Z, which the tests without a pose of
 * their own rely on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public sealed class CameraTests
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public CameraTests()
    {
        // Expected pixels derive from this size: the centre is (270, 480) and the top edge is y =
        // 960.
        Screen.SetSize(540, 960);
        _camera = new GameObject("Camera").AddComponent<Camera>();
    }

    [Fact]
    public void Right_up_and_forward_appear_right_up_and_in_front()
    {
        var centre = _camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        var right = _camera.WorldToScreenPoint(new Vector3(1, 0, 5));
        var up = _camera.WorldToScreenPoint(new Vector3(0, 1, 5));

        Assert.Equal(270, centre.X, 3);
        Assert.Equal(480, centre.Y, 3);
        // Z carries the distance ahead of the camera, not a 0 to 1 depth, and is negative behind
        // it.
        Assert.Equal(5, centre.Z, 4);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y > centre.Y);
        Assert.True(_camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 30f, -70f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 45f, 120f)]
    public void Screen_and_world_points_round_trip(bool orthographic, float pitch, float yaw)
    {
        _camera.Orthographic = orthographic;
        _camera.Transform.LocalPosition = new Vector3(1, 2, -3);
        _camera.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        // Taken after the pose is set, so the point lies 6 units ahead whatever the rotation.
        var world = _camera.Transform.TransformPoint(new Vector3(0.7f, -0.4f, 6f));

        var screen = _camera.WorldToScreenPoint(world);
        var back = _camera.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Fact]
    public void Vertical_field_of_view_spans_the_screen_height()
    {
        _camera.FieldOfView = 90;
        // At 90 degrees a point as high as it is far lies on the top edge.
        Assert.Equal(960, _camera.WorldToScreenPoint(new Vector3(0, 4, 4)).Y, 2);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_main_is_the_tagged_one()
    {
        var second = new GameObject("Second").AddComponent<Camera>();
        second.Depth = -1;
        second.GameObject.Tag = Camera.MainCameraTag;

        // The camera created later comes first because its depth of -1 is below the other's
        // default.
        Assert.Equal([second, _camera], RenderWorld.Current.Cameras);
        Assert.Same(second, Camera.Main);
    }
}
