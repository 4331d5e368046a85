using System.Runtime.InteropServices;
using Deepgate.Engine;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// glFinish from the system GL library the window's context runs on: it returns once the GPU has
/// finished every command sent so far, which is what a frame's drawing really costs.
/// </summary>
public static unsafe class GpuFinish
{
    private static delegate* unmanaged<void> finish;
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
                return;
            }
        }
        Log.Warn("glFinish not found; GPU time is not measured");
    }
}
