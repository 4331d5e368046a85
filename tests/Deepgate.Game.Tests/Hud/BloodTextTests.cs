/*
 * Checks the floating damage numbers that ShowBloodText draws through a shared pool. The tests
 * follow one object through its life: shown active, shrunk over about a second and a half,
 * switched off, then handed out again. Elapsed game time comes only from the harness, so the waits
 * decide which pooled objects are free.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content;
using Deepgate.Game.Hud;

namespace Deepgate.Game.Tests.Hud;

public sealed class BloodTextTests
{
    // The harness screen is 390 wide: sizes are trunc(390 × size ÷ 1170).
    [Theory]
    [InlineData(2, 255, 169, 0, 30f)]
    [InlineData(0, 255, 255, 255, 20f)]
    [InlineData(1, 255, 255, 255, 20f)]
    public void A_damage_number_takes_the_colour_and_size_of_its_hit(int type, int r, int gr, int b, float size)
    {
        using var g = new BattleGame();
        g.Start(0);
        g.UI.ShowBloodText(Vector3.Zero, 1234, type);
        // Single also proves that one call adds exactly one object to a pool that starts empty.
        var o = PoolsManager.Instantiate!.bloodTextPools.Single();
        var label = o.GetComponent<Label>()!;
        Assert.True(o.ActiveSelf);
        Assert.Equal("1234", label.Text);
        Assert.Equal(Color.FromBytes((byte)r, (byte)gr, (byte)b), label.Color);
        Assert.Equal(size, label.FontSize);
        Assert.Equal(Palette.Outline, label.Outline);
    }

    [Fact]
    public void A_number_shrinks_flips_to_half_size_and_goes_back_to_the_pool_to_be_reused()
    {
        using var g = new BattleGame();
        g.Start(0);
        var pool = PoolsManager.Instantiate!.bloodTextPools;
        g.UI.ShowBloodText(new Vector3(1f, 2f, 0f), 40, 0);
        var o = pool.Single();
        Assert.Equal(g.UI.WorldPointToUILocalPoint(new Vector3(1f, 2f, 0f)), o.Transform.LocalPosition);

        // Scale falls as 1 minus the age in seconds: 0.5 at 0.5 s, zero at 1 s, then mirrored to
        // -0.25 at 1.25 s.
        g.Harness.RunSeconds(0.5f);
        Assert.Equal(0.5f, o.Transform.LocalScale.X, 2);
        g.Harness.RunSeconds(0.75f);
        Assert.Equal(-0.25f, o.Transform.LocalScale.Y, 2);
        // The first number is still active at 1.25 s, so this call cannot reuse it and the pool
        // grows to two.
        g.UI.ShowBloodText(Vector3.Zero, 41, 2);
        Assert.Equal(2, pool.Count);
        g.Harness.RunSeconds(0.3f);
        Assert.False(o.ActiveSelf);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);

        g.UI.ShowBloodText(Vector3.Zero, 42, 0);
        Assert.Equal(2, pool.Count);
        Assert.True(o.ActiveSelf);
        Assert.Equal("42", o.GetComponent<Label>()!.Text);
        Assert.Equal(0f, o.GetComponent<BloodText>()!.addTime);
    }

    [Fact]
    public void Reused_numbers_allocate_nothing()
    {
        using var g = new BattleGame();
        g.Start(0);
        // The type expression gives 0, 2, 0. Each round repeats the same values, so the measured
        // round needs no new text.
        for (int i = 0; i < 3; i++) g.UI.ShowBloodText(new Vector3(i, 1f, 0f), 100 + i, i % 2 * 2);
        g.Harness.RunSeconds(1.6f);
        for (int i = 0; i < 3; i++) g.UI.ShowBloodText(new Vector3(i, 1f, 0f), 100 + i, i % 2 * 2);
        g.Harness.RunSeconds(1.6f);

        // Two rounds have already run, the second on reused objects, so first-use costs stay out
        // of this count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) g.UI.ShowBloodText(new Vector3(i, 2f, 0f), 100 + i, i % 2 * 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, PoolsManager.Instantiate!.bloodTextPools.Count);
    }

    [Fact]
    public void Number_texts_are_made_once()
    {
        Assert.Same(NumberText.Of(123), NumberText.Of(123));
        Assert.Equal("-5", NumberText.Of(-5));
        Assert.Equal("20000", NumberText.Of(20000));
    }
}
