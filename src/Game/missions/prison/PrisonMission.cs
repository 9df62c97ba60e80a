using Game.Session.Causes;

namespace Game.Missions.Prison;

/// <summary>The prisoner mode: its setup, its own ground (<see cref="PrisonYard"/>) and the lanes its prisoners break out along (<see cref="PrisonLanes"/>).</summary>
internal static class PrisonMission
{
    public static readonly MissionRow Row = MissionRow.OnOwnGround(new("Prisoner Mode", 500), PrisonYard.Build, PrisonLanes.Build)
        with { Causes = [new(FailureKind.Overrun, 0)] };
}
