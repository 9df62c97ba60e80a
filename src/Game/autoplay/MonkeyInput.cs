using Platform.Input;

namespace Game.Autoplay;

/// <summary>The input the game reads while the monkey plays: the device's, with the monkey's hand on top.</summary>
public sealed class MonkeyInput(IInputSource? device, Monkey monkey) : IInputSource
{
    public void Poll(InputSnapshot frame)
    {
        device?.Poll(frame);
        monkey.Drive(frame);
    }
}
