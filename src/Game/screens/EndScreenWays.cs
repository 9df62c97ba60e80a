using Platform.UI;

namespace Game.Screens;

/// <summary>The buttons of the completion and failure screens, for the scene to bind to the mission controller.</summary>
internal sealed record EndScreenWays(
    Button CompletedMenu, Button CompletedRetry, Button Next, Button DoubleReward,
    Button FailedMenu, Button FailedRetry, Button Skip);
