namespace Deepgate.Game.Hud;

/// <summary>
/// Timers that each end at their own moment of game time, kept in the order they were started (each
/// lasts as long as the others, so they also end in that order). Reused without allocating once grown.
/// </summary>
public sealed class DeadlineQueue
{
    // Frame steps add up in float; a timer counts as ended this close to its moment.
    private const double Slack = 1e-4;

    private readonly Queue<double> ends = new();

    public int Count => ends.Count;

    public void Start(double now, float seconds) => ends.Enqueue(now + seconds);

    /// <summary>Removes every timer ended by <paramref name="now"/>; true when at least one did.</summary>
    public bool Expire(double now)
    {
        bool any = false;
        while (ends.Count > 0 && ends.Peek() <= now + Slack)
        {
            ends.Dequeue();
            any = true;
        }
        return any;
    }

    public void Clear() => ends.Clear();
}
