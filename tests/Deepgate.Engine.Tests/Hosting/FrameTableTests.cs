/*
 * Pins down the frame loop: the order of its systems, how often they run in a frame, which
 * backends a world uses, and what happens when drawing fails. The order is read from the static
 * table, while the other tests build a headless host and step it. Creating a host also replaces
 * what the static Platform, AudioSystem and TextMetrics members return, so a later host affects
 * lookups made after it.
 */
using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Tests.Hosting;

[Collection("World")]
public sealed class FrameTableTests
{
    [Fact]
    public void The_frame_runs_its_systems_in_this_order()
    {
        Assert.Equal(new[]
        {
            "Input: UI events",
            "Input: focus keys",
            "MainThread: main-thread queue",
            "FixedUpdate: FixedUpdate",
            "BeforePhysics: physics-step tweens",
            "Physics: physics step",
            "AfterPhysics: contact callbacks",
            "Update: Update",
            "Routines: routines",
            "Tweens: tweens",
            "LateUpdate: LateUpdate",
            "EndOfFrame: destroys and scene switch",
            "BeforeRender: focus frame",
            "BeforeRender: UI layout",
            "BeforeRender: audio",
        }, FrameRunner.Table.Select(r => $"{r.Phase}: {r.System}"));
    }

    [Fact]
    public void Fixed_step_rows_repeat_per_step_and_the_rest_run_once_a_frame()
    {
        var host = new HeadlessHost();
        var seen = new List<FramePhase>();
        host.World.AfterEachRow = r => seen.Add(r.Phase);
        // Two and a half fixed steps of time allow two whole physics steps; the remaining half is
        // too short for a third.
        host.Loop.Step(GameClock.DefaultFixedDeltaTime * 2.5f);

        Assert.Equal(2, seen.Count(p => p == FramePhase.Physics));
        Assert.Equal(1, seen.Count(p => p == FramePhase.Update));
        Assert.Equal(3, seen.Count(p => p == FramePhase.BeforeRender));
        // The four rows from FixedUpdate to AfterPhysics run a second time, so 15 rows give 15 + 4
        // = 19 calls.
        Assert.Equal(FrameRunner.Table.Count + 4, seen.Count);
    }

    [Fact]
    public void Each_world_reaches_the_backends_its_host_gave_and_a_new_world_starts_clean()
    {
        var clipboard = new MemoryClipboard();
        var audio = new SilentAudioBackend();
        var links = new LoggingLinkOpener();
        new HeadlessHost(backends: new HostBackends { Clipboard = clipboard, Audio = audio, LinkOpener = links });
        Assert.Same(clipboard, Platform.Clipboard);
        Assert.Same(audio, AudioSystem.Backend);
        Assert.Same(links, Platform.LinkOpener);
        // Leaves text in the first world's clipboard, so the empty result below shows that the
        // next host does not reuse it.
        Platform.Clipboard.SetText("left over");

        new HeadlessHost();
        Assert.Equal("", Platform.Clipboard.GetText());
        Assert.NotSame(audio, AudioSystem.Backend);
        Assert.NotSame(links, Platform.LinkOpener);
        Assert.Same(TextMetrics.Approximation, TextMetrics.Measurer);
    }

    [Fact]
    public void A_host_with_a_renderer_gets_each_frame_drawn_and_one_that_fails_is_logged_and_the_next_runs()
    {
        var sink = new FailingOnceSink();
        var host = new HeadlessHost(backends: new HostBackends { Renderer = sink });
        host.Step(3);

        // The second of three frames throws. A third call shows that the loop went on, and the
        // failure is counted and logged once.
        Assert.Equal(3, sink.Calls);
        Assert.Equal(1, host.Loop.Failures);
        Assert.Equal(1, Log.ErrorCount);
    }

    private sealed class FailingOnceSink : IRenderSink
    {
        public int Calls;

        public void Render(DrawList list)
        {
            // The counter goes up before the throw, so the failed call is included in Calls and
            // the next one gets past the check.
            if (++Calls == 2) throw new InvalidOperationException("lost the device");
        }
    }
}
