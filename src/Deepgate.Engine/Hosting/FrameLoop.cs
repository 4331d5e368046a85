using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// The frame loop every host runs (tests, the headless run, the window): it creates a fresh world on the
/// host's backends, and each frame gathers input (what the host queued, then the backends' input source),
/// runs the frame and, when the backends have a renderer, builds the draw list and hands it over. A frame
/// that fails is logged (the first few in full) and counted, and the next one runs.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>The frame time of fixed-step runs.</summary>
    public const float FixedFrameTime = 1f / 60f;

    /// <summary>Frame failures logged in full; the rest are only counted.</summary>
    public const int FailuresShown = 10;

    private readonly List<InputEvent> events = new();
    private readonly DrawList drawList = new();

    public World World { get; }

    public HostBackends Backends => World.Backends;

    /// <summary>Frames run so far (the first is frame 1).</summary>
    public int Frame { get; private set; }

    /// <summary>Frames that failed.</summary>
    public int Failures { get; private set; }

    public FrameLoop(int width, int height, int? seed, HostBackends? backends = null)
    {
        World = World.CreateNew(seed, backends);
        World.ScreenWidth = width;
        World.ScreenHeight = height;
    }

    /// <summary>Runs one frame; <paramref name="draw"/> false skips drawing (a fast-forwarded frame).</summary>
    public void Step(float delta, bool draw = true, IReadOnlyList<InputEvent>? queued = null)
    {
        Frame++;
        try
        {
            events.Clear();
            if (queued != null) events.AddRange(queued);
            Backends.Input?.EventsForFrame(Frame, events);
            FrameRunner.RunFrame(World, delta, events);
            if (draw) Draw();
        }
        catch (Exception e)
        {
            if (++Failures <= FailuresShown) Log.Error($"### frame {Frame} failed: {e}");
        }
    }

    /// <summary>Builds the draw list of the frame as it stands and hands it to the renderer, if there is one.</summary>
    public void Draw()
    {
        if (Backends.Renderer is not { } renderer) return;
        SceneRenderer.Build(drawList);
        renderer.Render(drawList);
    }

    /// <summary>One line for the failures that were not shown.</summary>
    public void ReportFailures()
    {
        if (Failures > FailuresShown) Log.Error($"### {Failures} frames failed in all; only the first {FailuresShown} are shown");
    }
}
