/*
 * Guards the rule that running tweens create no garbage. It starts many endless tweens of
 * different kinds and update types, lets them warm up, then compares the thread's allocation
 * counter before and after 120 frames. Closures and arrays are made during setup, so they fall
 * outside the measured stretch.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

using Tweens = Deepgate.Engine.Tweens.Tweens;

[Collection("World")]
public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var host = new HeadlessHost();
        var m = Tweens.Manager;
        for (int i = 0; i < 20; i++)
        {
            var o = new SceneObject("o" + i);
            o.Transform.DoMove(new Vector3(i, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo);
            o.Transform.DoLocalRotate(360f, 0.3f).SetRelative().SetLoops(-1, LoopType.Incremental).SetUpdate(UpdateType.Unscaled);
            o.Transform.DoPath(new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, 0.4f).SetLoops(-1);
            o.AddComponent<SpriteRenderer>().DoFade(0f, 0.2f).SetLoops(-1, LoopType.Yoyo).SetUpdate(UpdateType.Fixed);
            o.Transform.DoShakePosition(0.7f, 0.3f).SetLoops(-1);
            // Declared inside the loop so that each sequence animates its own variable.
            float v = 0f;
            Tweens.Sequence()
                .Append(Tweens.To(() => v, x => v = x, 1f, 0.2f))
                .AppendCallback(() => v = 0f)
                .Join(o.Transform.DoScale(2f, 0.3f))
                .SetLoops(-1, LoopType.Yoyo)
                .OnUpdate(() => v += 0f);
        }
        host.Step(30); // every tween started, every loop seen at least once
        // The counter covers this thread only, so work on other test threads does not disturb it;
        // the frames must run on this same thread to be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 20 objects with 6 tweens each, a sequence counting as one without its children. It also
        // proves that the tweens were still running while measured, since a dead set would
        // allocate nothing either.
        Assert.Equal(120, m.ActiveCount);
    }
}
