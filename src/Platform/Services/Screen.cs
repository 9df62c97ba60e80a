using Platform.Core;

namespace Platform.Services;

/// <summary>Static facade over the current screen.</summary>
public static class Screen
{
    public static int Width => Engine.Current.Screen.Width;
    public static int Height => Engine.Current.Screen.Height;

    public static int SleepTimeout
    {
        get => Engine.Current.Screen.SleepTimeout;
        set => Engine.Current.Screen.SleepTimeout = value;
    }
}
