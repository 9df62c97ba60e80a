using Platform.Input;

namespace Game.Autoplay;

/// <summary>
/// The input the game reads while the bot plays: whatever the real device reports, with the
/// bot's hand on top. The bot thinks at the moment input is read, so what it sees (the view as
/// the last frame left it) and what it does (this frame's axes and buttons) are one frame apart,
/// exactly as for a player.
/// </summary>
public sealed class AutoplayInput(IInputSource? device, AutoplayPilot pilot) : IInputSource
{
    public void Poll(InputSnapshot frame)
    {
        device?.Poll(frame);
        frame.WindowFocused = true; // the bot's hand never leaves the window, so play never pauses for focus
        pilot.Drive(frame);
    }
}
