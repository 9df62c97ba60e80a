using Platform.Core;

namespace Game.Save;

/// <summary>
/// Tells the player, once, on the first screen, that saved progress existed but could not be read,
/// so play starts afresh (the log says which file was kept aside and where).
/// </summary>
public sealed class FreshStartNotice : Component
{
    public const string Message = "Your saved progress could not be read, so the game starts afresh. The damaged file is kept in the save folder.";

    /// <summary>The notice shown; hidden unless there is something to tell.</summary>
    public GameObject? notice;

    protected override void Awake() => notice?.SetActive(Engine.Current.Store.TakeStartedAfreshNotice());
}
