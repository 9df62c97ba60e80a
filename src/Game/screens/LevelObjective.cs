using System.Globalization;
using Game.Session.Data;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>The briefing panel of level selection: shows one entry of the level data table, and the reward of the mission's row.</summary>
public sealed class LevelObjective : Component
{
    /// <summary>Seconds before the objective starts typing.</summary>
    public const float TypingDelaySeconds = 0.1f;

    public Text? missionCounterText;
    public TextTyper? objectiveText;
    public Text? expText;
    public Text? levelCashText;
    public Text? energyCost;
    public GameData gameData = null!;
    /// <summary>The entry shown.</summary>
    public int counter;

    public void SetObjectiveIndex(int index)
    {
        counter = index;
        SetText(missionCounterText, gameData.levelName[index]);
        objectiveText?.StartTexting(Game.Scenes.Bodies.MarkerWording.For(gameData.levelObjectives[index]), TypingDelaySeconds);
        SetText(expText, "Exp +" + Decimal(gameData.levelExperience[index]));
        SetText(levelCashText, "Reward " + Decimal(Missions.MissionCatalog.AtEntry(index)?.Setup.Reward ?? 0));
        SetText(energyCost, Decimal(gameData.energyCostOfLevel[index]));
    }

    public void StopTexting() => objectiveText?.Stop();

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
