using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Desktop.Replay;

/// <summary>The recorded run's time answers, each handed over at the frame it was then, in the recorded zone.</summary>
public sealed class ReplayTimeSource(RunRecording recording, TimeZoneInfo zone) : ITimeSource
{
    private readonly Queue<TaskCompletionSource<TimeAnswer>> waiting = new();
    private int frame;

    public TimeZoneInfo LocalZone => zone;

    public Task<TimeAnswer> FetchAsync()
    {
        if (waiting.Count == 0 && recording.TryTakeTime(frame, out var now)) return Task.FromResult(now);
        var handed = new TaskCompletionSource<TimeAnswer>();
        waiting.Enqueue(handed);
        return handed.Task;
    }

    /// <summary>Start of a frame: hands over the answers recorded for it.</summary>
    public void BeginFrame(int frame)
    {
        this.frame = frame;
        while (waiting.Count > 0 && recording.TryTakeTime(frame, out var a)) waiting.Dequeue().SetResult(a);
    }
}
