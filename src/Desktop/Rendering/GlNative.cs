using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// The OpenGL calls raylib does not offer: clearing the depth buffer alone, handing queued work
/// on or waiting for it, and a comparing depth sampler. Both are OpenGL 1.1 entry points, which every system's OpenGL library exports by name; each
/// system's library is called only on that system.
/// </summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100, StencilBufferBit = 0x00000400, ColorBufferBit = 0x00004000;
    private const string LinuxGl = "libGL.so.1", WindowsGl = "opengl32.dll", MacGl = "/System/Library/Frameworks/OpenGL.framework/OpenGL";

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

    /// <summary>
    /// Clears depth only (for cameras that draw over others). The stencil is cleared with it: the
    /// window's depth and stencil share one buffer, and the software renderer clears the two at
    /// once with a plain fill but the depth alone texel by texel (some 3 ms of processor for a
    /// 1280×720 window); nothing draws with the stencil.
    /// </summary>
    public static void ClearDepth()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlClear(DepthBufferBit | StencilBufferBit);
    }

    /// <summary>Clears colour, depth and stencil inside the scissor, for the reason <see cref="ClearDepth"/> gives (raylib's clear leaves the stencil).</summary>
    public static void Clear(Raylib_cs.Color color)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static void GlClear(uint mask)
    {
        if (OperatingSystem.IsWindows()) WindowsClear(mask);
        else if (OperatingSystem.IsMacOS()) MacClear(mask);
        else LinuxClear(mask);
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

    /// <summary>Waits until everything drawn so far is finished (for measuring passes only: it stops the overlap).</summary>
    public static void Finish()
    {
        if (OperatingSystem.IsWindows()) WindowsFinish();
        else if (OperatingSystem.IsMacOS()) MacFinish();
        else LinuxFinish();
    }

    private static void GlBindTexture(uint target, uint texture)
    {
        if (OperatingSystem.IsWindows()) WindowsBindTexture(target, texture);
        else if (OperatingSystem.IsMacOS()) MacBindTexture(target, texture);
        else LinuxBindTexture(target, texture);
    }

    private static void GlTexParameteri(uint target, uint name, int value)
    {
        if (OperatingSystem.IsWindows()) WindowsTexParameteri(target, name, value);
        else if (OperatingSystem.IsMacOS()) MacTexParameteri(target, name, value);
        else LinuxTexParameteri(target, name, value);
    }

    [LibraryImport(LinuxGl, EntryPoint = "glClear")]
    private static partial void LinuxClear(uint mask);

    [LibraryImport(LinuxGl, EntryPoint = "glFlush")]
    private static partial void LinuxFlush();

    [LibraryImport(LinuxGl, EntryPoint = "glFinish")]
    private static partial void LinuxFinish();

    [LibraryImport(WindowsGl, EntryPoint = "glFinish")]
    private static partial void WindowsFinish();

    [LibraryImport(MacGl, EntryPoint = "glFinish")]
    private static partial void MacFinish();

    [LibraryImport(WindowsGl, EntryPoint = "glClear")]
    private static partial void WindowsClear(uint mask);

    [LibraryImport(WindowsGl, EntryPoint = "glFlush")]
    private static partial void WindowsFlush();

    [LibraryImport(MacGl, EntryPoint = "glClear")]
    private static partial void MacClear(uint mask);

    [LibraryImport(MacGl, EntryPoint = "glFlush")]
    private static partial void MacFlush();

    [LibraryImport(LinuxGl, EntryPoint = "glBindTexture")]
    private static partial void LinuxBindTexture(uint target, uint texture);

    [LibraryImport(LinuxGl, EntryPoint = "glTexParameteri")]
    private static partial void LinuxTexParameteri(uint target, uint name, int value);

    [LibraryImport(WindowsGl, EntryPoint = "glBindTexture")]
    private static partial void WindowsBindTexture(uint target, uint texture);

    [LibraryImport(WindowsGl, EntryPoint = "glTexParameteri")]
    private static partial void WindowsTexParameteri(uint target, uint name, int value);

    [LibraryImport(MacGl, EntryPoint = "glBindTexture")]
    private static partial void MacBindTexture(uint target, uint texture);

    [LibraryImport(MacGl, EntryPoint = "glTexParameteri")]
    private static partial void MacTexParameteri(uint target, uint name, int value);
}
