using System.Globalization;
using Platform.Core;
using Platform.Rendering;
using Platform.Services;
using Platform.Timing;
using Platform.UI;

namespace Game.Menus.Widgets;

/// <summary>A developer's frame-time read-out at the foot of the window: the smoothed frame time and the frames per second.</summary>
public sealed class FPSDisplay : Component, IUpdatable, IOverlayDrawer
{
    /// <summary>The smoothed real frame time, seconds.</summary>
    public float deltaTime;

    private readonly GUIStyle style = new() { alignment = TextAnchor.UpperCenter, textColor = new Color(0, 0, 0.5f, 1) };

    /// <summary>A pale plate behind the navy figures, which would hardly read on the dark top bar and sky.</summary>
    private readonly GUIStyle plate = new() { background = new Color(0.93f, 0.94f, 0.97f, 0.88f) };

    public void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    /// <summary>
    /// At the foot of the screen's middle, below every menu's buttons: at the top it covered the top
    /// bar's name and cash. Smaller than a heading, since it is a developer's aid.
    /// </summary>
    public void OnGUI()
    {
        int w = Screen.Width, h = Screen.Height;
        style.fontSize = h * 5 / 200;
        float plateWidth = style.fontSize * 8.5f, plateHeight = style.fontSize * 1.3f;
        float top = h - plateHeight - h / 200f;
        GUI.Box(new Rect((w - plateWidth) / 2, top, plateWidth, plateHeight), "", plate);
        GUI.Label(new Rect(0, top, w, plateHeight), Text(deltaTime), style);
    }

    /// <summary>"20.0 ms (50 fps)" for a fiftieth of a second.</summary>
    public static string Text(float deltaTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
}
