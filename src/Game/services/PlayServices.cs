using Platform.Core;
using Platform.Diagnostics;

namespace Game.Services;

/// <summary>
/// The game-services object: sign-in, achievements and leaderboards. No service is connected, so
/// every operation sends nothing; the reports the game makes are written to the log so that they
/// can be seen. One per run, kept across scene loads; a second copy removes itself.
/// </summary>
public sealed class PlayServices : Component
{
    public enum SignPurpose { Achivement = 0, Leaderboard = 1 }

    public static PlayServices? instance;

    protected override void Awake()
    {
        if (instance != null)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        instance = this;
    }

    public void Initialization() { }
    public void SignIn() { }
    public void SignIn(SignPurpose p) { }

    public void Achivement_Login(double value) => Report(nameof(Achivement_Login), value);
    public void Achivement_Collector(double value) => Report(nameof(Achivement_Collector), value);
    public void Achivement_TheHunter(double value) => Report(nameof(Achivement_TheHunter), value);
    public void Achivement_TheExecutioner(double value) => Report(nameof(Achivement_TheExecutioner), value);
    public void Achivement_BloodThrust(double value) => Report(nameof(Achivement_BloodThrust), value);
    public void ShowAchievementUI() { }

    public void Leaderboard_HeadShots(long killNum) => Report(nameof(Leaderboard_HeadShots), killNum);
    public void Leaderboard_MaxScore(long score) => Report(nameof(Leaderboard_MaxScore), score);
    public void ShowLeaderboardUI() { }

    private static void Report(string operation, double value) =>
        Debug.Log($"Game services: {operation}({value.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
}
