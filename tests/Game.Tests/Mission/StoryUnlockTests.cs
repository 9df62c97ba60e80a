using Game.Session.Lifecycle;

namespace Game.Tests.Mission;

public class StoryUnlockTests
{
    [Theory]
    [InlineData(5, 5, 6)]    // the newest unlocked mission opens the next
    [InlineData(3, 5, 5)]    // an older mission replayed opens nothing
    [InlineData(12, 12, 13)]
    [InlineData(13, 13, 13)] // the last story mission opens nothing further
    public void Only_the_newest_unlocked_mission_opens_the_next(int completed, int unlocked, int expected) =>
        Assert.Equal(expected, StoryUnlock.AfterCompleting(completed, unlocked));

}
