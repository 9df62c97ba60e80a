using System.Numerics;
using Game.Services.Networks;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Timing;
using Platform.Rendering;
using Platform.Storage;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Save;

/// <summary>
/// Tells the player, once a session and on whatever screen is up, that progress could not be saved
/// and why (a full disk, a read-only folder): the game keeps it and tries again at the next save,
/// but a player who quits now would lose it. One per engine, kept across scene loads; it takes no
/// pointer, so the screen under it works as before. A full-screen ad stays on top of it (its
/// marking and close control must show), and the notice's time waits while one is open.
/// </summary>
public sealed class SaveFailureNotice : Component, IUpdatable
{
    public const int SortingOrder = 950;
    public const float ShowSeconds = 8f;
    public static readonly Vector2 Size = new(1120, 108);

    private static Engine? owner;

    private GameObject strip = null!;
    private Text line = null!;
    private float hideAt = float.NegativeInfinity;

    public const string Heading = "PROGRESS NOT SAVED";

    /// <summary>The notice's line under its heading for a reason.</summary>
    public static string Message(SaveFailureReason reason) =>
        $"{Capitalised(SaveFailure.Words(reason))}. The game keeps your progress and tries again at the next save.";

    private static string Capitalised(string words) => char.ToUpperInvariant(words[0]) + words[1..];

    /// <summary>Whether the notice is on screen this frame.</summary>
    public bool IsShown => strip.ActiveSelf;

    /// <summary>The text shown, or the last one shown.</summary>
    public string Text => line.text;

    /// <summary>Makes this engine's notice unless it has one; each scene calls this as it is built.</summary>
    public static void Ensure()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(owner, engine)) return;
        owner = engine;
        var canvas = UIFactory.Canvas("SaveFailureNotice", SortingOrder);
        DontDestroyOnLoad(canvas.GameObject);
        canvas.GameObject.AddComponent<SaveFailureNotice>().Build(canvas.Transform);
    }

    private void Build(Transform canvas)
    {
        var panel = Panel("Strip", canvas, TopCenter, new Vector2(0, 232), Size, UiTheme.Chip, Color.FromBytes(18, 23, 36, 240));
        panel.raycastTarget = false;
        strip = panel.GameObject;
        Chip("Mark", strip.Transform, TopLeft, new Vector2(14, 18), new Vector2(6, Size.Y - 36), UiTheme.Danger).raycastTarget = false;
        Icon(strip.Transform, SpriteShape.Lock, TopLeft, new Vector2(34, (Size.Y - 40) / 2), 40, UiTheme.Danger).raycastTarget = false;
        Label("Heading", strip.Transform, TopLeft, new Vector2(96, 14), new Vector2(Size.X - 120, 36), Heading,
            UiTheme.BodySize, UiTheme.Danger, TextAnchor.MiddleLeft, bold: true).raycastTarget = false;
        line = Label("Message", strip.Transform, TopLeft, new Vector2(96, 54), new Vector2(Size.X - 120, 40), "",
            UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft);
        line.raycastTarget = false;
        strip.SetActive(false);
    }

    public void Update()
    {
        if (Engine.Current.Store.TakeSaveFailureNotice() is { } reason)
        {
            line.text = Message(reason);
            hideAt = Time.RealTime + ShowSeconds;
            strip.SetActive(true);
            Debug.Log("Told the player that progress could not be saved (" + SaveFailure.Words(reason) + ").");
        }
        else if (strip.ActiveSelf)
        {
            // A full-screen ad covers it: its time runs only while it can be read.
            if (TestAdScreen.Open().Any()) hideAt += Time.UnscaledDeltaTime;
            else if (Time.RealTime >= hideAt) strip.SetActive(false);
        }
    }
}
