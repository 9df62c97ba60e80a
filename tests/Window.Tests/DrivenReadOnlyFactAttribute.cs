using Platform.Tests.Storage;

namespace Window.Tests;

/// <summary>A played test that also needs a read-only folder: skipped, saying why, where a tool is missing or no such folder can be made.</summary>
public sealed class DrivenReadOnlyFactAttribute : FactAttribute
{
    public DrivenReadOnlyFactAttribute()
    {
        if (PlayerTools.Missing is { } missing) Skip = $"Cannot drive the window: {missing} is not installed.";
        else if (ReadOnlyFolder.Unavailable is { } why) Skip = why;
    }
}
