using Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Window;

/// <summary>
/// The native window: resizable, F11 between window and full screen, and Esc left to the game
/// (it pauses play) instead of closing the window.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Farsight";
    private const int MinWidth = 640, MinHeight = 360;

    public GameWindow(LaunchOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        WindowLibraryLog.Install();
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        WindowLibraryLog.OpeningWindow = true;
        InitWindow(options.Width, options.Height, Title);
        WindowLibraryLog.OpeningWindow = false;
        // A window the library could not make for any other reason: its next call would crash.
        if (!IsWindowReady()) throw new Failures.GraphicsUnavailableException(Failures.GraphicsUnavailableException.NoWindow);
        ShowIcon();
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MinWidth, MinHeight);
        if (options.Fullscreen) ToggleBorderlessWindowed();
    }

    private static unsafe void ShowIcon()
    {
        const int size = 64;
        fixed (byte* pixels = AppIcon.Rgba(size))
        {
            // The window library copies the pixels.
            SetWindowIcon(new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public bool CloseRequested => WindowShouldClose();
    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();
    public bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    private bool f11WasHeld;

    /// <summary>
    /// Window keys that are not the game's: F11 toggles full screen as it goes down. Read from the
    /// frame's held keys, which include a tap let go between two frames.
    /// </summary>
    public void HandleWindowKeys(IReadOnlySet<KeyCode> held)
    {
        bool f11 = held.Contains(KeyCode.F11);
        if (f11 && !f11WasHeld) ToggleBorderlessWindowed();
        f11WasHeld = f11;
    }

    public void Dispose() => CloseWindow();
}
