namespace Deepgate.Engine.Time;

/// <summary>Something a routine can yield on: it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>Wait in scaled seconds (stands still while the time scale is 0). Reusable.</summary>
public sealed class WaitForSeconds
{
    public readonly float Seconds;
    public WaitForSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Wait in real (unscaled) seconds. Reusable.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float Seconds;
    public WaitForSecondsRealtime(float seconds) { Seconds = seconds; }
}

/// <summary>Resume after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resume once the condition is true (checked once per frame).</summary>
public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    public bool KeepWaiting => !condition();
}

/// <summary>Resume once the condition is false.</summary>
public sealed class WaitWhile : IYieldInstruction
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
    public bool KeepWaiting => condition();
}
