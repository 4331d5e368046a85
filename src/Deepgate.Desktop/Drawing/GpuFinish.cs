using System.Runtime.InteropServices;
using Deepgate.Engine.Diagnostics;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// glFinish from the system GL library the window's context runs on: it returns once the GPU has
/// finished every command sent so far, which is what a frame's drawing really costs.
/// </summary>
public static unsafe class GpuFinish
{
    private static delegate* unmanaged<void> finish, flush;
    private static bool looked;

    public static bool Available
    {
        get
        {
            Resolve();
            return finish != null;
        }
    }

    /// <summary>Waits for the GPU; false when no GL library could be found (nothing waited for).</summary>
    public static bool Wait()
    {
        Resolve();
        if (finish == null) return false;
        finish();
        return true;
    }

    /// <summary>
    /// Hands what was drawn so far to the GPU without waiting, so it works on it while the rest of the frame is
    /// sent (a software GL rasterises on its own threads only once a flush hands it a scene).
    /// </summary>
    public static void Flush()
    {
        Resolve();
        if (flush != null) flush();
    }

    private static void Resolve()
    {
        if (looked) return;
        looked = true;
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFinish", out var f))
            {
                finish = (delegate* unmanaged<void>)f;
                if (NativeLibrary.TryGetExport(lib, "glFlush", out var g)) flush = (delegate* unmanaged<void>)g;
                return;
            }
        }
        Log.Warn("glFinish not found; GPU time is not measured");
    }
}
