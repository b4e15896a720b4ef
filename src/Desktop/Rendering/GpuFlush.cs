using System.Runtime.InteropServices;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GPU without waiting for it (glFlush). Under a software
/// renderer the drawing only starts once it is handed over, so a flush after the first pass lets
/// the rasterising threads work on it while this thread places and sends the next passes, instead of
/// everything starting at the end. Does nothing where the GL library cannot be found.
/// </summary>
internal static unsafe class GpuFlush
{
    private static readonly delegate* unmanaged<void> s_flush = Find();

    public static void Now()
    {
        if (s_flush != null) s_flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glFlush", out var flush) ? (delegate* unmanaged<void>)flush : null;
    }
}
