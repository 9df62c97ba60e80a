namespace Platform.Core;

/// <summary>Opt-in: called on every fixed physics step (0.02 s of game time).</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}
