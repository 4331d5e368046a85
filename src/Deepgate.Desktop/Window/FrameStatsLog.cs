using System.Diagnostics;
using Deepgate.Engine.Diagnostics;

namespace Deepgate.Desktop.Window;

/// <summary>
/// The window loop's own figures (--stats): every <see cref="Period"/> it logs the median and 99th
/// percentile frame time, the draw batches of a frame and the frames per second, for a player's report.
/// </summary>
public sealed class FrameStatsLog
{
    public const double Period = 10.0;

    private double[] times = new double[1024];
    private double[] sorted = new double[1024];
    private int[] batches = new int[1024];
    private int count;
    private long last, periodStart;

    /// <summary>Call once per frame, after it has been presented.</summary>
    public void Frame(int drawBatches)
    {
        long now = Stopwatch.GetTimestamp();
        if (last == 0)
        {
            last = periodStart = now;
            return;
        }
        if (count == times.Length)
        {
            Array.Resize(ref times, count * 2);
            Array.Resize(ref batches, count * 2);
            sorted = new double[count * 2];
        }
        times[count] = (now - last) * 1000.0 / Stopwatch.Frequency;
        batches[count] = drawBatches;
        count++;
        last = now;
        double elapsed = (now - periodStart) / (double)Stopwatch.Frequency;
        if (elapsed < Period) return;
        Log.Info(Line(elapsed));
        count = 0;
        periodStart = now;
    }

    private string Line(double seconds)
    {
        Array.Copy(times, sorted, count);
        Array.Sort(sorted, 0, count);
        int p99 = Math.Min(count - 1, (int)Math.Ceiling(0.99 * count) - 1);
        Array.Sort(batches, 0, count);
        return $"frame stats ({seconds:0} s): median {sorted[count / 2]:0.00} ms, p99 {sorted[p99]:0.00} ms, " +
            $"draw batches {batches[count / 2]}, {count / seconds:0} fps";
    }
}
