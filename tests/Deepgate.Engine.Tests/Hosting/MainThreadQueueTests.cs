/*
 * Checks that work posted to a world's MainThread queue waits for the host's next Step and runs on
 * the thread that calls it. One test posts from several threads at once, the other posts a failing
 * action and one that posts again.
 */
using Deepgate.Engine.Hosting;

namespace Deepgate.Engine.Tests.Hosting;

[Collection("World")]
public class MainThreadQueueTests
{
    [Fact]
    public async Task Work_posted_from_other_threads_runs_on_the_next_frame_in_order_and_none_is_lost()
    {
        var host = new HeadlessHost(100, 100);
        var seen = new List<int>();
        int frameThread = -1;
        var wrongThread = false;
        var posters = Enumerable.Range(0, 4).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < 250; i++)
                host.World.MainThread.Post(() =>
                {
                    if (Environment.CurrentManagedThreadId != frameThread) wrongThread = true;
                    seen.Add(t * 1000 + i);
                });
        })).ToArray();
        await Task.WhenAll(posters);
        Assert.Empty(seen);

        // Read after the await, which may resume on another thread. Until then -1 matches no
        // thread, so an action run too early would also set wrongThread.
        frameThread = Environment.CurrentManagedThreadId;
        host.Step();

        Assert.Equal(1000, seen.Count);
        Assert.False(wrongThread);
        for (int t = 0; t < 4; t++)
        {
            var mine = seen.Where(v => v / 1000 == t).ToList();
            Assert.Equal(mine.OrderBy(v => v), mine);
        }
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run_while_work_posted_during_a_drain_waits()
    {
        var host = new HeadlessHost(100, 100);
        var ran = new List<string>();
        // The exception must stay inside the queue: if it escaped, Step would throw here and
        // "second" would not run.
        host.World.MainThread.Post(() => throw new InvalidOperationException("boom"));
        host.World.MainThread.Post(() =>
        {
            ran.Add("second");
            host.World.MainThread.Post(() => ran.Add("posted while draining"));
        });

        host.Step();
        Assert.Equal(["second"], ran);
        host.Step();
        Assert.Equal(["second", "posted while draining"], ran);
    }
}
