namespace Deepgate.Desktop.Replay;

/// <summary>The device's wall clock, with every read written down (a new player's id is made from one).</summary>
public sealed class RecordingWallClock(TimeProvider inner, RunRecorder recorder) : TimeProvider
{
    public override DateTimeOffset GetUtcNow()
    {
        var t = inner.GetUtcNow();
        recorder.WallClock(t);
        return t;
    }
}

/// <summary>The recorded run's wall-clock reads in their order; past the last one, the last again.</summary>
public sealed class ReplayWallClock(RunRecording recording) : TimeProvider
{
    private DateTimeOffset last = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        if (recording.TakeWallClock() is { } t) last = t;
        return last;
    }
}
