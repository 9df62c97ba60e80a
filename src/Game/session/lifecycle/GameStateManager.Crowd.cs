using System.Globalization;
using Platform.Animation;

namespace Game.Session.Lifecycle;

// The crowd alert and the endless modes' kill counter.
public sealed partial class GameStateManager
{
    /// <summary>Seconds between the first shot and the crowd's panic.</summary>
    public const float CrowdAlertDelaySeconds = 1f;

    /// <summary>Every shot: the crowd is alerted one second later, once per mission.</summary>
    public void AlertPublic() => Invoke(nameof(AlertPublicDelay), CrowdAlertDelaySeconds);

    public void AlertPublicDelay()
    {
        if (alertPublicCheck == 1) return;
        alertPublicCheck = 1;
        if (currentActiveLevel != null && currentActiveLevel.isCrowd) PlayOnce(crowdPanic);
    }

    /// <summary>An enemy died in an endless mode: count it and update the counter.</summary>
    public void EnemyKilled()
    {
        survivalCounter++;
        PlayPopUp();
        if (survivalCountText != null)
            survivalCountText.text = Game.Screens.KillCounterText.Format(survivalCounter, TotalEnemies());
    }

    /// <summary>The kill pop-up's animator plays its state "PopUp" from the start on every kill.</summary>
    private void PlayPopUp()
    {
        if (pointPopUp != null) pointPopUp.GetComponent<Animator>()?.Play("PopUp");
    }
}
