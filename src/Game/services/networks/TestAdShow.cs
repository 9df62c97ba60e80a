namespace Game.Services.Networks;

/// <summary>
/// What a full-screen test ad shows and whom it tells: its network and kind, how long it runs, the
/// line the countdown follows, and the calls made when it runs out and when the player closes it
/// (with whether it had run out by then).
/// </summary>
public sealed record TestAdShow(
    string Network, string Kind, double Seconds, string CountdownPrefix, string DoneText,
    Action? RanOut, Action<bool>? Closed);
