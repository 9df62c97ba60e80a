namespace Window.Tests;

/// <summary>A test that needs a virtual display: skipped, and saying why, only where xvfb-run is missing (CI installs it).</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (VirtualDisplay.XvfbRun is null)
            Skip = "No virtual display: xvfb-run is not installed (apt-get install xvfb xauth); the window test needs one.";
    }
}
