using Game.Combat.Kit;
using Game.Session.Data;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;

namespace Game.Tests.Missions;

/// <summary>
/// Who may hand a shot to the bullet camera: the targets alone. A bystander, hostage or officer
/// carrying the flag would slow time on the wrong death; an endless-mode enemy carrying it would
/// take the view away with nothing to bring it back.
/// </summary>
public sealed class ActionFlagTests
{
    public static TheoryData<int> StoryMissions() => new(Enumerable.Range(1, GameDataEntries.StoryMissionCount));

    [Theory]
    [MemberData(nameof(StoryMissions))]
    public void Only_a_story_missions_targets_carry_the_action_flag_on_every_body_part(int k)
    {
        using var run = MissionRun.Story(k);
        run.Confirm();
        run.RunGame(0.5f);

        var cast = Component.FindObjectOfType<LevelManager>()!.GetComponentsInChildren<DamageComponent>(includeInactive: true);
        Assert.Contains(cast, d => d.npcType == DamageComponent.NPCType.Enemy);
        foreach (var character in cast)
        {
            bool target = character.npcType == DamageComponent.NPCType.Enemy;
            Assert.True(character.haveAction == target, $"{character.Name}: action flag {character.haveAction}");
            if (!character.GameObject.ActiveInHierarchy) continue; // shares it with its parts when it first shows (mission 6's banker in his car)
            var parts = character.GetComponentsInChildren<HitReceiver>(includeInactive: true);
            Assert.NotEmpty(parts);
            Assert.All(parts, p => Assert.True(p.HasAction == target, $"{character.Name}'s {p.Name}: action flag {p.HasAction}"));
        }
    }

    [Theory]
    [InlineData(EndlessMode.Prisoner)]
    [InlineData(EndlessMode.Zombie)]
    public void The_enemies_an_endless_mode_sends_carry_no_action_flag(EndlessMode mode)
    {
        using var run = MissionRun.Endless(mode);
        run.Confirm();
        run.RunGame(8);

        var sent = Component.FindObjectsOfType<DamageComponent>().Where(d => d.GameObject.ActiveInHierarchy).ToList();
        Assert.True(sent.Count >= 2, $"{sent.Count} enemies sent in 8 s");
        Assert.All(sent, d => Assert.All(d.GetComponentsInChildren<HitReceiver>(includeInactive: true),
            p => Assert.False(p.HasAction, $"{d.Name}'s {p.Name} carries the action flag")));
    }
}
