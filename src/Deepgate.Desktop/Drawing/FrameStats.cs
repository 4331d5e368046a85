using System.Diagnostics;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// One drawn frame: draw calls sent to the GPU, texture changes between them, shader switches, quads,
/// CPU time to submit it and the time the GPU still needed after that (0 when not waited for).
/// </summary>
public readonly record struct FrameStats(int DrawCalls, int TextureChanges, int ShaderSwitches, int Quads, double SubmitMs, double FinishMs)
{
    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
