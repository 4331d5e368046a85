/*
 * Tests tweens whose value follows a shape and not a plain line between two numbers: typed text,
 * shakes, punches and paths. Most run on a HeadlessHost at 60 frames per second and check the
 * values on the way as well as the end, which has to be hit exactly. The path geometry is also
 * tested directly through TweenPath, without frames.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

[Collection("World")]
public class ShapeTweenTests
{
    private sealed class FakeLabel : ITextTarget
    {
        public readonly List<string> Shown = new();
        private string text = "";

        public string Text
        {
            get => text;
            // Every write is recorded, even one that repeats the current text, so the lists below
            // also prove that the tween writes only when the visible text changes.
            set { text = value; Shown.Add(value); }
        }
    }

    [Fact]
    public void Text_types_on_from_the_shared_start_and_keeps_tags_whole()
    {
        var host = new HeadlessHost();
        var label = new FakeLabel { Text = "Gate: " };
        // The object initializer goes through the setter too, so its entry is dropped before the
        // tween starts.
        label.Shown.Clear();
        const string end = "Gate: <color=#ff0000>open</color>!";
        label.DoText(end, 1f);
        host.Step(30);
        // "Gate: " is already there, and the tags count for nothing, which leaves five characters:
        // o, p, e, n and the exclamation mark. Half the time gives 2.5, shown as 2.
        Assert.Equal("Gate: <color=#ff0000>op", label.Text);
        host.Step(30);
        // The opening tag appears whole before its first letter and the closing tag arrives
        // together with the n, so no frame shows a broken tag.
        Assert.Equal(new[]
        {
            "Gate: <color=#ff0000>",
            "Gate: <color=#ff0000>o",
            "Gate: <color=#ff0000>op",
            "Gate: <color=#ff0000>ope",
            "Gate: <color=#ff0000>open</color>",
            end,
        }, label.Shown);
    }

    [Fact]
    public void Text_from_something_else_is_replaced_and_a_lone_angle_bracket_is_a_character()
    {
        var host = new HeadlessHost();
        var label = new FakeLabel { Text = "Loading" };
        label.Shown.Clear();
        label.DoText("a < b", 0.5f).SetSpeedBased(); // 5 characters at 0.5 per second
        host.RunSeconds(4f);
        Assert.Equal("a ", label.Text);
        host.RunSeconds(6f);
        // The two texts share no beginning, so the old one is cleared first and the list starts
        // with an empty string. After 4 s, two characters stood there: the a and the space.
        Assert.Equal(new[] { "", "a", "a ", "a <", "a < ", "a < b" }, label.Shown);
    }

    [Fact]
    public void Shake_moves_around_the_start_within_strength_and_ends_exactly_there()
    {
        var host = new HeadlessHost();
        var cam = new SceneObject("camera");
        var home = new Vector3(3f, 4f, -10f);
        cam.Transform.LocalPosition = home;
        cam.Transform.DoShakePosition(1.2f, new Vector3(0.1f, 0.1f, 0f), 10, 90f);
        float maxOff = 0f, late = 0f;
        // 1.2 s are 72 frames; the loop stops one short, so the final step can be checked on its
        // own.
        for (int f = 1; f <= 71; f++)
        {
            host.Step();
            var off = cam.Transform.LocalPosition - home;
            // The strength is zero on Z, so that axis must not move at all, not even by rounding.
            Assert.Equal(0f, off.Z);
            // The small extra covers float error from adding the offset to the start and
            // subtracting it again.
            Assert.InRange(MathF.Abs(off.X), 0f, 0.1f + 1e-5f);
            Assert.InRange(MathF.Abs(off.Y), 0f, 0.1f + 1e-5f);
            maxOff = MathF.Max(maxOff, off.Length());
            // Looks only at frames 67 to 71, the last five before the end, where little of the
            // strength may be left.
            if (f > 66) late = MathF.Max(late, off.Length());
        }
        Assert.True(maxOff > 0.05f);
        Assert.True(late < 0.02f); // fading out
        host.Step();
        Assert.Equal(home, cam.Transform.LocalPosition);
    }

    [Fact]
    public void Punch_springs_back_to_the_start()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        o.Transform.DoPunchScale(new Vector3(0.5f, 0.5f, 0f), 0.5f);
        float peak = 0f;
        // 30 frames are the full 0.5 s, so the last pass lands on the end and the scale must be
        // exactly one again.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            peak = MathF.Max(peak, o.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.2f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    /// <summary>
    /// Holds only the points to pass; a path tween adds the object's own position as its start.
    /// </summary>
    private static readonly Vector3[] Waypoints = { new(2, 2, 0), new(4, 0, 0), new(6, 3, 1) };

    [Fact]
    public void Catmull_rom_path_passes_through_every_waypoint_and_ends_at_the_last()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("thrown");
        o.Transform.Position = new Vector3(0, 0, 0);
        o.Transform.DoPath(Waypoints, 2f, PathType.CatmullRom).SetEase(Ease.Linear);
        var near = new float[Waypoints.Length];
        // Starts at the largest float so that the first frame's distance replaces it.
        Array.Fill(near, float.MaxValue);
        float maxStep = 0f;
        var last = o.Transform.Position;
        for (int f = 0; f < 120; f++)
        {
            host.Step();
            var p = o.Transform.Position;
            // The longest move within one frame sets the tolerance below: a point on the path is
            // never further from the nearest sample than about half of it.
            maxStep = MathF.Max(maxStep, Vector3.Distance(p, last));
            last = p;
            for (int i = 0; i < Waypoints.Length; i++) near[i] = MathF.Min(near[i], Vector3.Distance(p, Waypoints[i]));
        }
        // Frames sample the curve; each waypoint lies within half a frame's step of some frame.
        foreach (var d in near) Assert.InRange(d, 0f, maxStep * 0.5f + 1e-4f);
        Assert.Equal(Waypoints[^1], o.Transform.Position);
    }

    [Fact]
    public void The_path_is_curved_even_in_speed_and_exact_at_its_knots()
    {
        // TweenPath takes all its knots, so the start that the tween would supply is put in by
        // hand.
        var pts = new Vector3[] { Vector3.Zero, Waypoints[0], Waypoints[1], Waypoints[2] };
        var curve = new TweenPath(pts, PathType.CatmullRom, 10);
        var line = new TweenPath(pts, PathType.Linear, 10);
        // Compared without tolerance: the distance stored for a knot must lead back to that very
        // point.
        for (int i = 0; i < pts.Length; i++) Assert.Equal(pts[i], curve.PointAtDistance(curve.KnotDistance(i)));
        Assert.True(curve.Length > line.Length);
        // Halfway between two knots the curve bulges off the straight chord.
        var mid = curve.PointAtDistance((curve.KnotDistance(1) + curve.KnotDistance(2)) / 2f);
        Assert.True(Vector3.Distance(mid, (pts[1] + pts[2]) / 2f) > 0.05f);
        // Equal distances along the path are (nearly) equal straight steps.
        float step = curve.Length / 50f;
        for (int k = 1; k < 50; k++)
        {
            float chord = Vector3.Distance(curve.PointAtDistance((k - 1) * step), curve.PointAtDistance(k * step));
            // A straight step across a bend is shorter than the path between its ends, hence the
            // wider margin on the lower side.
            Assert.InRange(chord, step * 0.9f, step * 1.05f);
        }
    }

    [Fact]
    public void Speed_based_path_and_incremental_loops_offset_the_whole_path()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        var t = o.Transform.DoLocalPath(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) }, 4f, PathType.Linear)
            .SetSpeedBased().SetLoops(2, LoopType.Incremental);
        host.Step(1);
        // From the origin the path is 2 long, and at 4 units per second that takes 0.5 s; the 4 is
        // a speed here, not a duration.
        Assert.Equal(0.5f, t.Duration, 5);
        host.Step(60);
        // The second loop starts where the first ended, shifting the whole path by 2, so the end
        // is 4 and not 2.
        Assert.Equal(new Vector3(4, 0, 0), o.Transform.LocalPosition);
    }
}
