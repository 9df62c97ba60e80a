using Platform.Core;

namespace Game.Menus;

/// <summary>
/// The menus' full screens (the main menu, the level selection, the shop): one shown at a time,
/// and the way back through those shown before it. A screen may have something to do as it is
/// left by the way back (the level selection's interstitial). Going back from the first screen
/// is the home screen's own way back (the main menu quits). Dialogs and panels shown over a screen
/// are not screens: the keys (<see cref="MenuKeys"/>) close them before a screen is left.
/// </summary>
public sealed class MenuNavigator : Component
{
    private readonly List<GameObject> shownBefore = new();
    private readonly Dictionary<GameObject, Action> onLeavingBack = new();

    /// <summary>The screen shown now.</summary>
    public GameObject? Current { get; private set; }

    /// <summary>What going back from the first screen does.</summary>
    public Action? BackFromHome { get; set; }

    /// <summary>The screen the menus open on, with nothing before it.</summary>
    public void Home(GameObject home)
    {
        Current = home;
        shownBefore.Clear();
    }

    /// <summary>Runs <paramref name="leaving"/> each time <paramref name="screen"/> is left by the way back.</summary>
    public void OnLeavingBack(GameObject screen, Action leaving) => onLeavingBack[screen] = leaving;

    /// <summary>Shows <paramref name="screen"/> in place of the current one, which the way back returns to.</summary>
    public void Open(GameObject screen)
    {
        if (Current == screen) return;
        if (Current != null)
        {
            shownBefore.Add(Current);
            Current.SetActive(false);
        }
        Current = screen;
        screen.SetActive(true);
    }

    /// <summary>Back to the screen shown before; from the first screen, the home screen's way back.</summary>
    public void Back()
    {
        if (Current == null || shownBefore.Count == 0)
        {
            BackFromHome?.Invoke();
            return;
        }
        if (onLeavingBack.TryGetValue(Current, out var leaving)) leaving();
        var previous = shownBefore[^1];
        shownBefore.RemoveAt(shownBefore.Count - 1);
        Current.SetActive(false);
        Current = previous;
        previous.SetActive(true);
    }
}
