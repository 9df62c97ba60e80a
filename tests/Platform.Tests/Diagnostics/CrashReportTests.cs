using Platform.Diagnostics;
using Platform.Hosting;

namespace Platform.Tests.Diagnostics;

/// <summary>The crash report a player may send on: what it tells, what it never tells, where it goes.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "crash-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static readonly CrashFacts Facts = new("Farsight", "0.9.0", "Linux 6.1.0-amd64 #1 SMP Debian", "X64", ".NET 10.0.12",
        new DateTimeOffset(2027, 1, 4, 9, 15, 30, TimeSpan.Zero));

    public static TheoryData<DesktopSystem, string, string> Homes => new()
    {
        // system, home, how an error might quote a file there (another case on systems that ignore it)
        { DesktopSystem.Linux, "/home/ana", "/home/ana/.local/share/farsight/progress.json" },
        { DesktopSystem.Windows, @"C:\Users\ana", @"C:\USERS\Ana\AppData\Roaming\Farsight\progress.json" },
        { DesktopSystem.Windows, @"C:\Users\ana", "C:/Users/ana/AppData/Roaming/Farsight/progress.json" },
        { DesktopSystem.MacOS, "/Users/ana", "/users/ana/Library/Application Support/Farsight/progress.json" },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void TellsTheVersionSystemAndStackButNotWhoThePlayerIs(DesktopSystem system, string home, string quotedFile)
    {
        var user = new UserEnvironment(system, home, "ana", new Dictionary<string, string>());
        var error = Caught(() => ReadProgress(quotedFile));

        var report = CrashReport.Compose(error, Facts, user);

        Assert.Contains("Version: 0.9.0", report);
        Assert.Contains("System: Linux 6.1.0-amd64 #1 SMP Debian (X64)", report);
        Assert.Contains("Runtime: .NET 10.0.12", report);
        Assert.Contains("Time: 2027-01-04 09:15:30 UTC", report);
        Assert.Contains("System.InvalidOperationException: cannot read", report);
        Assert.Contains("System.IO.FileNotFoundException", report); // the inner error is there too
        Assert.Contains(nameof(ReadProgress), report);               // and the stack
        Assert.Contains("progress.json", report);
        Assert.Contains("~", report);
        Assert.DoesNotContain("ana", report.Replace("banana", ""), StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(home, report, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("banana", report); // a word that holds the name is left alone
    }

    private static void ReadProgress(string path)
    {
        try
        {
            throw new FileNotFoundException($"no file {path} for ana", path);
        }
        catch (FileNotFoundException e)
        {
            throw new InvalidOperationException($"cannot read {path} (player ana, fruit banana)", e);
        }
    }

    private static Exception Caught(Action action)
    {
        try { action(); }
        catch (Exception e) { return e; }
        throw new InvalidOperationException("nothing was thrown");
    }

    [Fact]
    public void GoesIntoTheFirstFolderThatTakesItUnderANameOfItsOwn()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var fallback = Path.Combine(folder, "fallback");

        var first = CrashReport.Write("first", Facts.Time, blocked, fallback);
        var second = CrashReport.Write("second", Facts.Time, blocked, fallback);

        Assert.Equal(Path.Combine(fallback, "crash-20270104-091530.txt"), first);
        Assert.Equal(Path.Combine(fallback, "crash-20270104-091530-2.txt"), second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
        Assert.Null(CrashReport.Write("none", Facts.Time, blocked));
    }
}
