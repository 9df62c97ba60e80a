/*
 * Checks how a camera maps pixels to world space and back, and how cameras are ordered and the
 * main one chosen. MakeCamera puts a camera with a given field of view into the engine of the
 * headless host, whose screen is fixed at 1280 by 720 so that expected pixels can be worked out by
 * hand. Screen y grows downward, and the third screen coordinate is the depth.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private const int Width = 1280, Height = 720;
    private readonly HeadlessHost host = new(new HeadlessOptions { ScreenWidth = Width, ScreenHeight = Height });

    public void Dispose() => host.Dispose();

    private static Camera MakeCamera(float fov, Vector3 position, Vector3 euler, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("Cam") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return go.AddComponent<Camera>(c => c.fieldOfView = fov);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(2f)]
    public void Rays_through_the_screen_span_the_field_of_view(float fov)
    {
        var cam = MakeCamera(fov, new Vector3(3, 2, -5), new Vector3(10, 40, 0));
        var centre = cam.ScreenPointToRay(new Vector2(Width / 2f, Height / 2f));
        Assert.Equal(cam.Transform.Position, centre.Origin);
        AssertClose(cam.Transform.Forward, centre.Direction, 1e-5f);

        var top = cam.ScreenPointToRay(new Vector2(Width / 2f, 0));
        // Rounding can push the dot product just past 1, where Acos would return NaN, hence the
        // clamp. The field of view is vertical, so the top edge lies half of it from the axis: 30°
        // for 60, 1° for 2.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(top.Direction, cam.Transform.Forward), -1, 1)) * 180 / MathF.PI;
        Assert.True(MathF.Abs(angle - fov / 2) < 0.01f + fov * 1e-3f, $"The top edge should be {fov / 2}° from the view axis, is {angle}°.");
        Assert.True(Vector3.Dot(top.Direction, cam.Transform.Up) > 0, "y grows downward: the top edge looks up.");
        var right = cam.ScreenPointToRay(new Vector2(Width, Height / 2f));
        Assert.True(Vector3.Dot(right.Direction, cam.Transform.Right) > 0, "The right edge looks right.");
    }

    [Theory]
    [InlineData(60f, 640, 360, 10)]
    [InlineData(60f, 0, 0, 3)]
    [InlineData(60f, 1279, 719, 250)]
    [InlineData(2f, 100, 600, 147)]
    public void Screen_to_world_and_back_returns_the_same_pixel_and_depth(float fov, float x, float y, float depth)
    {
        var cam = MakeCamera(fov, new Vector3(-4, 10, 7), new Vector3(-5, 200, 0));
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = cam.WorldToScreenPoint(world);
        // The tolerance grows with depth to allow for float rounding: 0.01 up to a depth of 50,
        // about 0.03 at 147 and 0.05 at 250.
        AssertClose(new Vector3(x, y, depth), back, 1e-2f * MathF.Max(1, depth / 50));
    }

    [Fact]
    public void At_fov_two_a_person_at_147_metres_fills_about_a_fifth_of_the_screen_height()
    {
        var cam = MakeCamera(2f, Vector3.Zero, Vector3.Zero);
        var feet = cam.WorldToScreenPoint(new Vector3(0, -0.9f, 147));
        var head = cam.WorldToScreenPoint(new Vector3(0, 0.9f, 147));
        // The view is 2 · d · tan(fov / 2) high at distance d. With a half angle of 1° that is
        // about 5.13 at 147, so a height of 1.8 covers about 252.5 of the 720 pixels.
        float expected = 1.8f / (2 * 147 * MathF.Tan(MathF.PI / 180)) * Height;
        Assert.Equal(expected, feet.Y - head.Y, 1);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_camera()
    {
        // Created before the others but tagged differently, so being first is not enough to become
        // main.
        var other = MakeCamera(60, Vector3.Zero, Vector3.Zero, tag: "Untagged");
        var first = MakeCamera(60, Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(60, Vector3.Zero, Vector3.Zero);
        Assert.Same(first, Camera.main);
        first.Enabled = false;
        Assert.Same(second, Camera.main);
        second.GameObject.SetActive(false);
        Assert.Null(Camera.main);
        // Disabling the component and deactivating its object both take a camera out of the list,
        // which leaves the untagged one.
        Assert.Equal([other], Camera.allCameras);
    }

    [Fact]
    public void Cameras_draw_in_order_of_depth()
    {
        var top = MakeCamera(60, Vector3.Zero, Vector3.Zero);
        top.depth = 5;
        var bottom = MakeCamera(60, Vector3.Zero, Vector3.Zero);
        bottom.depth = -1;
        // Keeps the default depth, which has to sort between -1 and 5; the cameras are created out
        // of order so that creation order cannot pass the test.
        var middle = MakeCamera(60, Vector3.Zero, Vector3.Zero);
        Assert.Equal([bottom, middle, top], Camera.allCameras);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
