using Game.Session.Loading;
using Platform.Core;

namespace Game.Session.Lifecycle;

// The controller's fields as the rest of the game reads them, through the mission link.
public sealed partial class GameStateManager : IMissionSession
{
    LevelManager? IMissionSession.Level => currentActiveLevel;
    bool IMissionSession.UsesTimeLimit => useTimeLimit;
    float IMissionSession.CountdownMinutes => minutes;
    float IMissionSession.CountdownSeconds => seconds;
    int IMissionSession.Reward => levelCash;
    bool IMissionSession.OutlineOn => outlineCheck;
    GameObject? IMissionSession.OutlineButton => outlineButton;
    GameObject? IMissionSession.BriefingScreen => gameObjectiveScreen;
    GameObject? IMissionSession.PlayScreen => gameplayScreen;
    GameObject? IMissionSession.CompletedScreen => levelCompletedScreen;
    GameObject? IMissionSession.FailedScreen => levelFailScreen;
}
