using Platform.Core;
using Platform.Rendering;

namespace Game.Session.Lifecycle;

/// <summary>How old the picture of the world behind the mission's cards may be.</summary>
public static class BackdropPicture
{
    /// <summary>
    /// Behind the briefing card the world may be shown from a picture this old (drawn anew at once
    /// when the view moves): its traffic and crowd step five times a second there, which the card
    /// draws the eye from, and the window draws and presents little more than that while the card
    /// is read; once play starts every frame draws the world.
    /// </summary>
    public const float BriefingSeconds = 0.2f;

    /// <summary>Every camera that draws to the window keeps its picture for <paramref name="seconds"/>.</summary>
    public static void Keep(float seconds)
    {
        foreach (var cam in Component.FindObjectsOfType<Camera>())
            if (cam.targetTexture is null) cam.keepPictureSeconds = seconds;
    }
}
