using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>The OpenGL calls raylib does not offer: clearing the depth buffer alone, handing queued work on, a comparing depth sampler.</summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void GlBindTexture(uint target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(uint target, uint name, int value);

    private const uint Texture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    private const uint CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;

    /// <summary>Makes a depth texture compare in the sampler (a shadow sampler's hardware test, filtered over four texels).</summary>
    public static void MakeShadowSampler(uint texture)
    {
        GlBindTexture(Texture2D, texture);
        GlTexParameteri(Texture2D, MinFilter, (int)Linear);
        GlTexParameteri(Texture2D, MagFilter, (int)Linear);
        GlTexParameteri(Texture2D, WrapS, (int)ClampToEdge);
        GlTexParameteri(Texture2D, WrapT, (int)ClampToEdge);
        GlTexParameteri(Texture2D, CompareMode, (int)CompareRefToTexture);
        GlTexParameteri(Texture2D, CompareFunc, (int)LessOrEqual);
        GlBindTexture(Texture2D, 0);
    }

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
