using Game.Session.Causes;
using Game.Missions;

namespace Game.Tests.Missions.Trial;

/// <summary>
/// A mission of the tests' own, written the way a new story mission is: this row, its place
/// (<see cref="TrialYard"/>), its cast (<see cref="TrialCast"/>), its rule (<see cref="TrialRule"/>)
/// and its texts for the level data (<see cref="TrialTexts"/>), nothing anywhere else.
/// </summary>
internal static class TrialMission
{
    public const string Name = "Mission Trial";

    public static readonly MissionRow Row = MissionRow.InEnvironment(new(Name, 750, 0, 40), TrialYard.Build, TrialCast.Build)
        with { Causes = [new(FailureKind.BystanderHit, 0), new(FailureKind.TimeOver)] };
}
