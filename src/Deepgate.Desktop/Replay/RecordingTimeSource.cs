using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Desktop.Replay;

/// <summary>
/// The run's time source with every answer written down. An answer that is ready at once (the simulated
/// clock) goes back at once; one that comes later (the network) is held until the start of a frame and handed
/// over there, on the main thread, so the replay can hand it over at the same frame.
/// </summary>
public sealed class RecordingTimeSource(ITimeSource inner, RunRecorder recorder) : ITimeSource
{
    private readonly List<(Task<TimeAnswer> Fetch, TaskCompletionSource<TimeAnswer> Handed)> waiting = new();

    public TimeZoneInfo LocalZone => inner.LocalZone;

    public Task<TimeAnswer> FetchAsync()
    {
        Task<TimeAnswer> fetch;
        try { fetch = inner.FetchAsync(); }
        catch (Exception e) { fetch = Task.FromResult(TimeAnswer.Failed(e.Message)); }
        if (fetch.IsCompleted)
        {
            var a = Result(fetch);
            recorder.Time(a);
            return Task.FromResult(a);
        }
        var handed = new TaskCompletionSource<TimeAnswer>();
        waiting.Add((fetch, handed));
        return handed.Task;
    }

    /// <summary>Start of a frame, main thread: hands over the answers that came in.</summary>
    public void BeginFrame()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            var (fetch, handed) = waiting[i];
            if (!fetch.IsCompleted) continue;
            waiting.RemoveAt(i--);
            var a = Result(fetch);
            recorder.Time(a);
            handed.SetResult(a);
        }
    }

    private static TimeAnswer Result(Task<TimeAnswer> t) =>
        t.IsCompletedSuccessfully ? t.Result : TimeAnswer.Failed(t.Exception?.GetBaseException().Message ?? "cancelled");
}
