namespace Desktop.Failures;

/// <summary>A fatal error the window library logged; it carries the stack of the call it came from.</summary>
internal sealed class WindowLibraryException(string message, string stack) : Exception($"the window library failed: {message}")
{
    public override string? StackTrace { get; } = stack;
}
