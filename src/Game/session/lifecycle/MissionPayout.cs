using Game.Save;
using Game.Session.Loading;

namespace Game.Session.Lifecycle;

/// <summary>What a completion writes to the save: the missions it unlocks, a won long shot and the cash it pays.</summary>
public static class MissionPayout
{
    /// <summary>Unlocks and credits the completion of the mission chosen now; the amount credited is the amount to show.</summary>
    public static EarnedCash Settle(int levelCash, int cashForCurrentLevel, int kills)
    {
        var saved = MissionSelectors.FromStore();
        var completion = MissionEnding.Completing(saved, PlayerPrefsManager.GetLevelsOfStory_Two(), levelCash, cashForCurrentLevel, kills);
        if (completion.StoryOneUnlocked is { } storyOne) PlayerPrefsManager.SetLevelsOfStory_One(storyOne);
        if (completion.StoryTwoUnlocked is { } storyTwo) PlayerPrefsManager.SetLevelsOfStory_Two(storyTwo);
        if (saved.IsLongShot) LongShots.Won(LongShots.Current());
        PlayerPrefsManager.SetCash(completion.Earned.Amount);
        return completion.Earned;
    }
}
