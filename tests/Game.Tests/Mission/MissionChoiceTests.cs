using Game.Scenes.Environments;
using Game.Session.Loading;

namespace Game.Tests.Mission;

public class MissionChoiceTests
{
    private const int Levels = 16; // 13 story missions, the two endless modes, story two last
    private const int Environments = 15; // backdrop 0, missions 1 to 13, story two last

    private static MissionSelectors Saved(int prisoner = 0, int zombie = 0, int story = 1, int map = 1, int k = 3, int unlocked = 5, int storyTwo = 0) =>
        new(prisoner, zombie, story, map, k, storyTwo, unlocked);

    public static TheoryData<string, MissionSelectors, MissionKind, int> Precedence => new()
    {
        { "story mission 3", Saved(), MissionKind.StoryOne, 2 },
        { "prisoner over zombie and story", Saved(prisoner: 1, zombie: 1), MissionKind.Prisoner, 13 },
        { "zombie over story", Saved(zombie: 1), MissionKind.Zombie, 14 },
        { "story two takes the last object", Saved(story: 2), MissionKind.StoryTwo, Levels - 1 },
        { "nothing chosen", Saved(story: 0), MissionKind.None, -1 },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void First_matching_rule_chooses_the_mission_object(string what, MissionSelectors saved, MissionKind kind, int index)
    {
        var pick = MissionChoice.Choose(testingGame: false, levelNumber: 0, saved, Levels);
        Assert.True((kind, index) == (pick.Kind, pick.ObjectIndex), $"{what}: expected {kind} {index}, got {pick.Kind} {pick.ObjectIndex}");
    }

    [Fact]
    public void Development_switch_overrides_every_saved_choice()
    {
        var pick = MissionChoice.Choose(testingGame: true, levelNumber: 7, Saved(prisoner: 1), Levels);
        Assert.Equal((MissionKind.Testing, 6), (pick.Kind, pick.ObjectIndex));
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(-2, 5, 5)]
    [InlineData(14, 5, 5)]
    [InlineData(40, 40, 13)]
    [InlineData(0, 0, 1)]
    public void Mission_number_with_no_mission_falls_back_to_the_newest_unlocked(int saved, int unlocked, int expected)
    {
        var pick = MissionChoice.Choose(false, 0, Saved(k: saved, unlocked: unlocked), Levels);

        Assert.Equal((MissionKind.StoryOne, expected - 1, expected), (pick.Kind, pick.ObjectIndex, pick.MissionNumber));
        Assert.Contains($"saved mission number {saved}", pick.Note);
    }

    [Fact]
    public void Valid_mission_number_is_taken_as_it_stands()
    {
        var pick = MissionChoice.Choose(false, 0, Saved(k: 13, unlocked: 2), Levels);
        Assert.Equal((12, 13, (string?)null), (pick.ObjectIndex, pick.MissionNumber, pick.Note));
    }

    [Theory]
    [InlineData(1, 0, 3, 3)]     // story one: entry k
    [InlineData(1, 1, 0, 0)]     // endless mode on a fresh store: the backdrop
    [InlineData(1, 1, 9, 9)]     // endless mode: the last chosen story mission's environment
    [InlineData(2, 0, 3, 14)]    // story two: the last entry
    [InlineData(0, 0, 3, -1)]    // no map: nothing
    public void Environment_follows_the_map_and_the_mission_number(int map, int prisoner, int k, int expected)
    {
        var pick = EnvironmentChoice.Choose(false, 0, Saved(prisoner: prisoner, map: map, k: k), Environments);
        Assert.Equal(expected, pick.Index);
    }

    [Fact]
    public void Environment_of_a_mended_mission_number_matches_the_mission()
    {
        var saved = Saved(k: 14, unlocked: 6);
        var mission = MissionChoice.Choose(false, 0, saved, Levels);
        var environment = EnvironmentChoice.Choose(false, 0, saved, Environments);
        Assert.Equal(mission.MissionNumber, environment.Index);
    }

    [Fact]
    public void Development_switch_shows_environment_number_minus_one()
    {
        var pick = EnvironmentChoice.Choose(testingGame: true, envNumber: 5, Saved(map: 2), Environments);
        Assert.Equal(4, pick.Index);
    }
}
