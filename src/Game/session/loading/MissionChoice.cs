using Game.Session.Data;

namespace Game.Session.Loading;

/// <summary>
/// Which mission object the gameplay scene activates. The first rule that matches decides: the
/// development switch, the prisoner mode, the zombie mode, story one, story two; with none, no
/// mission starts. A story-one number with no mission behind it falls back to the newest unlocked
/// mission (<see cref="StoryMissionNumber"/>) and says why.
/// </summary>
public static class MissionChoice
{
    /// <param name="levelCount">how many mission objects the scene holds</param>
    public static MissionPick Choose(bool testingGame, int levelNumber, MissionSelectors saved, int levelCount)
    {
        if (testingGame)
        {
            int index = levelNumber - 1;
            return index >= 0 && index < levelCount
                ? new MissionPick(MissionKind.Testing, index, saved.StoryOneMission)
                : MissionPick.Nothing(saved.StoryOneMission,
                    $"the development switch names mission {levelNumber}, but the scene holds missions 1 to {levelCount}");
        }
        if (saved.IsPrisonerMode) return new MissionPick(MissionKind.Prisoner, GameDataEntries.PrisonerMode, saved.StoryOneMission);
        if (saved.IsZombieMode) return new MissionPick(MissionKind.Zombie, GameDataEntries.ZombieMode, saved.StoryOneMission);
        if (saved.Story == 1) return ChooseStoryOne(saved);
        if (saved.Story == 2) return new MissionPick(MissionKind.StoryTwo, levelCount - 1, saved.StoryOneMission);
        if (saved.IsLongShot) return ChooseLongShot(saved, levelCount);
        return MissionPick.Nothing(saved.StoryOneMission, "no story or mode is chosen");
    }

    private static MissionPick ChooseLongShot(MissionSelectors saved, int levelCount)
    {
        int k = LongShots.Exists(saved.LongShot) ? saved.LongShot : 1;
        string? fallback = k == saved.LongShot ? null : $"the saved long shot {saved.LongShot} names none (1 to {LongShots.Count}); starting long shot 1";
        int index = LongShots.ObjectIndex(k);
        return index < levelCount
            ? new MissionPick(MissionKind.LongShot, index, saved.StoryOneMission, fallback)
            : MissionPick.Nothing(saved.StoryOneMission, $"the scene holds no long shot {k}");
    }

    private static MissionPick ChooseStoryOne(MissionSelectors saved)
    {
        int k = StoryMissionNumber.Resolve(saved.StoryOneMission, saved.StoryOneUnlocked);
        string? fallback = k == saved.StoryOneMission
            ? null
            : $"the saved mission number {saved.StoryOneMission} names no story mission (1 to {GameDataEntries.StoryMissionCount}); " +
              $"starting mission {k}, the newest unlocked one";
        return new MissionPick(MissionKind.StoryOne, GameDataEntries.StoryEntry(k), k, fallback);
    }
}
