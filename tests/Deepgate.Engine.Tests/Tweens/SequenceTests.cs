/*
 * Covers how a Sequence lays tweens, callbacks and intervals on one timeline and plays them.
 * Append places an item at the current end, Join starts it with the last appended tween, and
 * Insert uses an absolute time. The tests step a HeadlessHost at 60 frames per second and compare
 * values, firing order and frame numbers. Several callbacks act on the sequence that is calling
 * them, to check that kill and complete work in the middle of an update.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

using Tweens = Deepgate.Engine.Tweens.Tweens;

[Collection("World")]
public class SequenceTests
{
    [Fact]
    public void Callbacks_and_inserted_tweens_run_at_their_times_in_order()
    {
        var host = new HeadlessHost();
        var log = new List<(string What, int Frame)>();
        // Stores the frame as well as the name, so the log proves when each callback ran and not
        // just the order.
        void Mark(string s) => log.Add((s, GameTime.FrameCount));
        float a = 0f, b = 0f, c = 0f;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 1f).SetEase(Ease.Linear))   // 0 .. 1
            .AppendCallback(() => Mark("A"))                                        // 1.0
            .Join(Tweens.To(() => b, x => b = x, 1f, 0.5f).SetEase(Ease.Linear))    // 0 .. 0.5, with the first
            .InsertCallback(0.5f, () => Mark("B"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("C"))                                        // 1.5
            .Insert(0.25f, Tweens.To(() => c, x => c = x, 1f, 0.5f).SetRelative().SetEase(Ease.Linear));
        seq.OnComplete(() => Mark("done"));

        // Frame 10 is 0.167 s and frame 14 is 0.233 s, both before the insert at 0.25 s, so c can
        // still be changed from outside.
        host.Step(10);
        c = 5f; // the inserted tween takes its start value only when the timeline reaches it
        host.Step(4);
        Assert.Equal(5f, c);
        host.Step(16); // 0.5 s
        // At 0.5 s the first tween is halfway and the joined one is finished. The inserted one has
        // run 0.25 of its 0.5 s from a start of 5, and being relative it stands at 5 + 0.5.
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(1f, b);
        Assert.Equal(5.5f, c, 4);
        host.Step(70);
        // Time times 60 gives the frames: 0.5 s is 30, 1 s is 60 and 1.5 s is 90. B comes before A
        // although it was added later, and completion follows C within the same frame.
        Assert.Equal(new[] { ("B", 30), ("A", 60), ("C", 90), ("done", 90) }, log);
        Assert.Equal(6f, c);
        Assert.False(seq.IsActive);
        Assert.Equal(1.5f, seq.Duration, 5);
    }

    [Fact]
    public void Tweens_of_one_value_follow_each_other_and_an_endless_one_inside_plays_once()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("piece");
        var t = o.Transform;
        bool done = false;
        // Rise, hang, fall below the start, spinning all along.
        var seq = Tweens.Sequence()
            .Insert(0f, t.DoLocalMoveY(2f, 0.75f).SetEase(Ease.OutCirc))
            .Insert(1f, t.DoLocalMoveY(-3f, 0.75f).SetEase(Ease.InCirc))
            .Insert(0f, t.DoLocalRotate(360f, 1.2f).SetRelative().SetEase(Ease.Linear).SetLoops(-1));
        seq.OnComplete(() => done = true);
        host.Step(54); // 0.9 s: hanging at the top
        Assert.Equal(2f, t.LocalPosition.Y);
        host.Step(51); // 1.75 s
        Assert.True(done);
        // The fall starts from 2, where the rise left the value, since its start is read when the
        // timeline gets there.
        Assert.Equal(-3f, t.LocalPosition.Y);
        // The endless spin counts as a single 1.2 s play inside a sequence: one full turn, and no
        // effect on the total of 1 + 0.75 s.
        Assert.Equal(360f, t.LocalRotation);
        Assert.Equal(1.75f, seq.Duration, 5);
    }

    [Fact]
    public void Restart_loops_replay_children_from_their_start_and_yoyo_comes_back()
    {
        var host = new HeadlessHost();
        float x = 0f;
        int calls = 0, completes = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2)
            .OnComplete(() => completes++);
        // 90 frames are one and a half loops. x has gone back to 0 and is halfway up again, while
        // the callback at the end of the loop has fired once.
        host.Step(90);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal(1, calls);
        host.Step(30);
        // The callback fires once per loop, but OnComplete only after the last one.
        Assert.Equal((1f, 2, 1), (x, calls, completes));

        float y = 0f;
        var yoyo = Tweens.Sequence()
            .Append(Tweens.To(() => y, v => y = v, 2f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        // Each yoyo leg lasts 30 frames: up to 2 and then back to exactly 0, where the sequence
        // ends.
        host.Step(30);
        Assert.Equal(2f, y);
        host.Step(30);
        Assert.Equal(0f, y);
        Assert.False(yoyo.IsActive);
    }

    [Fact]
    public void Killing_the_sequence_from_its_own_callback_stops_everything_after_it()
    {
        var host = new HeadlessHost();
        var fired = new List<string>();
        // Declared before it is built because the callback captures the variable and reads it only
        // when it runs.
        Sequence? seq = null;
        float x = 0f;
        seq = Tweens.Sequence()
            .AppendCallback(() => fired.Add("first"))
            .AppendCallback(() => { fired.Add("kill"); seq!.Kill(); })
            .AppendCallback(() => fired.Add("never"))
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f));
        host.Step(90);
        // Callbacks take up no time, so all three sit at 0 s, as does the start of the tween. The
        // kill must therefore stop items that are due in the very same update.
        Assert.Equal(new[] { "first", "kill" }, fired);
        Assert.Equal(0f, x);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Completing_from_a_callback_runs_each_later_callback_once()
    {
        var host = new HeadlessHost();
        var fired = new List<string>();
        Sequence? seq = null;
        // Complete is called from inside the update at 0.1 s and jumps over the callback at 0.5 s,
        // which must still fire, before OnComplete.
        seq = Tweens.Sequence()
            .InsertCallback(0.1f, () => { fired.Add("a"); seq!.Complete(); })
            .InsertCallback(0.5f, () => fired.Add("b"))
            .AppendInterval(1f);
        seq.OnComplete(() => fired.Add("done"));
        // 2 s is more than the whole timeline, so a callback that fired again at its normal time
        // would show up in the list.
        host.Step(120);
        Assert.Equal(new[] { "a", "b", "done" }, fired);
    }

    [Fact]
    public void One_update_passing_several_callbacks_fires_them_in_time_order()
    {
        var host = new HeadlessHost();
        var fired = new List<float>();
        // An inserted callback also moves the end of the timeline: after 0.8 the interval of 0.2
        // puts the appended callback at 1. If it did not, that callback would land at 0.2 and come
        // out before 0.5 and 0.8.
        var seq = Tweens.Sequence()
            .InsertCallback(0.8f, () => fired.Add(0.8f))
            .InsertCallback(0.2f, () => fired.Add(0.2f))
            .AppendInterval(0.2f)
            .AppendCallback(() => fired.Add(1f))
            .InsertCallback(0.5f, () => fired.Add(0.5f));
        // One frame is far short of 0.2 s, so Complete passes all four callbacks in a single jump.
        host.Step(1);
        seq.Complete();
        Assert.Equal(new[] { 0.2f, 0.5f, 0.8f, 1f }, fired);
    }
}
