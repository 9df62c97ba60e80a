using Desktop.Failures;
using Desktop.Window;

namespace Desktop;

/// <summary>Entry point: parse the command line, then run the game in its window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        return CrashGuard.Run(() => LaunchOptions.CreateCommand(GameProgram.Run).Parse(args).Invoke(CrashGuard.Invocation));
    }
}
