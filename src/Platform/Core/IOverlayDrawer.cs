namespace Platform.Core;

/// <summary>Opt-in: called in the immediate-mode overlay pass; the backend draws what it records.</summary>
public interface IOverlayDrawer
{
    void OnGUI();
}
