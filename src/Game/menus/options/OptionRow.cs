using Game.Options;

namespace Game.Menus.Options;

/// <summary>One row of the options screen: its caption, how it shows the option's value, and the step to the next value.</summary>
public sealed record OptionRow(string Name, string Caption, Func<DesktopOptions, string> Show, Action<DesktopOptions> Next);
