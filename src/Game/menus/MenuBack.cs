using Platform.Core;
using Platform.Input;

namespace Game.Menus;

/// <summary>
/// Esc in the menus goes back one screen: the first shown entry of the list, in the order the
/// scene gave them (open dialogs before the screens under them, the main menu last), runs its way
/// back. On the main menu with nothing open above it, that way is quitting the game.
/// </summary>
public sealed class MenuBack : Component, IUpdatable
{
    private readonly List<(GameObject Shown, Action Back)> ways = new();

    /// <summary>Adds a way back, taken while <paramref name="shown"/> is shown and no earlier entry is.</summary>
    public void Add(GameObject shown, Action back) => ways.Add((shown, back));

    public void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        GoBack();
    }

    /// <summary>Runs the way back of the topmost shown entry; false when none is shown.</summary>
    public bool GoBack()
    {
        foreach (var (shown, back) in ways)
        {
            if (shown == null || !shown.ActiveInHierarchy) continue;
            back();
            return true;
        }
        return false;
    }
}
