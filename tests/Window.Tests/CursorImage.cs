using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// The pointer's picture as the X server shows it (the XFixes extension, which Xvfb has): a hidden
/// cursor is an image with every pixel transparent.
/// </summary>
internal static class CursorImage
{
    /// <summary>True when the cursor on <paramref name="display"/> shows no pixel at all.</summary>
    public static bool IsBlank(string display)
    {
        var connection = XOpenDisplay(display);
        Assert.True(connection != IntPtr.Zero, $"Could not open X display {display}.");
        try
        {
            var image = XFixesGetCursorImage(connection);
            Assert.True(image != IntPtr.Zero, "The X server gave no cursor image.");
            try
            {
                var header = Marshal.PtrToStructure<Header>(image);
                for (int i = 0; i < header.Width * header.Height; i++)
                    if ((Marshal.ReadInt64(header.Pixels, i * sizeof(long)) & 0xFF000000L) != 0) return false;
                return true;
            }
            finally
            {
                XFree(image);
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>The start of XFixesCursorImage: position, size, hot spot, serial, then the ARGB pixels (one unsigned long each).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Header
    {
        public short X, Y;
        public ushort Width, Height, HotX, HotY;
        public nuint Serial;
        public IntPtr Pixels;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libXfixes.so.3")]
    private static extern IntPtr XFixesGetCursorImage(IntPtr display);
}
