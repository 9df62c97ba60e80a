namespace Platform.Input;

/// <summary>Hands this frame's pointer to the user interface (pointer down, drag, up, clicks).</summary>
public interface IPointerRouter
{
    void Route(InputState input);
}
