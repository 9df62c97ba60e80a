using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// The OpenGL calls raylib does not offer: clearing the depth buffer alone, and handing queued work
/// on. Both are OpenGL 1.1 entry points, which every system's OpenGL library exports by name; each
/// system's library is called only on that system.
/// </summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100;
    private const string LinuxGl = "libGL.so.1", WindowsGl = "opengl32.dll", MacGl = "/System/Library/Frameworks/OpenGL.framework/OpenGL";

    /// <summary>Clears depth only (for cameras that draw over others).</summary>
    public static void ClearDepth()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsWindows()) WindowsClear(DepthBufferBit);
        else if (OperatingSystem.IsMacOS()) MacClear(DepthBufferBit);
        else LinuxClear(DepthBufferBit);
    }

    /// <summary>
    /// Sends what has been drawn so far to be rasterised now rather than at the buffer swap. Under the
    /// software renderer that lets its worker threads shade those pixels while this thread goes on
    /// transforming the next meshes; it does not wait for them.
    /// </summary>
    public static void StartRasterising()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsWindows()) WindowsFlush();
        else if (OperatingSystem.IsMacOS()) MacFlush();
        else LinuxFlush();
    }

    [LibraryImport(LinuxGl, EntryPoint = "glClear")]
    private static partial void LinuxClear(uint mask);

    [LibraryImport(LinuxGl, EntryPoint = "glFlush")]
    private static partial void LinuxFlush();

    [LibraryImport(WindowsGl, EntryPoint = "glClear")]
    private static partial void WindowsClear(uint mask);

    [LibraryImport(WindowsGl, EntryPoint = "glFlush")]
    private static partial void WindowsFlush();

    [LibraryImport(MacGl, EntryPoint = "glClear")]
    private static partial void MacClear(uint mask);

    [LibraryImport(MacGl, EntryPoint = "glFlush")]
    private static partial void MacFlush();
}
