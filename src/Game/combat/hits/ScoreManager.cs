using System.Globalization;
using Platform.Core;
using Platform.Rendering;
using Platform.Services;
using Platform.Timing;
using Platform.UI;

namespace Game.Combat.Hits;

/// <summary>
/// A score display on the overlay: the total score and the best distance, and for
/// <see cref="ShowSeconds"/> after each scored kill a centred label with the zone, the distance
/// and the points gained. Nothing in the game calls <see cref="AddScore"/> yet, so a placed one
/// shows 0 and 0.
/// </summary>
public sealed class ScoreManager : Component, IUpdatable, IOverlayDrawer
{
    public const float ShowSeconds = 3f;

    public GUISkin? skin;
    public int Score;
    /// <summary>Metres.</summary>
    public float BestDistance;
    /// <summary>Metres.</summary>
    public float lastestDistance;
    /// <summary>Game time of the last scored kill, in seconds.</summary>
    public float timeTemp;
    public bool showdistance;
    public int scorePlus;
    public string hitType = "";

    protected override void Start()
    {
        Score = 0;
        BestDistance = 0;
    }

    public void Update()
    {
        if (showdistance && Time.GameTime >= timeTemp + ShowSeconds) showdistance = false;
    }

    /// <summary>Scores one kill of a character worth <paramref name="score"/> at <paramref name="distance"/> metres, struck on zone <paramref name="suffix"/>.</summary>
    public void AddScore(int score, float distance, int suffix)
    {
        hitType = BodyZone.Label(suffix) ?? hitType;
        scorePlus = KillScore.Points(score, distance);
        Score += scorePlus;
        lastestDistance = distance;
        if (distance > BestDistance) BestDistance = distance;
        showdistance = true;
        timeTemp = Time.GameTime;
    }

    public void OnGUI()
    {
        if (skin != null) GUI.skin = skin;
        var label = GUI.skin.label;
        label.fontSize = 35;
        label.textColor = Color.Black;
        label.alignment = TextAnchor.MiddleLeft;
        GUI.Label(new Rect(20, 20, 300, 40), scoreText.For(Score));
        label.fontSize = 20;
        GUI.Label(new Rect(20, 60, 300, 40), bestText.For((int)MathF.Floor(BestDistance)));
        if (!showdistance) return;
        label.fontSize = 35;
        label.alignment = TextAnchor.MiddleCenter;
        var centre = new Rect(Screen.Width * 0.5f - 150, Screen.Height * 0.5f - 50, 300, 100);
        GUI.Label(centre, killText.For((hitType, (int)MathF.Floor(lastestDistance), scorePlus)));
    }

    // Drawn every frame; formatted only when what they show changes.
    private readonly ShownValue<int> scoreText = new(static score => "SCORE " + score.ToString(CultureInfo.InvariantCulture));
    private readonly ShownValue<int> bestText = new(static metres => "BEST " + metres.ToString(CultureInfo.InvariantCulture) + " M.");
    private readonly ShownValue<(string Zone, int Metres, int Points)> killText =
        new(static k => k.Zone + " " + k.Metres.ToString(CultureInfo.InvariantCulture) + " M.\n+" + k.Points.ToString(CultureInfo.InvariantCulture));
}
