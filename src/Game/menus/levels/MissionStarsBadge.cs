using System.Numerics;
using Game.Records;
using Game.Save;
using Game.Screens;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Levels;

/// <summary>
/// A mission's tile on the level selection (a story mission's, or an endless mode's map card)
/// shows its record: three stars, lit as many as the mission's best run earned, and its best
/// accuracy and time; nothing lit and no line for a mission never completed. A locked story
/// mission shows none (its lock sits there). Read from the records each time the tile shows.
/// </summary>
public sealed class MissionStarsBadge : Component
{
    private const float StarSize = 26;
    private static readonly Color Unearned = Color.FromBytes(255, 255, 255, 36);

    /// <summary>The mission as the records name it.</summary>
    public string missionKey = "";
    /// <summary>The story mission, counted from 1, whose lock hides the record; 0 for a mode that is always open.</summary>
    public int lockedUntil;
    public List<Image> stars = new();
    public Text? best;

    /// <summary>Puts a story mission's badge on its tile's face, below the mission's number.</summary>
    public static MissionStarsBadge Build(Transform face, int mission, float width) =>
        Build(face, MissionKey.Story(mission), mission, new Vector2(0, 52), width);

    /// <summary>Puts the badge of <paramref name="missionKey"/> at <paramref name="offset"/> from the centre of <paramref name="face"/>.</summary>
    public static MissionStarsBadge Build(Transform face, string missionKey, int lockedUntil, Vector2 offset, float width)
    {
        var node = Node("Record", face, Center, offset, new Vector2(width, 52));
        var badge = node.AddComponent<MissionStarsBadge>(b =>
        {
            b.missionKey = missionKey;
            b.lockedUntil = lockedUntil;
        });
        for (int i = 0; i < 3; i++)
            badge.stars.Add(Icon(node.Transform, SpriteShape.Star, TopCenter, new Vector2((i - 1) * (StarSize + 4), 0), StarSize, Unearned));
        badge.best = Label("Best", node.Transform, TopCenter, new Vector2(0, StarSize + 2), new Vector2(width, 22), "", 15, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        return badge;
    }

    protected override void OnEnable()
    {
        bool open = lockedUntil <= PlayerPrefsManager.GetLevelsOfStory_One();
        foreach (var star in stars) star.GameObject.SetActive(open);
        Show(open ? MissionRecords.Current.Of(missionKey) : null);
    }

    public void Show(MissionRecord? record)
    {
        int earned = record?.Stars ?? 0;
        for (int i = 0; i < stars.Count; i++) stars[i].color = i < earned ? UiTheme.Amber : Unearned;
        if (best != null) best.text = record is null ? "" : ResultsText.Percent(record.Accuracy) + " · " + ResultsText.Time(record.TimeSeconds);
    }
}
