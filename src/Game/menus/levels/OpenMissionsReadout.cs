using System.Globalization;
using Game.Save;
using Game.Session.Data;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Levels;

/// <summary>"4 of 13 open": how far the story has opened, shown when the level selection is.</summary>
public sealed class OpenMissionsReadout : Component
{
    public Text? text;

    protected override void OnEnable()
    {
        if (text == null) return;
        int open = LevelNumbers.NewestPlayable(PlayerPrefsManager.GetLevelsOfStory_One());
        text.text = open.ToString(CultureInfo.InvariantCulture) + " of " + GameDataEntries.StoryMissionCount.ToString(CultureInfo.InvariantCulture) + " open";
    }
}
