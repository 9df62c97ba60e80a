namespace Game.Options;

/// <summary>What each <see cref="AssistLevel"/> gives: the read-outs the scope shows and the share of the mission's wind that blows.</summary>
public static class AssistRules
{
    public static bool ShowsRange(AssistLevel level) => level != AssistLevel.Expert;

    public static bool ShowsImpactDot(AssistLevel level) => level == AssistLevel.Assisted;

    public static bool ShowsWind(AssistLevel level) => level == AssistLevel.Marksman;

    /// <summary>The share of a mission's wind that blows: none assisted, half for a marksman, all of it for an expert.</summary>
    public static float WindShare(AssistLevel level) => level switch
    {
        AssistLevel.Assisted => 0f,
        AssistLevel.Marksman => 0.5f,
        _ => 1f,
    };

    public static string Caption(AssistLevel level) => level.ToString().ToUpperInvariant();
}
