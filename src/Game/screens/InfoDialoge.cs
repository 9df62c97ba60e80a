using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// The one-button information dialog through which screens tell the player something. Closing it
/// (<see cref="HideDialoges"/>) also closes the panels the caller named. It shows one message at a
/// time: a second message replaces the first.
/// </summary>
public sealed class InfoDialoge : Component
{
    public Text? infoText;
    public GameObject? infoDialogeMenu;
    /// <summary>A further panel to close with the dialog.</summary>
    public GameObject? extraDialogeToHide;
    /// <summary>Further panels to close with the dialog (the caller's own list, emptied on close).</summary>
    public List<GameObject>? extraDialogesToHide;

    public void ShowInformation(string msg)
    {
        if (infoText != null) infoText.text = msg;
        infoDialogeMenu?.SetActive(true);
    }

    public void ShowInformation(string msg, GameObject extraObj)
    {
        ShowInformation(msg);
        extraDialogeToHide = extraObj;
    }

    public void ShowInformation(string msg, List<GameObject> extraObjs)
    {
        ShowInformation(msg);
        extraDialogesToHide = extraObjs;
    }

    /// <summary>The close button: hides the dialog and every remembered panel, then forgets them.</summary>
    public void HideDialoges()
    {
        infoDialogeMenu?.SetActive(false);
        extraDialogeToHide?.SetActive(false);
        if (extraDialogesToHide is { } panels)
        {
            foreach (var panel in panels) panel?.SetActive(false);
            panels.Clear();
        }
        extraDialogeToHide = null;
    }
}
