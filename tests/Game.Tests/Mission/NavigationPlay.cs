using Game.Tests.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Mission;

/// <summary>What the navigation tests do as a player: press a key for a frame, find a screen's button by name.</summary>
internal static class NavigationPlay
{
    public static void PressKey(this MissionRun run, KeyCode key)
    {
        run.Host.Input.PressKey(key);
        run.Run(1);
        run.Host.Input.ReleaseKey(key);
        run.Run(1);
    }

    public static Button ButtonOn(this MissionRun run, GameObject? screen, string name) => WidgetOn<Button>(screen, name);

    public static T WidgetOn<T>(GameObject? screen, string name) where T : Component =>
        screen?.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(w => w.GameObject.Name == name)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} named '{name}' on {screen?.Name ?? "a missing screen"}.");
}
