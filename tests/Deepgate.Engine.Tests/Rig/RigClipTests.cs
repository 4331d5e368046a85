/*
 * Checks the poses that clips give for a time and a part name, mostly without a rig or any frames.
 * Hand-made keys pin down the easing, the stock clips are sampled over their whole length for
 * usable values, and the last test plays the death clip through a rig to see it reach transforms
 * and renderers.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tests.Rig;

[Collection("World")]
public sealed class RigClipTests
{
    /// <summary>
    /// Smooth follows 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625, and times 90 gives
    /// 14.0625. Hold keeps the earlier key's value until the next key is reached. Times outside the
    /// keys take the nearest end pose.
    /// </summary>
    [Theory]
    [InlineData(RigEase.Linear, 0.25f, 22.5f)]
    [InlineData(RigEase.Smooth, 0.25f, 14.0625f)]
    [InlineData(RigEase.Hold, 0.25f, 0f)]
    [InlineData(RigEase.Smooth, 0.5f, 45f)]
    [InlineData(RigEase.Linear, -1f, 0f)]  // before the first key
    [InlineData(RigEase.Hold, 1f, 90f)]    // on the last key
    [InlineData(RigEase.Linear, 5f, 90f)]  // past the end
    public void Keys_blend_by_their_ease(RigEase ease, float time, float expected)
    {
        // The ease is passed with the key at time 0, so it shapes the stretch from that key to the
        // next one.
        var clip = RigClip.Keyframed("k", 1f, false)
            .Key("arm", 1f, new RigPose { Rotation = 90f })
            .Key("arm", 0f, default, ease); // out of order on purpose
        Assert.Equal(expected, clip.Evaluate(time, "arm").Rotation, 3);
        // The keys set no scale or alpha, yet both must come out as 1, not 0, or a part that only
        // rotates would vanish.
        Assert.Equal(Vector2.One, clip.Evaluate(time, "arm").Scale);
        Assert.Equal(1f, clip.Evaluate(time, "arm").Alpha);
        Assert.Equal(0f, clip.Evaluate(time, "leg").Rotation); // unaddressed parts stay at rest
    }

    public static TheoryData<string> Makers => new() { "idle", "run", "die", "stun", "swing", "thrust", "cast" };

    /// <summary>
    /// Any name without its own arm falls through to Cast, so a maker added only to the list above
    /// would silently test Cast again.
    /// </summary>
    private static RigClip Make(string name) => name switch
    {
        "idle" => RigClips.Idle(),
        "run" => RigClips.Run(),
        "die" => RigClips.Die(),
        "stun" => RigClips.Stun(),
        "swing" => RigClips.Swing(),
        "thrust" => RigClips.Thrust(),
        _ => RigClips.Cast(),
    };

    [Theory]
    [MemberData(nameof(Makers))]
    public void Stock_clips_give_sane_poses_and_one_shots_end_where_they_started(string name)
    {
        var clip = Make(name);
        var names = RigPartNames.Default;
        string[] parts = [names.Shadow, names.LegBack, names.LegFront, names.Body, names.Head, names.Hair, names.ArmBack, names.ArmFront, names.Weapon, names.Cape];
        bool moves = false;
        foreach (var part in parts)
            for (int i = 0; i <= 40; i++)
            {
                // 41 samples, with both the start and the exact end included.
                var p = clip.Evaluate(clip.Duration * i / 40f, part);
                Assert.True(float.IsFinite(p.Rotation) && float.IsFinite(p.Tilt) && float.IsFinite(p.Offset.X) && float.IsFinite(p.Offset.Y), $"{name}/{part}");
                Assert.True(p.Scale.X > 0f && p.Scale.Y > 0f, $"{name}/{part} scale");
                Assert.InRange(p.Alpha, 0f, 1f);
                // Gathered over all the parts: a clip may leave some still but must move at least
                // one.
                moves |= p.Rotation != 0f || p.Tilt != 0f || p.Offset != Vector2.Zero;
            }
        Assert.True(moves);

        // Loops must join up; attacks and casts must come back to rest (the next state starts from there).
        if (clip.Loop || name is "swing" or "thrust" or "cast")
            foreach (var part in parts)
            {
                var a = clip.Evaluate(0f, part);
                var b = clip.Evaluate(clip.Duration, part);
                // A float as third argument is an absolute tolerance, unlike the int overload used
                // elsewhere, which counts decimal places.
                Assert.Equal(a.Rotation, b.Rotation, 0.01f);
                Assert.Equal(a.Offset.Y, b.Offset.Y, 1e-4f);
                Assert.Equal(a.Tilt, b.Tilt, 0.01f);
            }
    }

    [Fact]
    public void Die_lays_the_body_down_about_the_feet_and_holds_it_faded()
    {
        var host = new HeadlessHost();
        var rig = RigBuilder.Build(new SceneObject("hero"), new[]
        {
            new RigEntry("shadow", null, Vector2.Zero, 0),
            new RigEntry("body", null, new Vector2(0f, 0.5f), 2),
            new RigEntry("head", null, new Vector2(0f, 0.5f), 3, Parent: "body"),
        });
        rig.States[2] = RigClips.Die(duration: 0.5f, fallAngle: 90f, endAlpha: 0.25f);
        rig.PlayState(2);
        // 60 frames are 1 s, twice the clip's length, so the checks see the held pose.
        host.Step(60);

        var body = rig.FindPart("body")!;
        Assert.True(rig.IsFinished);
        // Turning the rest position (0, 0.5) by 90 degrees about the feet at the origin gives
        // (-0.5, 0).
        Assert.Equal(-0.5f, body.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, body.Transform.LocalPosition.Y, 3);
        Assert.Equal(90f, body.Transform.LocalRotation, 2);
        Assert.Equal(0.25f, body.Renderer!.Color.A, 3);
        // The head ends at 0.25 like its parent, not at 0.25 times 0.25: alpha does not multiply
        // down the hierarchy.
        Assert.Equal(0.25f, rig.FindPart("head")!.Renderer!.Color.A, 3);
        Assert.Equal(0f, rig.FindPart("shadow")!.Transform.LocalRotation); // the shadow stays on the ground
        Assert.Equal(0.5f, rig.FindPart("head")!.Transform.LocalPosition.Y, 3); // rides on the body
    }
}
