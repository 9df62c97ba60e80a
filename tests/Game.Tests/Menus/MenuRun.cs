using Game.Menus;
using Game.Menus.Levels;
using Game.Menus.Main;
using Game.Menus.Shop;
using Game.Save;
using Game.Scenes;
using Game.Services;
using Game.Services.Networks;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>
/// One visit to the menu scene in the headless host, opened on the saved values a test writes
/// (a player who has given a name, unless told otherwise), played with the pointer and the keys.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    public const float Frame = 1f / 60f;

    private MenuRun(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public MainMenu Main => Find<MainMenu>(includeInactive: true);
    public LevelSelect Levels => Find<LevelSelect>(includeInactive: true);
    public CharacterSelection Shop => Find<CharacterSelection>(includeInactive: true);

    /// <summary>The menus on a fresh host; with <paramref name="dataFolder"/>, its files are read and written there (a restart).</summary>
    public static MenuRun Open(Action? writeSavedValues = null, bool named = true, TestAdSettings? ads = null, string? dataFolder = null)
    {
        var host = dataFolder is null ? new HeadlessHost() : new HeadlessHost(new HeadlessOptions { DataFolder = dataFolder });
        // Without ad networks unless a test asks for them: no video, and no thread of theirs.
        TestAdSettings.Current = ads ?? TestAdSettings.Off;
        host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        var services = new GameObject("Services");
        services.AddComponent<AnalyticsEvents>();
        services.AddComponent<LevelAnalytics>();
        services.AddComponent<PlayServices>();
        services.AddComponent<AdsManager>();
        FirstRunDefaults.Write(FirstRunDefaults.OpenMissions, FirstRunDefaults.StartingCash, host.Engine.LocalClock.Now);
        if (named) PlayerPrefsManager.SetIsPlayerNameSet(3);
        writeSavedValues?.Invoke();
        host.LoadScene(MenusScene.Name);
        host.RunFrames(2);
        return new MenuRun(host);
    }

    public static T Find<T>(bool includeInactive = false) where T : Component =>
        Engine.Current.AllObjects.Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null && (includeInactive || c.IsActiveAndEnabled))
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>The object named <paramref name="name"/>, shown or not.</summary>
    public static GameObject Named(string name) =>
        Engine.Current.AllObjects.FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    /// <summary>The shown button named <paramref name="name"/> (icons carry their shape's name, so only buttons count).</summary>
    public static Button ButtonNamed(string name) =>
        Engine.Current.AllObjects.Where(o => o.Name == name && o.ActiveInHierarchy).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b != null)
        ?? throw new InvalidOperationException($"No shown button named '{name}'.");

    public void Click(string buttonName) => Click(ButtonNamed(buttonName));

    public void Click(Selectable button)
    {
        Assert.True(button.IsActiveAndEnabled, $"'{button.Name}' is not shown");
        var at = button.GetComponent<Image>()!.ScreenRect.Center;
        Host.Input.MovePointer(at);
        Host.Input.PressPointer();
        Run(4);
        Host.Input.ReleasePointer();
        Run(4);
    }

    public void Press(KeyCode key)
    {
        Host.Input.PressKey(key);
        Run(4);
        Host.Input.ReleaseKey(key);
        Run(4);
    }

    public void Run(int frames) => Host.RunFrames(frames, Frame);

    public void RunSeconds(float seconds) => Host.RunRealSeconds(seconds, Frame);

    public static bool Shows(string name) => Named(name).ActiveInHierarchy;

    public void Dispose() => Host.Dispose();
}
