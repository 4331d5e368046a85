using Deepgate.Engine.Audio;
using Deepgate.Engine.Input;
using Deepgate.Engine.Rendering;

namespace Deepgate.Engine.Hosting;

using Input = Deepgate.Engine.Input.Input;

/// <summary>Takes each drawn frame once the scene has been turned into a draw list.</summary>
public interface IRenderSink
{
    void Render(DrawList list);
}

/// <summary>Adds one frame's input events, in order (a window's devices, a script, a bot).</summary>
public interface IInputSource
{
    void EventsForFrame(int frame, List<InputEvent> into);
}

/// <summary>The host's platform services record; the engine only carries it to the game.</summary>
public interface IPlatformServices;

/// <summary>
/// Everything a host plugs into a world: where frames are drawn, where input comes from, the sound device,
/// the font metrics, the clipboard, the link opener and the platform services. Each world holds its own
/// record, so a new world starts from what its host gave it (the headless stand-ins when none).
/// </summary>
public sealed record HostBackends
{
    /// <summary>Where drawn frames go; none means the draw list is not built.</summary>
    public IRenderSink? Renderer { get; init; }

    /// <summary>Input read at the start of every frame, after what the host queued itself.</summary>
    public IInputSource? Input { get; init; }

    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();

    public ITextMeasurer TextMeasurer { get; init; } = TextMetrics.Approximation;

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public ILinkOpener LinkOpener { get; init; } = new LoggingLinkOpener();

    public IPlatformServices? Services { get; init; }
}

/// <summary>Keeps the last draw list: headless runs build the frame as a window would, and tests read it.</summary>
public sealed class KeptFrameSink : IRenderSink
{
    public DrawList? Last { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; private set; }

    public void Render(DrawList list)
    {
        Last = list;
        Frames++;
    }
}
