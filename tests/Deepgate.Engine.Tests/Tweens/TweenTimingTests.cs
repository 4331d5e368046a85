/*
 * Checks tween timing by running a headless host for an exact number of frames and comparing the
 * value the tween has written. The frame arithmetic relies on 60 frames a second, so Step(30)
 * stands for half a second. Tests either move a SceneObject or drive a captured float through a
 * getter and a setter. GameTime is static, and the World collection makes xUnit run the classes
 * that carry that name one after another, so they don't disturb each other's time and scene.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

using Tweens = Deepgate.Engine.Tweens.Tweens;

[Collection("World")]
public class TweenTimingTests
{
    private static SceneObject Obj(Vector3 at)
    {
        var o = new SceneObject("mover");
        o.Transform.Position = at;
        return o;
    }

    [Fact]
    public void Speed_based_duration_is_distance_over_speed_from_the_position_at_start()
    {
        var host = new HeadlessHost();
        var o = Obj(Vector3.Zero);
        var t = o.Transform.DoMove(new Vector3(6, 0, 0), 3f).SetSpeedBased().SetDelay(0.5f).SetEase(Ease.Linear);
        // Ends halfway through the 0.5 s delay, before the start position is read, so the new x of
        // -3 counts: 6 - (-3) = 9 units.
        host.RunSeconds(0.25f);
        // Still waiting: moving the object now changes the distance the speed is applied to.
        o.Transform.Position = new Vector3(-3, 0, 0);
        host.RunSeconds(0.5f);
        Assert.Equal(3f, t.Duration, 4); // 9 units at 3 u/s
        host.RunSeconds(1.25f);          // 1.5 s of the 3 s move
        Assert.True(t.IsActive);
        Assert.Equal(1.5f, o.Transform.Position.X, 3);
        host.RunSeconds(1.5f);
        Assert.False(t.IsActive);
        Assert.Equal(6f, o.Transform.Position.X);
    }

    [Fact]
    public void Delay_holds_the_value_and_is_played_once_before_all_loops()
    {
        var host = new HeadlessHost();
        var o = Obj(new Vector3(1, 0, 0));
        int steps = 0, completes = 0;
        o.Transform.DoMoveX(3f, 1f).SetDelay(0.5f).SetLoops(3)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        host.Step(29);
        Assert.Equal(1f, o.Transform.Position.X);
        // Frame 209. Loops end at frames 90, 150 and 210, so two steps are counted and completion
        // is one frame away. A delay repeated per loop would put the third end at frame 270.
        host.Step(180); // 3.4833 s
        Assert.Equal((2, 0), (steps, completes));
        host.Step(1);   // 3.5 s = delay + 3 × 1 s
        Assert.Equal((3, 1), (steps, completes));
        Assert.Equal(3f, o.Transform.Position.X);
    }

    [Fact]
    public void Default_ease_is_quadratic_out()
    {
        var host = new HeadlessHost();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 10f, 1f);
        host.Step(30);
        // Halfway through, quadratic out gives 1 - (1 - 0.5)² = 0.75 of the way to 10; a linear
        // ease would give 5.
        Assert.Equal(7.5f, v, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 2f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2f)]
    [InlineData(LoopType.Incremental, 3, 6f)]
    [InlineData(LoopType.Incremental, 5, 10f)]
    public void Loops_end_where_their_mode_says(LoopType type, int count, float expected)
    {
        var host = new HeadlessHost();
        var o = Obj(Vector3.Zero);
        int steps = 0;
        var t = o.Transform.DoMoveX(2f, 0.5f).SetLoops(count, type).OnStepComplete(() => steps++);
        // The extra 0.1 s is six frames of slack, so rounding in the frame times cannot leave the
        // last loop unfinished. Yoyo ends at 0 after an even count and at 2 after an odd one.
        host.RunSeconds(0.5f * count + 0.1f);
        Assert.False(t.IsActive);
        Assert.Equal(count, steps);
        Assert.Equal(expected, o.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f)]     // again from 0 to 2
    [InlineData(LoopType.Yoyo, 1.5f)]        // on the way back from 2 to 0
    [InlineData(LoopType.Incremental, 2.5f)] // on from 2 to 4
    public void A_quarter_into_the_second_loop(LoopType type, float expected)
    {
        var host = new HeadlessHost();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 2f, 1f).SetEase(Ease.Linear).SetLoops(-1, type);
        host.Step(60 + 15);
        Assert.Equal(expected, v, 3);
    }

    [Fact]
    public void Yoyo_backward_leg_mirrors_the_ease()
    {
        var host = new HeadlessHost();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        host.Step(60 + 15); // 0.25 s into the way back: the value of 0.75 s forward
        // 0.75² = 0.5625. Easing the way back afresh would give 1 - 0.25² = 0.9375 instead.
        Assert.Equal(0.5625f, v, 3);
    }

    [Fact]
    public void Endless_loops_keep_their_shape_after_many_loops()
    {
        var host = new HeadlessHost();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(-1);
        host.Step(600 * 15 + 6); // 600 loops of 15 frames, then 6 frames = 0.4 of a loop
        // Two decimals leave room for rounding summed over 9006 frames, while a whole frame of
        // drift, 1/15 of a loop or 0.067, would still fail.
        Assert.Equal(0.4f, v, 2);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_scale_is_zero_and_normal_ones_stand_still()
    {
        var host = new HeadlessHost();
        GameTime.TimeScale = 0f;
        float normal = 0f, real = 0f;
        Tweens.To(() => normal, x => normal = x, 1f, 1f);
        var r = Tweens.To(() => real, x => real = x, 1f, 1f).SetUpdate(UpdateType.Unscaled);
        host.Step(30);
        Assert.Equal(0f, normal);
        // Half a second of the default ease is 0.75. The range admits about three frames either
        // way, as 0.7 falls near frame 27 and 0.8 near frame 33.
        Assert.InRange(real, 0.7f, 0.8f);
        host.Step(30);
        Assert.Equal(1f, real);
        Assert.False(r.IsActive);
        GameTime.TimeScale = 1f;
        host.Step(30);
        Assert.Equal(0.75f, normal, 3);
    }

    [Fact]
    public void Fixed_tweens_advance_inside_fixed_steps_only()
    {
        var host = new HeadlessHost();
        float v = 0f;
        int updates = 0;
        bool outsideStep = false;
        Tweens.To(() => v, x => v = x, 1f, 0.2f).SetEase(Ease.Linear).SetUpdate(UpdateType.Fixed)
            .OnUpdate(() => { updates++; outsideStep |= !GameTime.InFixedStep; });
        host.Step(6); // 0.1 s: five fixed steps of 0.02
        Assert.Equal(0.5f, v, 3);
        host.Step(12);
        Assert.Equal(1f, v);
        // 0.2 s holds ten fixed steps of 0.02. The 18 frames cover 0.3 s, so the count also shows
        // that updates stop once the tween has ended.
        Assert.Equal(10, updates);
        Assert.False(outsideStep);
    }

    [Fact]
    public void Pause_holds_and_play_goes_on_from_the_same_point()
    {
        var host = new HeadlessHost();
        float v = 0f;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        host.Step(15);
        t.Pause();
        // A full second, longer than the 0.75 s left, so a pause that failed to hold would show as
        // 1.
        host.Step(60);
        Assert.Equal(0.25f, v, 3);
        t.Play();
        host.Step(15);
        Assert.Equal(0.5f, v, 3);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_restart_goes_back_to_the_start()
    {
        var host = new HeadlessHost();
        float v = 0f;
        int completes = 0;
        var a = Tweens.To(() => v, x => v = x, 4f, 1f).SetLoops(2, LoopType.Incremental).OnComplete(() => completes++);
        host.Step(10);
        a.Complete();
        Assert.Equal((8f, 1), (v, completes));
        Assert.False(a.IsActive);
        host.Step(10);
        Assert.Equal(1, completes);

        float w = 0f;
        var b = Tweens.To(() => w, x => w = x, 1f, 1f);
        host.Step(30);
        // Frame 30 has taken w to 0.75. Restart must write the start value of 0 right away, as the
        // next assertion comes before any step.
        b.Restart();
        Assert.Equal(0f, w);
        host.Step(30);
        Assert.Equal(0.75f, w, 3);
    }

    [Fact]
    public void A_routine_waits_for_a_tween_to_complete()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("waiter");
        var w = o.AddComponent<Waiter>();
        w.Tween = o.Transform.DoMoveX(1f, 0.5f);
        w.StartRoutine(w.Run());
        host.Step(29);
        Assert.False(w.Done);
        // The tween ends at frame 30; the second step gives the routine a frame to resume,
        // whichever of the two is updated first.
        host.Step(2);
        Assert.True(w.Done);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Must be set before StartRoutine, because Run dereferences it on its first advance.
        /// </summary>
        public Tween? Tween;
        public bool Done;

        public System.Collections.IEnumerator Run()
        {
            yield return Tween!.WaitForCompletion();
            Done = true;
        }
    }
}
