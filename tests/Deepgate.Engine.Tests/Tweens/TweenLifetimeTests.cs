/*
 * Covers how tweens end: by target, by object, by id, through a link, when their object goes away,
 * when a callback throws, and when the world is replaced. Tests start tweens on a HeadlessHost,
 * end some of them early, then step past the normal end to show that the dead ones stay still and
 * the others finish. Tweens and Log are static, so all these classes share the World collection,
 * which keeps xUnit from running them in parallel.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

using Tweens = Deepgate.Engine.Tweens.Tweens;

[Collection("World")]
public class TweenLifetimeTests
{
    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var sr = a.AddComponent<SpriteRenderer>();
        int kills = 0, completes = 0;
        a.Transform.DoMoveX(5f, 1f).OnKill(() => kills++).OnComplete(() => completes++);
        a.Transform.DoScale(2f, 1f).OnKill(() => kills++);
        sr.DoFade(0f, 1f);
        b.Transform.DoMoveX(5f, 1f);
        host.Step(30);

        // Returns the number killed. Only the move and the scale have the transform as target; the
        // fade belongs to the sprite renderer and goes on.
        Assert.Equal(2, a.Transform.DoKill());
        // A plain kill calls OnKill but not OnComplete.
        Assert.Equal((2, 0), (kills, completes));
        Assert.True(Tweens.IsTweening(sr));
        float ax = a.Transform.Position.X;
        host.Step(30);
        Assert.Equal(ax, a.Transform.Position.X);
        Assert.Equal(0f, sr.Color.A);
        Assert.Equal(5f, b.Transform.Position.X);
    }

    [Fact]
    public void Kill_all_of_an_object_covers_its_components_and_linked_tweens_and_can_complete_them()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        var sr = o.AddComponent<SpriteRenderer>();
        float v = 0f;
        bool done = false;
        o.Transform.DoMoveY(3f, 1f);
        sr.DoColor(Color.Red, 1f);
        // A tween made from a getter and a setter has no object of its own, so SetLink is what
        // ties it to o.
        Tweens.To(() => v, x => v = x, 9f, 1f).SetLink(o).OnComplete(() => done = true);
        Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("other");
        host.Step(10);

        // Counts the transform's move, the renderer's colour and the linked tween. With complete
        // set, each jumps to its end value and the linked one still calls OnComplete.
        Assert.Equal(3, Tweens.KillAll(o, complete: true));
        Assert.Equal(3f, o.Transform.Position.Y);
        Assert.Equal(Color.Red, sr.Color);
        Assert.Equal(9f, v);
        Assert.True(done);
        Assert.True(Tweens.IsTweening("other"));
        Assert.Equal(1, Tweens.Kill("other"));
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_silently()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("doomed");
        // Parented to the doomed object, so it is destroyed along with it and its tween must end
        // as well.
        var child = new SceneObject("child", o.Transform);
        int updates = 0;
        bool completed = false, seqDone = false;
        var move = o.Transform.DoMoveX(5f, 1f).OnUpdate(() => updates++).OnComplete(() => completed = true);
        var childMove = child.Transform.DoLocalMoveY(1f, 1f).OnComplete(() => completed = true);
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetLink(o).OnComplete(() => completed = true);
        // A sequence goes on without its dead part.
        var seq = Tweens.Sequence().Append(o.Transform.DoRotate(90f, 1f)).AppendCallback(() => seqDone = true);
        host.Step(10);
        SceneObject.Destroy(o);
        host.Step(1); // the destroy runs at the end of this frame
        // Sampled after the frame that carries out the destroy, because the tweens may still run
        // during that frame.
        int seen = updates;
        float lastV = v;
        // 1.5 s is longer than every tween here, so one that survived would have completed.
        host.Step(90);

        Assert.False(move.IsActive);
        Assert.False(childMove.IsActive);
        Assert.False(completed);
        Assert.Equal(seen, updates);
        Assert.Equal(lastV, v);
        // The callback sits at 1 s behind the dead rotation, whose time slot therefore still has
        // to pass.
        Assert.True(seqDone);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_removed_component_stops_its_tween_and_kill_on_disable_follows_the_link()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        var sr = o.AddComponent<SpriteRenderer>();
        var fade = sr.DoFade(0f, 1f);
        int kills = 0;
        var linked = o.Transform.DoMoveX(4f, 1f).SetLink(o, killOnDisable: true).OnKill(() => kills++);
        var plain = o.Transform.DoScale(2f, 1f);
        host.Step(5);
        // Two separate causes: destroying the component ends only the fade, and deactivating the
        // object ends only the tween linked with killOnDisable.
        SceneObject.Destroy(sr);
        o.SetActive(false);
        host.Step(2);

        Assert.False(fade.IsActive);
        Assert.False(linked.IsActive);
        Assert.Equal(1, kills);
        Assert.True(plain.IsActive); // tweens without the link keep running on an inactive object
    }

    [Fact]
    public void A_failing_callback_is_logged_and_kills_only_its_tween()
    {
        var host = new HeadlessHost();
        float a = 0f, b = 0f;
        var bad = Tweens.To(() => a, x => a = x, 1f, 1f).OnUpdate(() => { if (a > 0.3f) throw new InvalidOperationException("boom"); });
        var good = Tweens.To(() => b, x => b = x, 1f, 1f);
        // 70 frames outlast the 1 s tweens, so the good one has time to finish after the other has
        // failed.
        host.Step(70);

        Assert.False(bad.IsActive);
        Assert.Equal(1f, b);
        Assert.False(good.IsActive);
        // Exactly one entry shows that the tween died at the first throw; if it had lived, each
        // later frame would have logged again.
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.StartsWith("###") && l.Text.Contains("boom"));
    }

    [Fact]
    public void Killing_from_callbacks_is_safe()
    {
        var host = new HeadlessHost();
        float a = 0f, b = 0f;
        int steps = 0, completes = 0, kills = 0;
        // Both variables exist before the tweens do because the callbacks capture them. The null
        // check in OnUpdate matters as long as other is not yet assigned.
        Tween? other = null;
        Tween? self = null;
        self = Tweens.To(() => a, x => a = x, 1f, 0.25f).SetLoops(4)
            .OnUpdate(() => other?.Kill())
            .OnStepComplete(() => { steps++; if (steps == 2) self!.Kill(); })
            .OnComplete(() => completes++)
            .OnKill(() => kills++);
        other = Tweens.To(() => b, x => b = x, 1f, 1f);
        // A tween made in a callback starts with the next pass, so chained tweens keep their period.
        Tween? spawned = null;
        Tweens.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => spawned = Tweens.To(() => 0f, _ => { }, 1f, 1f));
        host.Step(60);

        // Each loop is 15 frames, so the second step completes at frame 30 and the tween kills
        // itself there: two steps, no completion, one kill.
        Assert.Equal((2, 0, 1), (steps, completes, kills));
        Assert.False(other.IsActive);
        // The first tween was made earlier and updates first, so it kills this one in the first
        // frame, before it writes a value.
        Assert.Equal(0f, b);
        Assert.NotNull(spawned);
        Assert.Equal(54f / 60f, spawned!.Elapsed, 3); // made in frame 6, runs from frame 7 on
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Value_tweens_of_ints_round_and_colours_land_exactly()
    {
        var host = new HeadlessHost();
        int coins = 10;
        var seen = new List<int>();
        Tweens.To(() => coins, v => { coins = v; seen.Add(v); }, 20, 1f).SetEase(Ease.Linear);
        var c = Color.White;
        Tweens.To(() => c, v => c = v, new Color(0.1f, 0.3f, 0.7f, 0.2f), 0.5f);
        var p = Vector2.Zero;
        // Relative and incremental: each 0.5 s loop adds (1, 2) to where the last one ended, which
        // gives (2, 4) after 60 frames.
        Tweens.To(() => p, v => p = v, new Vector2(1f, 2f), 0.5f).SetRelative().SetLoops(2, LoopType.Incremental);
        host.Step(15);
        Assert.Equal(13, coins); // 12.5 and a hair
        host.Step(45);
        Assert.Equal(20, coins);
        // Compared without tolerance, so the last write must be the given end colour and not an
        // interpolated one.
        Assert.Equal(new Color(0.1f, 0.3f, 0.7f, 0.2f), c);
        Assert.Equal(new Vector2(2f, 4f), p);
        // Rounding must not make the shown number step backwards while it counts up.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
    }

    [Fact]
    public void A_new_world_has_no_tweens_of_the_old_one()
    {
        var first = new HeadlessHost();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f);
        first.Step(10);
        float before = v;
        // Making a second host replaces the current world, and Tweens.Manager then answers for the
        // new one; the old tween is never advanced again.
        var second = new HeadlessHost();
        second.Step(30);
        Assert.Equal(before, v);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }
}
