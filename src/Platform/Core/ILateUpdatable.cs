namespace Platform.Core;

/// <summary>Opt-in: called after each frame's updates, delayed calls and routines.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
