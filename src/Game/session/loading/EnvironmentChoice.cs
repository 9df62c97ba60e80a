namespace Game.Session.Loading;

/// <summary>
/// Which environment the gameplay scene shows: entry k for story mission k on story one's map,
/// the last entry on story two's; the development switch overrides both. The endless modes show
/// the environment of the story mission last chosen (entry 0, a quiet backdrop, on a fresh store).
/// </summary>
public static class EnvironmentChoice
{
    /// <param name="environmentCount">how many environment objects the scene holds; the last is story two's</param>
    public static EnvironmentPick Choose(bool testingGame, int envNumber, MissionSelectors saved, int environmentCount)
    {
        if (testingGame)
        {
            int index = envNumber - 1;
            return InRange(index, environmentCount)
                ? new EnvironmentPick(index, saved.StoryOneMission)
                : EnvironmentPick.Nothing($"the development switch names environment {envNumber}, but the scene holds 1 to {environmentCount}");
        }
        if (saved.Map == 1) return ChooseStoryOne(saved, environmentCount);
        if (saved.Map == 2) return new EnvironmentPick(environmentCount - 1, saved.StoryTwoMission);
        return EnvironmentPick.Nothing("no map is chosen");
    }

    private static EnvironmentPick ChooseStoryOne(MissionSelectors saved, int environmentCount)
    {
        // A story mission number is mended exactly as the mission choice mends it, so the two always agree.
        int k = saved.IsStoryOne
            ? StoryMissionNumber.Resolve(saved.StoryOneMission, saved.StoryOneUnlocked)
            : saved.StoryOneMission;
        int storyOneEntries = environmentCount - 1;
        if (InRange(k, storyOneEntries)) return new EnvironmentPick(k, k);
        return new EnvironmentPick(0, k, $"no environment {k} exists; showing the backdrop, environment 0");
    }

    private static bool InRange(int index, int count) => index >= 0 && index < count;
}
