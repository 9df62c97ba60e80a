using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;

namespace Game.Menus.Widgets;

/// <summary>A developer's clock check: Space logs the ticks from now to twelve hours on, and their length in hours.</summary>
public sealed class TimeTesting : Component, IUpdatable
{
    public ulong diff;

    public void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space)) return;
        var clock = Engine.Current.LocalClock;
        long later = clock.Now.AddHours(12).Ticks;
        long now = clock.Now.Ticks;
        diff = unchecked((ulong)(later - now));
        Debug.Log($"Time check: {diff} ticks, {TimeSpan.FromTicks((long)diff).TotalHours} hours");
    }
}
