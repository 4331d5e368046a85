/*
 * Pins down when behaviours get their callbacks and in what order, using a recording component.
 * The tests change an object's state, step whole frames and compare the recorded names, often
 * clearing the list first so that only later calls count. They cover creation, activation,
 * deferred destruction, routines, templates, disabling a single component, and exceptions thrown
 * by a callback.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tests.Scene;

[Collection("World")]
public sealed class LifecycleTests
{
    [Fact]
    public void Creation_awakes_and_enables_then_start_runs_before_the_first_update()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("a");
        var log = o.AddComponent<CallLog>();
        // Both calls happen inside AddComponent, before any frame has run; Start waits for the
        // first step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, log.Calls);

        host.Step();
        // FixedUpdate is filtered out so that the comparison doesn't depend on how many fixed
        // steps a frame runs.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" },
            log.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Deactivation_disables_and_reactivation_enables_without_a_second_awake_or_start()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var log = child.AddComponent<CallLog>();
        host.Step();
        log.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // A frame passes while the parent is off; the single Update in the expected list belongs
        // to the later step, so this one must add none.
        host.Step();
        parent.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, log.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void An_object_created_inactive_awakes_only_when_first_activated()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("x");
        // This has to come before AddComponent, which would otherwise call Awake straight away.
        o.SetActive(false);
        var log = o.AddComponent<CallLog>();
        host.Step();
        Assert.Empty(log.Calls);

        o.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, log.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("doomed");
        var log = o.AddComponent<CallLog>();
        host.Step();
        log.Calls.Clear();

        // Destroy only queues the object. Until the step has run it stays among the roots and is
        // not yet marked destroyed, so code later in the same frame can still meet it.
        SceneObject.Destroy(o);
        Assert.False(o.IsDestroyed);
        Assert.True(o.IsDestroyQueued);
        Assert.Contains(o, host.World.Roots);
        host.Step();

        Assert.True(o.IsDestroyed);
        Assert.DoesNotContain(o, host.World.Roots);
        // Destroyed after this frame's updates, so it still got them once.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, log.Calls.Where(c => c is "OnDisable" or "OnDestroy"));
        // No callback may follow OnDestroy, so it must be the last entry.
        Assert.Equal("OnDestroy", log.Calls[^1]);
    }

    [Fact]
    public void Deactivation_stops_routines_of_the_object()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("r");
        var log = o.AddComponent<CallLog>();
        var frames = new List<int>();
        log.StartRoutine(log.Ticker(frames));
        host.Step(3);
        int before = frames.Count;

        // Stops the routine for good: three more frames after reactivation add nothing, so a
        // caller that wants it back must start it again.
        o.SetActive(false);
        host.Step(3);
        o.SetActive(true);
        host.Step(3);

        Assert.Equal(before, frames.Count);
    }

    [Fact]
    public void Templates_never_receive_callbacks_until_cloned()
    {
        var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("T");
        var log = template.AddComponent<CallLog>();
        host.Step();
        Assert.Empty(log.Calls);
        Assert.DoesNotContain(template, host.World.Roots);

        var copy = SceneObject.Instantiate(template);
        var copyLog = copy.GetComponent<CallLog>()!;
        Assert.NotSame(log, copyLog);
        // The copy wakes inside Instantiate without a step, while the template's own list stays
        // empty.
        Assert.Equal(new[] { "Awake", "OnEnable" }, copyLog.Calls);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_only()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("e");
        var a = o.AddComponent<CallLog>();
        var b = o.AddComponent<CallLog>();
        host.Step();
        a.Calls.Clear(); b.Calls.Clear();

        a.Enabled = false;
        host.Step();

        // Compared unfiltered, so FixedUpdate must have stopped as well. The second component on
        // the same object goes on updating.
        Assert.Equal(new[] { "OnDisable" }, a.Calls);
        Assert.Contains("Update", b.Calls);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("bad");
        o.AddComponent<Thrower>();
        var log = o.AddComponent<CallLog>();
        host.Step(2);
        Assert.True(Log.ErrorCount >= 2);
        // Throwing in one component must not cost its neighbour an update: two frames, two
        // updates.
        Assert.Equal(2, log.Calls.Count(c => c == "Update"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
