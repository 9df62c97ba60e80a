namespace Window.Tests;

/// <summary>A test that plays the real program with xdotool: skipped, saying why, only where a tool is missing (CI installs them).</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (PlayerTools.Missing is { } missing) Skip = $"Cannot drive the window: {missing} is not installed.";
    }
}
