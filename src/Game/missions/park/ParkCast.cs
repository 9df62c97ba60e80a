using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Missions.Park;

/// <summary>
/// Mission 3, the park: two gang leaders in black meet in front of the bench east of the fountain,
/// face to face and side-on to the rooftop, so both read as people through the scope. Six people
/// enjoy the afternoon west of the fountain and along the paths (one reads on a bench); the first shot scatters them, each
/// away from the leaders and out of the line of fire. Any of them hit fails the mission (they are
/// civilians of the registry); the two named for the rule stand nearest the meeting.
/// </summary>
internal static class ParkCast
{
    public const string LeaderOneName = "Leader one", LeaderTwoName = "Leader two", WalkerName = "Walker by the bench";

    /// <summary>The bench's front, where the leaders meet (the park's paths lie 0.05 m above the grass).</summary>
    public static readonly Vector3 Meeting = new(12, 0.05f, 24.6f);


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var one = kit.Person(LeaderOneName, CharacterRole.Target, Meeting + new Vector3(-0.75f, 0, 0), 90, variant: 1);
        var two = kit.Person(LeaderTwoName, CharacterRole.Target, Meeting + new Vector3(0.75f, 0, 0), 270, Stance.Briefcase, variant: 2);
        var nearBench = kit.Scatterer(WalkerName, new Vector3(-12, 0.05f, 24.8f), 160, 0, [new(-30, 0, 40), new(-70, 0, 62)]);
        var onPath = kit.Scatterer("Walker on the path", new Vector3(-2.5f, 0.06f, 4), 20, 3, [new(-3, 0.06f, -12), new(-40, 0, -30)]);
        kit.Scatterer("Jogger", new Vector3(-22, 0.05f, 19), 90, 5, [new(-60, 0.05f, 20), new(-95, 0.05f, 21)]);
        kit.Scatterer("Friend by the fountain", new Vector3(-6.2f, 0.06f, 16), 60, 4, [new(-8, 0, 40), new(-20, 0, 75)]);
        kit.Scatterer("Second friend by the fountain", new Vector3(-6.4f, 0.06f, 17.2f), 120, 6, [new(-9, 0, 41), new(-22, 0, 76)]);
        // On the seat of the bench north-west of the fountain, facing the rooftop, the walker standing before him.
        kit.Scatterer("Reader on the bench", new Vector3(-12.7f, 0.05f, 26.05f), 180, 2, [new(-25, 0, 0), new(-55, 0, -20)], stance: Stance.Sitting);
        mission.GameObject.AddComponent<LevelThree>(s =>
        {
            s.enemyOne = one;
            s.enemyTwo = two;
            s.civialianOne = nearBench;
            s.civialianTwo = onPath;
        });
    }
}
