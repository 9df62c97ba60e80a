using Game.Save;
using Platform.Core;

namespace Game.Menus.Levels;

/// <summary>Resets the shown page of level buttons on the first showing in a run of the game, and leaves it alone afterwards.</summary>
public sealed class LevelReseter : Component
{
    public LevelSelect? levelSel;
    public static int mapCheckerStatic;

    protected override void OnEnable()
    {
        if (PlayerPrefsManager.GetMap() != mapCheckerStatic) levelSel?.InitializeLevelsPage();
    }

    protected override void OnDisable() => mapCheckerStatic = PlayerPrefsManager.GetMap();
}
