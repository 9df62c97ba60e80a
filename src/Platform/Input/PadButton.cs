namespace Platform.Input;

/// <summary>A gamepad's buttons, named by where they sit: the four face buttons, shoulders, triggers, stick presses, the pad and the middle pair.</summary>
public enum PadButton
{
    None,
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    LeftStick, RightStick,
    Up, Down, Left, Right,
    Back, Start,
}
