namespace Platform.Core;

/// <summary>Opt-in: called every frame, after input and before delayed calls and routines.</summary>
public interface IUpdatable
{
    void Update();
}
