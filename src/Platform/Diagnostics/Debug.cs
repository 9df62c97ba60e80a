using Platform.Core;

namespace Platform.Diagnostics;

/// <summary>Static facade over the current engine's log, as game code calls it.</summary>
public static class Debug
{
    public static void Log(string message) => Engine.Current.Log.Info(message);
    public static void LogWarning(string message) => Engine.Current.Log.Warning(message);
    public static void LogError(string message) => Engine.Current.Log.Error(message);
}
