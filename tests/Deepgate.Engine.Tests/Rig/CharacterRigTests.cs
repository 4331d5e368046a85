/*
 * Drives a two-part rig frame by frame in a headless host and checks what its clips do to the part
 * transforms and renderers. Each test makes a host first, builds the rig, puts clips into numbered
 * state slots, then steps frames and reads the parts back. Between them they cover state
 * switching, looping and finishing, freezing, a mirrored root, cloning, and sorting and tint. A
 * step is 1/60 s, so the expected angles follow from the frame count and the clip's length.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Tests.Rig;

/// <summary>
/// xUnit runs classes that share a collection name one after another. These tests need that because
/// GameTime and Log are static, so a parallel test could change the time scale or the error count
/// halfway through.
/// </summary>
[Collection("World")]
public sealed class CharacterRigTests
{
    private const int Frames30 = 30; // half a second of headless frames

    /// <summary>
    /// The vector is the part's rest position, to which clip offsets are added, and the last number
    /// is its sorting order relative to the rig's base. Tests below rely on the arm's x of 0.25 and
    /// on the orders 1 and 3.
    /// </summary>
    private static CharacterRig MakeRig(SceneObject owner) =>
        RigBuilder.Build(owner, new[]
        {
            new RigEntry("body", null, new Vector2(0f, 0.5f), 1),
            new RigEntry("arm", null, new Vector2(0.25f, 0.75f), 3),
        });

    /// <summary>The named part turns from 0 to <paramref name="degrees"/> over the duration, linearly.</summary>
    private static RigClip Turn(string part, float degrees, float duration, bool loop) =>
        RigClip.Keyframed("turn", duration, loop)
            .Key(part, 0f, default)
            .Key(part, duration, new RigPose { Rotation = degrees });

    /// <summary>
    /// A misspelled part name fails here with a null reference, since the lookup result isn't
    /// checked.
    /// </summary>
    private static Transform PartT(CharacterRig rig, string name) => rig.FindPart(name)!.Transform;

    [Fact]
    public void PlayState_switches_at_once_restarts_a_different_state_and_keeps_the_same_one_going()
    {
        var host = new HeadlessHost();
        var rig = MakeRig(new SceneObject("hero"));
        rig.States[1] = Turn("arm", 90f, 1f, loop: true);
        rig.States[2] = RigClip.Keyframed("lean", 1f, true).Key("body", 0f, new RigPose { Rotation = 20f });

        rig.PlayState(1);
        host.Step(Frames30);
        // 30 frames are 0.5 s of a 1 s turn to 90 degrees, so the arm is halfway.
        Assert.Equal(45f, PartT(rig, "arm").LocalRotation, 2);

        rig.PlayState(1); // same state: no restart
        Assert.Equal(0.5f, rig.StateTime, 3);

        rig.PlayState(2); // different state: first pose shows without waiting for a frame
        Assert.Equal(2, rig.CurrentState);
        Assert.Equal(0f, rig.StateTime);
        Assert.Equal(20f, PartT(rig, "body").LocalRotation, 3);
        Assert.Equal(0f, PartT(rig, "arm").LocalRotation, 3); // back at rest: the new clip leaves it alone

        // Going back to state 1 starts it from zero; the 0.5 s it had reached earlier is not
        // resumed.
        rig.PlayState(1);
        Assert.Equal(0f, rig.StateTime);
        Assert.Equal(0f, PartT(rig, "body").LocalRotation, 3);

        // Moves the arm off zero first, otherwise the checks after the restart would pass even if
        // nothing had restarted.
        host.Step(Frames30);
        rig.PlayState(1, restart: true);
        Assert.Equal(0f, rig.StateTime);
        Assert.Equal(0f, PartT(rig, "arm").LocalRotation, 3);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(true, 45f, false, 0)]  // 0.75 s into a 0.5 s loop is 0.25 s in
    [InlineData(false, 90f, true, 1)]  // holds the last pose and reports the end once
    public void Looping_wraps_and_a_one_shot_holds_its_last_pose(bool loop, float expected, bool finished, int finishEvents)
    {
        var host = new HeadlessHost();
        var rig = MakeRig(new SceneObject("hero"));
        rig.States[4] = Turn("arm", 90f, 0.5f, loop);
        int events = 0, reported = -1;
        // Counts the calls as well as keeping the slot number, so a repeated report shows up as a
        // wrong count.
        rig.OnClipFinished += (r, state) => { events++; reported = state; };

        rig.PlayState(4);
        host.Step(45);
        Assert.Equal(expected, PartT(rig, "arm").LocalRotation, 2);
        Assert.Equal(finished, rig.IsFinished);

        // Brings the total to 1.25 s, well past the end of the 0.5 s one-shot, to show that
        // holding the last pose does not raise the event again on later frames.
        host.Step(Frames30);
        Assert.Equal(finishEvents, events);
        if (finishEvents > 0)
        {
            Assert.Equal(4, reported);
            Assert.Equal(90f, PartT(rig, "arm").LocalRotation, 2);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_scale_zero_or_speed_zero_freezes_the_clip(bool byTimeScale)
    {
        var host = new HeadlessHost();
        var rig = MakeRig(new SceneObject("hero"));
        rig.States[1] = Turn("arm", 90f, 1f, loop: true);
        rig.PlayState(1);
        host.Step(10);
        // 10 frames at 90 degrees per second put the arm near 15 degrees, a nonzero angle, so a
        // reset to rest can't be mistaken for a freeze.
        float before = PartT(rig, "arm").LocalRotation;

        if (byTimeScale) GameTime.TimeScale = 0f; else rig.Speed = 0f;
        host.Step(Frames30);
        // Compared without a tolerance: a frozen clip must not creep at all, though 30 frames
        // still ran.
        Assert.Equal(before, PartT(rig, "arm").LocalRotation);

        // Resuming adds about 15 degrees in 10 frames at time scale 1, or about 30 at speed 2; the
        // check below only asks for more than 1. This also leaves the static time scale at 1.
        if (byTimeScale) GameTime.TimeScale = 1f; else rig.Speed = 2f;
        host.Step(10);
        Assert.True(PartT(rig, "arm").LocalRotation > before + 1f);
    }

    [Fact]
    public void Facing_by_the_root_scale_is_left_alone_and_mirrors_the_parts()
    {
        var host = new HeadlessHost();
        var hero = new SceneObject("hero");
        var rig = MakeRig(hero);
        // A layer on the root itself must not let the clip write the root's transform.
        var aura = rig.AddPart(hero.AddComponent<SpriteRenderer>(), "aura", 0);
        // The aura key sets scale, rotation and offset together, so a clip that wrote to the root
        // would break at least one of the root checks below.
        rig.States[1] = RigClip.Keyframed("grow", 1f, true)
            .Key("aura", 0f, new RigPose { Scale = new Vector2(2f, 2f), Rotation = 30f, Offset = Vector2.One })
            .Key("arm", 0f, new RigPose { Offset = new Vector2(0.25f, 0f) });
        hero.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        rig.PlayState(1);
        host.Step(5);

        Assert.Equal(new Vector3(-1f, 1f, 1f), hero.Transform.LocalScale);
        Assert.Equal(0f, hero.Transform.LocalRotation);
        Assert.Equal(Vector3.Zero, hero.Transform.LocalPosition);
        var arm = PartT(rig, "arm");
        // Rest x 0.25 plus the keyed offset 0.25 gives 0.5 in local space.
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
        // The root's x scale of -1 turns local 0.5 into world -0.5. The mirroring comes from the
        // parent alone, so the arm's own scale stays at one.
        Assert.Equal(-0.5f, arm.Position.X, 4);
        Assert.Equal(Vector3.One, arm.LocalScale);
        Assert.Same(hero.Transform, aura.Transform);
    }

    [Fact]
    public void A_clone_animates_its_own_parts_from_the_start_and_drops_the_originals_handlers()
    {
        var host = new HeadlessHost();
        var original = MakeRig(new SceneObject("hero"));
        original.States[1] = Turn("arm", 90f, 0.5f, loop: false);
        int originalEvents = 0;
        original.OnClipFinished += (_, _) => originalEvents++;
        original.PlayState(1);
        host.Step(15); // 0.25 s in

        var copy = SceneObject.Instantiate(original);
        // The copy keeps the state number but starts its clock at zero, although the original is
        // 0.25 s in.
        Assert.Equal(1, copy.CurrentState);
        Assert.Equal(0f, copy.StateTime);
        for (int i = 0; i < copy.Parts.Count; i++)
        {
            // A part still pointing into the original's tree would animate the wrong character, so
            // each one is checked for its place under the copy, for a renderer on its own object,
            // and for being a separate instance.
            var p = copy.Parts[i];
            Assert.True(p.Transform.IsChildOf(copy.Transform));
            Assert.Same(p.Owner, p.Renderer!.Owner);
            Assert.NotSame(original.Parts[i], p);
        }

        host.Step(15);
        Assert.Equal(90f, PartT(original, "arm").LocalRotation, 2); // finished, holding
        Assert.Equal(45f, PartT(copy, "arm").LocalRotation, 2);    // its own clock, its own parts
        Assert.Equal(1, originalEvents);

        // The copy now reaches its end too. The count stays at 1 because the original's handler
        // was not carried over.
        host.Step(Frames30);
        Assert.True(copy.IsFinished);
        Assert.Equal(1, originalEvents);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_rig_cloned_from_a_template_leaves_the_template_untouched()
    {
        var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("heroTemplate");
        var rig = MakeRig(template);
        rig.States[0] = Turn("arm", 90f, 1f, loop: true);

        // Nothing calls PlayState on this copy; the clip in slot 0 runs by itself, reaching 45
        // degrees after 0.5 s.
        var a = SceneObject.Instantiate(rig);
        var b = SceneObject.Instantiate(rig);
        b.PlayState(3); // an empty slot shows the rest pose
        host.Step(Frames30);

        Assert.Equal(45f, PartT(a, "arm").LocalRotation, 2);
        Assert.Equal(0f, PartT(b, "arm").LocalRotation, 3);
        Assert.Equal(0f, PartT(rig, "arm").LocalRotation, 3);
    }

    [Fact]
    public void Sorting_order_and_tint_reach_every_part_each_frame()
    {
        var host = new HeadlessHost();
        var rig = MakeRig(new SceneObject("hero"));
        rig.FindPart("arm")!.BaseColor = new Color(1f, 1f, 1f, 0.5f);
        rig.BaseSortingOrder = 100;
        rig.Tint = new Color(1f, 0f, 0f, 1f);
        host.Step();

        Assert.Equal(101, rig.FindPart("body")!.Renderer!.SortingOrder);
        Assert.Equal(103, rig.FindPart("arm")!.Renderer!.SortingOrder);
        // Tint and base colour multiply per channel: (1, 0, 0, 1) times (1, 1, 1, 0.5) gives (1,
        // 0, 0, 0.5).
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), rig.FindPart("arm")!.Renderer!.Color);

        rig.BaseSortingOrder = -5;
        host.Step();
        // The order is worked out afresh as base plus the part's own order, -5 + 1 = -4. Adding to
        // the previous 101 would give 96.
        Assert.Equal(-4, rig.FindPart("body")!.Renderer!.SortingOrder);
        Assert.Equal(-2, rig.FindPart("arm")!.Renderer!.SortingOrder);
    }
}
