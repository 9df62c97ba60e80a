using Platform.Core;

namespace Game.Menus;

/// <summary>
/// The menus' screens (the main menu, the level selection, the shop, the settings with their options
/// and controls): one answers at a time, and the way back goes through those shown before it. A
/// screen opened over another (the settings over the main menu) leaves that one in sight under its
/// veil; one opened in place of another hides it. A screen may take the way back itself (the
/// controls cancel a binding that listens) and may have something to do as it is left by the way back
/// (the level selection's interstitial). Going back from the first screen is the home screen's own
/// way back (the main menu quits). Dialogs shown over a screen are not screens: the keys
/// (<see cref="MenuKeys"/>) give Esc and Enter to them first, and Esc to the navigator when none is
/// shown; no screen has a default button, so Enter is then left to the screen's own widgets.
/// </summary>
public sealed class MenuNavigator : Component
{
    private readonly List<GameObject> shownBefore = new();
    private readonly Dictionary<GameObject, Action> onLeavingBack = new();
    private readonly Dictionary<GameObject, Func<bool>> takesBack = new();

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

    /// <summary>The way back asks <paramref name="screen"/> first; when <paramref name="handled"/> says true, the screen stays.</summary>
    public void TakesBack(GameObject screen, Func<bool> handled) => takesBack[screen] = handled;

    /// <summary>Shows <paramref name="screen"/> in place of the current one, which the way back returns to.</summary>
    public void Open(GameObject screen) => Show(screen, hideCurrent: true);

    /// <summary>Shows <paramref name="screen"/> over the current one, which stays in sight under it; the way back returns to it.</summary>
    public void OpenOver(GameObject screen) => Show(screen, hideCurrent: false);

    /// <summary>Back to the screen shown before; from the first screen, the home screen's way back.</summary>
    public void Back()
    {
        if (Current != null && takesBack.TryGetValue(Current, out var handled) && handled()) return;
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

    private void Show(GameObject screen, bool hideCurrent)
    {
        if (Current == screen) return;
        if (Current != null)
        {
            shownBefore.Add(Current);
            if (hideCurrent) Current.SetActive(false);
        }
        Current = screen;
        screen.SetActive(true);
    }
}
