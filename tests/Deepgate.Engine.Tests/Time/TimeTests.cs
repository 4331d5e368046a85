/*
 * These tests pin the engine's clock: fixed steps, the time scale and routine waits. Each test
 * builds a HeadlessHost, which sets up the world that the scene objects and the static GameTime
 * belong to, then drives frames by hand. A frame counts as 1/60 s, so expected results follow from
 * frame counts. Waiter is the probe: it counts fixed steps and logs which routine got past its
 * wait.
 */
using System.Collections;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Tests.Time;

[Collection("World")]
public sealed class TimeTests
{
    private sealed class Waiter : Behaviour
    {
        public int FixedSteps;
        public readonly List<string> Events = new();

        protected internal override void FixedUpdate() => FixedSteps++;

        public IEnumerator Scaled(float s)
        {
            yield return new WaitForSeconds(s);
            Events.Add("scaled");
        }

        public IEnumerator Real(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            Events.Add("real");
        }

        public IEnumerator Nested()
        {
            Events.Add("outer-start");
            yield return Inner();
            Events.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Events.Add("inner");
        }
    }

    [Fact]
    public void Fixed_steps_are_point_zero_two_seconds_of_scaled_time()
    {
        var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        host.Step(60);
        // 60 frames make 1 s, and 1 / 0.02 = 50 steps; 49 is allowed because summed float frame
        // times can fall just short of the last step.
        Assert.InRange(w.FixedSteps, 49, 50);
        Assert.Equal(0.02f, GameTime.FixedDeltaTime);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_time_fixed_steps_and_scaled_waits_but_not_real_waits()
    {
        var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        host.Step();
        GameTime.TimeScale = 0f;
        // Both readings are taken with the scale already at zero and no frame in between, so any
        // later change must come from the frozen second.
        int steps = w.FixedSteps;
        float t = GameTime.Time;
        w.StartRoutine(w.Scaled(0.5f));
        w.StartRoutine(w.Real(0.5f));

        host.RunSeconds(1f);
        Assert.Equal(steps, w.FixedSteps);
        Assert.Equal(t, GameTime.Time);
        Assert.Equal(new[] { "real" }, w.Events);

        GameTime.TimeScale = 1f;
        // 0.6 s is 36 frames against the 30 the scaled wait needs, which shows the wait gained
        // nothing while frozen and was not lost either.
        host.RunSeconds(0.6f);
        Assert.Equal(new[] { "real", "scaled" }, w.Events);
    }

    [Fact]
    public void A_scaled_wait_of_one_second_resumes_after_sixty_frames()
    {
        var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.StartRoutine(w.Scaled(1f));
        host.Step(59);
        Assert.Empty(w.Events);
        // 59 frames are about 0.983 s, too early; the second extra frame is slack for float
        // rounding at exactly 1 s.
        host.Step(2);
        Assert.Equal(new[] { "scaled" }, w.Events);
    }

    [Fact]
    public void Nested_routines_run_inline_and_stop_routine_ends_one()
    {
        var host = new HeadlessHost();
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.StartRoutine(w.Nested());
        // No frame has run yet, so StartRoutine itself must execute the body up to its first wait.
        Assert.Equal(new[] { "outer-start" }, w.Events);
        host.Step(2);
        Assert.Equal(new[] { "outer-start", "inner", "outer-end" }, w.Events);

        var r = w.StartRoutine(w.Scaled(0.1f));
        w.StopRoutine(r);
        // 20 frames are 0.33 s, well past the 0.1 s wait, so a routine still alive would have
        // logged by now.
        host.Step(20);
        Assert.DoesNotContain("scaled", w.Events);
    }
}
