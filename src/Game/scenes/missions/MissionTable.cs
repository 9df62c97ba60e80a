namespace Game.Scenes.Missions;

/// <summary>
/// Every mission object's settings, in the order of the mission objects: story missions 1 to 13,
/// the prisoner mode, the zombie mode, and story two's mission last. A whole minute is authored as
/// 60 seconds of the minute below (1:00 is 0 minutes and 60 seconds), so the read-out starts at the
/// full limit instead of losing a second to the minute roll-over.
/// </summary>
internal static class MissionTable
{
    public static readonly IReadOnlyList<MissionSetup> Story =
    [
        new("Mission 01", 300, 1, 30),
        new("Mission 02", 400, 0, 60),
        new("Mission 03", 500, Crowd: true),
        new("Mission 04", 600, 0, 60, Crowd: true),
        new("Mission 05", 650, 0, 60),
        new("Mission 06", 700, 1, 30),
        new("Mission 07", 800, Crowd: true),
        new("Mission 08", 850, 1, 60),
        new("Mission 09", 900, 0, 60),
        new("Mission 10", 1000, 1, 60),
        new("Mission 11", 1100, 1, 30),
        new("Mission 12", 1250, 1, 30),
        new("Mission 13", 1500, 2, 30, Crowd: true),
    ];

    public static readonly MissionSetup PrisonerMode = new("Prisoner Mode", 500);
    public static readonly MissionSetup ZombieMode = new("Zombie Mode", 600);
    public static readonly MissionSetup StoryTwo = new("Story Two 01", 1000, 1, 60);

    /// <summary>All mission objects in order (story two's last).</summary>
    public static IReadOnlyList<MissionSetup> All => [.. Story, PrisonerMode, ZombieMode, StoryTwo];
}
