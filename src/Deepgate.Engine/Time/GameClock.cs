using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Time;

/// <summary>The world's clock: scaled and unscaled time, fixed steps of 0.02 s.</summary>
public sealed class GameClock
{
    public float TimeScale = 1f;
    public const float DefaultFixedDeltaTime = 0.02f;
    public float FixedDeltaTime = DefaultFixedDeltaTime;

    /// <summary>The longest scaled frame that fixed steps catch up on (as a hitch guard).</summary>
    public float MaximumDeltaTime = 1f / 3f;

    public int TargetFrameRate = 60;

    internal double TimeD, UnscaledTimeD, FixedTimeD;
    internal double accumulator;
    internal bool inFixedStep;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = realDelta;
        UnscaledTimeD += realDelta;
        DeltaTime = MathF.Min(realDelta, MaximumDeltaTime) * TimeScale;
        TimeD += DeltaTime;
        accumulator += DeltaTime;
        FrameCount++;
    }
}

/// <summary>Static view of the current world's clock.</summary>
public static class GameTime
{
    private static GameClock C => World.Current.Clock;

    /// <summary>0 stops scaled time: fixed steps, scaled routines and scaled tweens stand still.</summary>
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value < 0f ? 0f : value; }

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => C.inFixedStep ? C.FixedDeltaTime : C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static float Time => (float)C.TimeD;
    public static float UnscaledTime => (float)C.UnscaledTimeD;
    public static double TimeAsDouble => C.TimeD;
    public static double UnscaledTimeAsDouble => C.UnscaledTimeD;
    public static float FixedTime => (float)C.FixedTimeD;
    public static int FrameCount => C.FrameCount;
    public static bool InFixedStep => C.inFixedStep;

    /// <summary>Frames per second the window aims for; the headless host ignores it.</summary>
    public static int TargetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }
}
