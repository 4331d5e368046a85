namespace Deepgate.Game.State;

/// <summary>
/// Which time answers the clock may believe. One answer can be wrong (a broken or hostile server, a clock
/// set to year 9999), and a wrong one turned into stamina and experience is never taken back. So an answer
/// that is farther from the last good one than the real time played since then (plus a margin) is held;
/// it counts once a second answer agrees with it, allowing for the time played between the two. A long
/// absence is legitimate and is still paid, a minute later than before. At the start of a run the last
/// good time is the one the save was ticked at, and the time away is not known, so any move beyond the
/// margin waits for a second answer.
/// </summary>
public sealed class ClockPlausibility
{
    /// <summary>How far an answer may stray from the expected time and still count at once.</summary>
    public const long MarginSeconds = 300;

    /// <summary>How closely a second answer must agree with a held one.</summary>
    public const long AgreeSeconds = 60;

    private bool hasGood;
    private long goodTime;
    private double goodAt;

    private bool hasHeld;
    private long heldTime;
    private double heldAt;

    /// <summary>The last answer taken, in local seconds; 0 before the first.</summary>
    public long LastGood => hasGood ? goodTime : 0;

    /// <summary>Whether an answer is waiting for a second one to agree.</summary>
    public bool Holding => hasHeld;

    /// <summary>
    /// Judges an answer of <paramref name="time"/> local seconds that came <paramref name="played"/> real
    /// seconds into the run; <paramref name="stored"/> is the save's last clock value (0 = never ticked),
    /// the reference before any answer of this run was taken. True when the answer may be used.
    /// </summary>
    public bool Judge(long time, double played, long stored)
    {
        if (Plausible(time, played, stored) || AgreesWithHeld(time, played))
        {
            hasGood = true;
            goodTime = time;
            goodAt = played;
            hasHeld = false;
            return true;
        }
        hasHeld = true;
        heldTime = time;
        heldAt = played;
        return false;
    }

    private bool Plausible(long time, double played, long stored)
    {
        if (hasGood)
        {
            double expected = goodTime + Math.Max(0.0, played - goodAt);
            return Math.Abs(time - expected) <= MarginSeconds;
        }
        // Nothing to go by yet (a new game): the first tick only marks the time, so nothing can be gained.
        if (stored == 0) return true;
        return Math.Abs((double)time - stored) <= MarginSeconds;
    }

    private bool AgreesWithHeld(long time, double played)
    {
        if (!hasHeld) return false;
        double expected = heldTime + Math.Max(0.0, played - heldAt);
        return Math.Abs(time - expected) <= AgreeSeconds;
    }
}
