using System.Numerics;
using Desktop.Scenes;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Services;
using Platform.UI;

namespace Window.Tests;

/// <summary>
/// Where things of the window-test scene should appear on a screen of a given size, worked out by
/// building the same scene headless and asking its camera: the red box's face turned to the sun and
/// its face turned away, and the interface's rectangles scaled from the 1920×1080 reference.
/// </summary>
internal sealed record TestSceneLayout(Vector2 SunlitFace, Vector2 ShadedFace, float Scale)
{
    public static TestSceneLayout For(int width, int height)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, Scenes = [WindowTestSceneBuilder.Definition()] });
        host.RunFrame();
        var camera = Platform.Rendering.Camera.main ?? throw new InvalidOperationException("The test scene has no main camera.");
        var box = GameObject.Find("Red box") ?? throw new InvalidOperationException("The test scene has no red box.");
        var toSun = -Component.FindObjectOfType<Light>()!.Transform.Forward;
        var faces = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ }
            .Select(n => box.Transform.TransformDirection(n))
            .Where(n => Vector3.Dot(n, camera.Transform.Position - box.Transform.Position) > 0) // faces the camera sees
            .OrderByDescending(n => Vector3.Dot(n, toSun))
            .ToList();
        Vector2 Screen(Vector3 normal)
        {
            var p = camera.WorldToScreenPoint(box.Transform.Position + normal * (WindowTestSceneBuilder.BoxSize / 2));
            return new Vector2(p.X, p.Y);
        }
        return new TestSceneLayout(Screen(faces[0]), Screen(faces[^1]), Canvas.ScaleFor(width, height, CanvasScaleMode.FitInside));
    }

    /// <summary>A reference-pixel point of the canvas in window pixels (the canvas fits inside the window, centred).</summary>
    public Vector2 ToScreen(Vector2 reference, int width, int height)
    {
        var offset = new Vector2(width - Canvas.ReferenceResolution.X * Scale, height - Canvas.ReferenceResolution.Y * Scale) / 2;
        return offset + reference * Scale;
    }
}
