using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// A private X server on the first free display number, which it reports itself (-displayfd):
/// tests that start at once never race for a number, as xvfb-run -a can.
/// </summary>
internal sealed class XvfbDisplay : IDisposable
{
    private readonly Process server;

    /// <summary>The display's name for DISPLAY (":12").</summary>
    public string Name { get; }

    private XvfbDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public static XvfbDisplay Start(int width, int height)
    {
        var info = new ProcessStartInfo(PlayerTools.Xvfb!) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Could not start Xvfb.");
        var number = server.StandardOutput.ReadLineAsync();
        Assert.True(number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out _), "Xvfb reported no display number.");
        return new XvfbDisplay(server, ":" + number.Result!.Trim());
    }

    public void Dispose()
    {
        try { if (!server.HasExited) server.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        server.WaitForExit(5000);
        server.Dispose();
    }
}
