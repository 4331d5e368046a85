/*
 * Tests the reuse of tween objects marked with SetRecyclable. A marked tween that has ended goes
 * back to the manager and may be handed out for a later call, so it must drop its settings,
 * callbacks and target. The tests check that repeated volleys allocate nothing, that a reused
 * tween behaves like a new one, that unmarked or watched ones are left alone, and that a pooled
 * one does not keep its old target in memory.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

using Tweens = Deepgate.Engine.Tweens.Tweens;

[Collection("World")]
public class TweenRecyclingTests
{
    /// <summary>
    /// Shared and static, so that a volley does not allocate a path array of its own.
    /// </summary>
    private static readonly Vector3[] Zig = { new(1, 1, 0), new(2, -1, 0), new(3, 1, 0), new(4, 0, 0) };

    // One volley of short-lived shots the way a weapon fires them: moves, spins, paths and a sequence.
    private static void Volley(SceneObject[] shots)
    {
        foreach (var o in shots)
        {
            var t = o.Transform;
            t.LocalPosition = Vector3.Zero;
            // A distance of 3 at 6 units per second is 0.5 s. It depends on the position reset
            // just before, which makes each volley the same.
            t.DoLocalMove(new Vector3(3, 0, 0), 6f).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable();
            t.DoLocalRotate(360f, 0.2f).SetRelative().SetLoops(-1).SetRecyclable();
            t.DoLocalPath(Zig, 0.4f).SetDelay(0.1f).SetRecyclable();
            // Targeting the transform lets a kill by target reach the sequence as it does the
            // plain tweens.
            Tweens.Sequence()
                .Insert(0f, t.DoLocalMoveX(2f, 0.3f))
                .Insert(0.1f, t.DoLocalMoveY(1f, 0.2f))
                .SetTarget(t)
                .SetRecyclable();
        }
    }

    [Fact]
    public void Firing_recyclable_tweens_again_and_again_allocates_nothing_once_warm()
    {
        var host = new HeadlessHost();
        var shots = new SceneObject[40];
        for (int i = 0; i < shots.Length; i++) shots[i] = new SceneObject("shot" + i);
        // The first rounds may allocate while tweens are created and storage grows. 40 frames
        // outlast everything with an end, the longest taking 0.5 s, so only the spins are left to
        // kill.
        for (int round = 0; round < 3; round++)
        {
            Volley(shots);
            host.Step(40);
            foreach (var o in shots) Tweens.Kill(o.Transform); // the endless spins end when the shot returns
            host.Step(1);
        }
        // Taken after the warm-up; from here each volley must be served by tweens from earlier
        // rounds.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++)
        {
            Volley(shots);
            host.Step(40);
            foreach (var o in shots) Tweens.Kill(o.Transform);
            host.Step(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void A_reused_tween_starts_with_default_settings_and_none_of_its_old_callbacks()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a");
        int oldCalls = 0;
        var first = a.Transform.DoMoveX(4f, 0.5f).SetDelay(0.3f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InCubic)
            .SetRelative().SetId("old").OnUpdate(() => oldCalls++).OnComplete(() => oldCalls++).SetRecyclable();
        // Delay and two loops add up to 0.3 + 1 = 1.3 s, or 78 frames, so by now the tween has
        // ended and can be reused.
        host.Step(120);
        int callsBefore = oldCalls;
        Assert.Equal(0f, a.Transform.Position.X, 4);

        var b = new SceneObject("b");
        var second = b.Transform.DoMoveY(2f, 0.5f);
        // Proves that reuse really took place, without which the checks below would say nothing.
        // It also means that the old variable now refers to b's tween: a reference to a recyclable
        // tween must not be used after it ends.
        Assert.Same(first, second);
        Assert.Null(second.Id);
        Assert.Same(b.Transform, second.Target);
        Assert.Equal((0f, 1, 0), (second.Delay, second.Loops, second.CompletedLoops));
        host.Step(15);
        float mid = b.Transform.Position.Y;
        // 15 frames are half the duration: 2 * 0.75 = 1.5, where a leftover InCubic would give 2 *
        // 0.125 = 0.25.
        Assert.Equal(2f * (1f - 0.5f * 0.5f), mid, 1); // OutQuad halfway, not the old InCubic
        host.Step(30);
        Assert.Equal(2f, b.Transform.Position.Y);
        // The reused tween must write to b alone and leave its former target where it was.
        Assert.Equal(0f, a.Transform.Position.X, 4);
        Assert.Equal(callsBefore, oldCalls);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Tweens_not_marked_or_still_watched_are_never_handed_out_again()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        var plain = o.Transform.DoMoveX(1f, 0.1f);
        var watched = o.Transform.DoMoveY(1f, 0.1f).SetRecyclable();
        // The wait object looks at this tween, so if it were handed out again the wait would
        // follow a stranger's progress.
        var wait = watched.WaitForCompletion();
        var killedAtOnce = o.Transform.DoScale(2f, 0.1f);
        killedAtOnce.Kill();
        killedAtOnce.SetRecyclable(); // too late: it already ended unmarked
        host.Step(20);
        Assert.False(wait.KeepWaiting);
        // All three tweens have ended by now, yet none of them may be in the pool.
        Assert.Equal(0, Tweens.Manager.RecycledCount);
        var next = o.Transform.DoMoveX(0f, 0.1f);
        Assert.NotSame(plain, next);
        Assert.NotSame(watched, next);
        Assert.NotSame(killedAtOnce, next);
    }

    [Fact]
    public void A_recycled_tween_keeps_nothing_of_a_destroyed_target_alive()
    {
        var host = new HeadlessHost();
        // The object is created in a method of its own so that no local here refers to it during
        // the collection.
        var weak = Fire(host);
        host.Step(2);
        // The second collection picks up what was only released once the finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The tween must be in the pool for the next check to mean anything; it got there through
        // the destroy, long before its 5 s were over.
        Assert.Equal(1, Tweens.Manager.RecycledCount);
        Assert.False(weak.IsAlive);
    }

    private static WeakReference Fire(HeadlessHost host)
    {
        var o = new SceneObject("gone");
        // The callback captures o, so a pooled tween could hold the object in two ways, through
        // its target and through this closure; both must be cleared.
        o.Transform.DoLocalPath(Zig, 5f).SetRecyclable().OnComplete(() => o.SetActive(false));
        // Runs one frame so that the tween has started before its target is destroyed.
        host.Step(1);
        SceneObject.Destroy(o);
        return new WeakReference(o);
    }
}
