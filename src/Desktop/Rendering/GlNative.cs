using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>The OpenGL calls raylib does not offer: clearing the depth buffer alone, and handing queued work on.</summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    /// <summary>Clears depth only (for cameras that draw over others).</summary>
    public static void ClearDepth()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlClear(DepthBufferBit);
    }

    /// <summary>
    /// Sends what has been drawn so far to be rasterised now rather than at the buffer swap. Under the
    /// software renderer that lets its worker threads shade those pixels while this thread goes on
    /// transforming the next meshes; it does not wait for them.
    /// </summary>
    public static void StartRasterising()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlFlush();
    }
}
