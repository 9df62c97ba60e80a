using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Small builders for widget trees on a 1920×1080 host, where one reference pixel is one window pixel.</summary>
internal static class TestUi
{
    public static HeadlessHost Host(int width = 1920, int height = 1080) => new(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0) =>
        new GameObject(name).AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);

    /// <summary>An image with its top-left corner at <paramref name="topLeft"/> of its parent.</summary>
    public static Image Box(Component parent, string name, Vector2 topLeft, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<UIRect>(r => r.Place(Vector2.Zero, topLeft, size));
        return go.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, Vector2 topLeft, Vector2 size) =>
        Box(parent, name, topLeft, size).GameObject.AddComponent<Button>();

    /// <summary>Moves the pointer, presses and releases the left button, one frame each.</summary>
    public static void Click(HeadlessHost host, Vector2 at) => Drag(host, at, at);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> while held, releases there.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Input.MovePointer(from);
        host.RunFrame();
        host.Input.PressPointer();
        host.RunFrame();
        host.Input.MovePointer(to);
        host.RunFrame();
        host.Input.ReleasePointer();
        host.RunFrame();
    }
}
