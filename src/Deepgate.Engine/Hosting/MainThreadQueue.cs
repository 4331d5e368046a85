using System.Collections.Concurrent;
using Deepgate.Engine.Diagnostics;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// Work handed to the frame loop from any thread (network answers, platform callbacks). It is drained
/// at one fixed point of the frame, right after input, so rules that react to it stay deterministic.
/// Nothing posted is dropped: what arrives while draining runs in the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>Actions waiting for the next drain.</summary>
    public int Count => queue.Count;

    /// <summary>Runs what was queued before this call; a failing action is logged and the rest still run.</summary>
    internal void Drain()
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Log.Error("### main-thread callback failed: " + e); }
        }
    }
}
