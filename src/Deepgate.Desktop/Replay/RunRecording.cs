using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Desktop.Replay;

/// <summary>
/// A recording read back for a replay: its settings, its input as an ordinary <see cref="InputScript"/> (the
/// event and native lines), and what the replay hands out frame by frame in place of the window and the
/// services: time steps, time answers, wall-clock reads, lost focus, and the frame it ended after.
/// </summary>
public sealed class RunRecording
{
    private readonly List<(int Frame, float Step)> steps = new();
    private readonly Queue<(int Frame, TimeAnswer Answer)> times = new();
    private readonly Queue<int> focusLosses = new();
    private readonly Queue<DateTimeOffset> wallClock = new();
    private int stepCursor;
    private float step = FrameLoop.FixedFrameTime;

    private RunRecording(RunSettings settings, InputScript script)
    {
        Settings = settings;
        Script = script;
    }

    public RunSettings Settings { get; }

    /// <summary>The recorded input events and native messages.</summary>
    public InputScript Script { get; }

    /// <summary>The last frame the recorded run played; null when it ended without saying (a crash).</summary>
    public int? EndFrame { get; private set; }

    /// <summary>True when the text starts like a recording.</summary>
    public static bool IsRecording(string[] lines)
    {
        foreach (var l in lines)
        {
            var t = l.Trim();
            if (t.Length == 0 || t[0] == '#') continue;
            return t == RunSettings.MarkerLine;
        }
        return false;
    }

    /// <summary>Reads a recording; the lines it does not know go on to the input script, which logs the unreadable ones.</summary>
    public static RunRecording Parse(string[] lines)
    {
        var settings = new RunSettings();
        var rest = new string[lines.Length];
        var timed = new List<(int Frame, string Verb, string Tail)>();
        for (int i = 0; i < lines.Length; i++)
        {
            rest[i] = lines[i];
            var t = lines[i].Trim();
            if (t.Length == 0 || t[0] == '#') continue;
            var parts = t.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) continue;
            string verb = parts[1], tail = parts.Length > 2 ? parts[2].Trim() : "";
            if (frame == 0 && (verb == "recording" || RunSettings.TryApply(settings, verb, tail, out settings)))
            {
                rest[i] = "";
                continue;
            }
            if (verb is "step" or "time" or "wallclock" or "focus" or "end")
            {
                timed.Add((frame, verb, tail));
                rest[i] = "";
            }
        }
        var recording = new RunRecording(settings, InputScript.Parse(rest));
        foreach (var (frame, verb, tail) in timed) recording.Take(frame, verb, tail);
        return recording;
    }

    private void Take(int frame, string verb, string tail)
    {
        var c = CultureInfo.InvariantCulture;
        switch (verb)
        {
            case "step" when float.TryParse(tail, NumberStyles.Float, c, out float s) && float.IsFinite(s) && s >= 0:
                steps.Add((frame, s));
                return;
            case "time" when TryParseAnswer(tail, out var answer):
                times.Enqueue((frame, answer));
                return;
            case "wallclock" when long.TryParse(tail, NumberStyles.None, c, out long ticks) && ticks <= DateTime.MaxValue.Ticks:
                wallClock.Enqueue(new DateTimeOffset(ticks, TimeSpan.Zero));
                return;
            case "focus" when tail == "lost":
                focusLosses.Enqueue(frame);
                return;
            case "end":
                EndFrame = frame;
                return;
        }
        Log.Warn($"recording: unreadable line \"{frame} {verb} {tail}\" skipped");
    }

    private static bool TryParseAnswer(string tail, out TimeAnswer answer)
    {
        answer = TimeAnswer.Failed("");
        if (tail == "none")
        {
            answer = TimeAnswer.Answered(null);
            return true;
        }
        bool ok = tail.StartsWith("ok ", StringComparison.Ordinal);
        if (!ok && !tail.StartsWith("fail ", StringComparison.Ordinal)) return false;
        // The quoted text reads as an input script's text line does.
        var probe = InputScript.Parse(["1 text " + tail[(ok ? 3 : 5)..]]);
        var events = new List<InputEvent>();
        probe.EventsForFrame(1, events);
        if (events.Count != 1) return false;
        answer = ok ? TimeAnswer.Answered(events[0].Text) : TimeAnswer.Failed(events[0].Text ?? "");
        return true;
    }

    /// <summary>The time step of a frame: the last step line at or before it (1/60 s before any).</summary>
    public float StepFor(int frame)
    {
        while (stepCursor < steps.Count && steps[stepCursor].Frame <= frame) step = steps[stepCursor++].Step;
        return step;
    }

    /// <summary>Whether the window lost the focus before this frame (each loss answers once).</summary>
    public bool FocusLostBefore(int frame)
    {
        if (focusLosses.Count == 0 || focusLosses.Peek() > frame) return false;
        focusLosses.Dequeue();
        return true;
    }

    /// <summary>The next time answer if it was handed over by <paramref name="frame"/>.</summary>
    public bool TryTakeTime(int frame, out TimeAnswer answer)
    {
        answer = TimeAnswer.Failed("");
        if (times.Count == 0 || times.Peek().Frame > frame) return false;
        answer = times.Dequeue().Answer;
        return true;
    }

    /// <summary>The next wall-clock read of the recorded run; null when the recording has no more.</summary>
    public DateTimeOffset? TakeWallClock() => wallClock.Count > 0 ? wallClock.Dequeue() : null;

    /// <summary>Reads the file; null when it is not a recording (an ordinary script) or cannot be read (logged by the caller's load).</summary>
    public static RunRecording? TryLoad(string path, out string[]? lines)
    {
        // The same bounded reader as any script: a FIFO or a device at the path must not hang the start.
        lines = InputScript.ReadLines(path, out _);
        return lines != null && IsRecording(lines) ? Parse(lines) : null;
    }
}
