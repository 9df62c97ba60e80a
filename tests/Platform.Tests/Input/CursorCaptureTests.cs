/*
 * Checks the per-frame decision to capture or release the cursor. Each Decide call stands for one
 * frame and gets the wanted mode, the focus, whether the cursor is captured now, and whether the
 * window was clicked. The object remembers earlier calls, so the same arguments can give different
 * answers and the order of calls matters.
 */
using Platform.Input;

namespace Platform.Tests.Input;

/// <summary>When the window captures and frees its cursor, frame by frame.</summary>
public sealed class CursorCaptureTests
{
    private readonly CursorCapture capture = new();

    [Fact]
    public void Play_that_begins_captures_at_once_and_a_screen_over_it_frees_the_cursor()
    {
        Assert.Equal(CursorAction.None, capture.Decide(CursorMode.Pointer, focused: true, captured: false, clicked: false));
        Assert.Equal(CursorAction.Capture, capture.Decide(CursorMode.Captured, true, false, false));
        Assert.Equal(CursorAction.None, capture.Decide(CursorMode.Captured, true, true, false));
        Assert.Equal(CursorAction.Release, capture.Decide(CursorMode.Pointer, true, true, false));
        // The arguments equal those of the first capture; the Pointer frame in between makes this
        // a new start of play, so no click is needed.
        Assert.Equal(CursorAction.Capture, capture.Decide(CursorMode.Captured, true, false, false)); // resumed
    }

    [Fact]
    public void A_cursor_lost_during_play_comes_back_only_with_a_click_on_the_window()
    {
        capture.Decide(CursorMode.Captured, true, false, false);
        // Play was already under way in the call before, so a cursor that is still free is not
        // captured again until a click.
        Assert.Equal(CursorAction.None, capture.Decide(CursorMode.Captured, true, false, false));
        Assert.Equal(CursorAction.None, capture.Decide(CursorMode.Captured, true, false, false));
        Assert.Equal(CursorAction.Capture, capture.Decide(CursorMode.Captured, true, false, clicked: true));
    }

    [Theory]
    [InlineData(CursorMode.Captured, false)] // the window lost the focus
    [InlineData(CursorMode.Pointer, true)]
    [InlineData(CursorMode.DragLook, true)]
    public void A_captured_cursor_is_freed_when_play_stops_wanting_it_or_the_window_loses_focus(CursorMode mode, bool focused)
    {
        // Puts the object into running play first, so the release is tested from there.
        capture.Decide(CursorMode.Captured, true, false, false);
        Assert.Equal(CursorAction.Release, capture.Decide(mode, focused, captured: true, clicked: false));
        // Once the cursor is free, even a click does nothing while the mode doesn't want capture
        // or the focus is missing.
        Assert.Equal(CursorAction.None, capture.Decide(mode, focused, captured: false, clicked: true));
    }
}
