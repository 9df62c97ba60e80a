namespace Window.Tests;

/// <summary>A test that needs a virtual display: skipped, and saying why, only where Xvfb is missing (CI installs it).</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (PlayerTools.Xvfb is null)
            Skip = "No virtual display: Xvfb is not installed (apt-get install xvfb); the window test needs one.";
    }
}
