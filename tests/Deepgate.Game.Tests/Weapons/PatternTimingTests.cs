/*
 * Checks the clock of the weapon patterns: when a piece first moves, when a sweep turns and when
 * pieces go back to the pool. Cases share one ShotStage, reset it, fire, and then run the game to
 * a moment just before and just after the expected one, so each time is held to a narrow window.
 * The last two tests fire twice without a reset in between, because they are about what a reused
 * piece carries over.
 */
using System.Numerics;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Tests.Weapons;

/// <summary>When pieces start moving and when they come back, fired with range 1.5 and speed 2.</summary>
public sealed class PatternTimingTests : IClassFixture<ShotStage>
{
    private readonly ShotStage s;

    public PatternTimingTests(ShotStage stage) => s = stage;

    private const float D = ShotStage.D, S = ShotStage.S;

    [Theory]
    [InlineData("weapon14", 1, 3, 0.3f)]   // 0.1 × i
    [InlineData("weapon21", 1, 2, 0.2f)]
    [InlineData("weapon23", 1, 1, 0.1f)]
    [InlineData("weapon12", 1, 4, 0.8f)]   // 0.2 × i
    [InlineData("weapon19", 8, 5, 0.8f)]   // 0.2 × (wave + column), wave 1 column 3
    [InlineData("weapon28", 1, 2, 0.6f)]   // 0.3 × i
    [InlineData("weapon31", 1, 1, 0.3f)]
    [InlineData("weapon10", 4, 3, 0.3f)]   // 0.3 × wave
    [InlineData("weapon2", 1, 2, 0f)]      // only the spin waits
    public void A_piece_stands_still_until_its_delay_has_passed(string id, int level, int index, float delay)
    {
        s.Reset();
        // Weapon28 and weapon31 fly toward the arrow, so it must stand away from P or their pieces
        // would have nowhere to go.
        s.AimAt(ShotStage.P + new Vector3(1f, 1f, 0f));
        s.Fx.wuqiName = id;
        s.Fx.Fire(id, ShotStage.P, level, D, S);
        var piece = s.Pieces(id)[index];
        var start = piece.Transform.LocalPosition;
        if (delay > 0f)
        {
            // The two readings fall 0.05 s either side of the delay: for 0.3 s the piece is still
            // at 0.25 s and has moved by 0.35 s.
            s.Game.RunSeconds(delay - 0.05f);
            Assert.Equal(start, piece.Transform.LocalPosition);
            s.Game.RunSeconds(0.1f);
        }
        else s.Game.Step();
        Assert.NotEqual(start, piece.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("weapon1", 1, 1.4f)]    // 2.8 units at 2 u/s
    [InlineData("weapon2", 1, 3f)]      // three plays of S × 0.5 s
    [InlineData("weapon4", 1, 1f)]      // 2 units at 2 u/s
    [InlineData("weapon10", 1, 2f)]     // three plays of S ÷ 3 s
    [InlineData("weapon13", 1, 1f)]     // the blast's own second
    [InlineData("weapon15", 1, 1.8f)]   // 2.4 units at S ÷ 1.5 u/s
    [InlineData("weapon17", 6, 1.1f)]   // 3.3 units at S × 1.5 u/s
    [InlineData("weapon25", 4, 1f)]     // 3 units at S × 1.5 u/s
    [InlineData("weapon26", 1, 1.5f)]   // 3.6 units at S × 1.2 u/s
    public void Every_piece_of_a_firing_returns_when_its_flight_ends(string id, int level, float seconds)
    {
        s.Reset();
        s.Fx.Fire(id, ShotStage.P, level, D, S);
        int n = s.Active(id);
        // Without this, a pattern that fired nothing would pass the checks below with zero equal
        // to zero.
        Assert.True(n > 0);
        // For weapon1 the window is 1.3 s to 1.5 s around 2.8 ÷ 2 = 1.4 s. Comparing with n also
        // catches a single piece that comes back early.
        s.Game.RunSeconds(seconds - 0.1f);
        Assert.Equal(n, s.Active(id));
        s.Game.RunSeconds(0.2f);
        Assert.Equal(0, s.Active(id));
    }

    [Fact]
    public void A_sweep_turns_round_at_the_far_end_of_its_range()
    {
        s.Reset();
        s.Fx.wuqiName = "weapon14";
        s.Fx.Weapon14(ShotStage.P, 1, D, S, "weapon14");
        var first = s.Pieces("weapon14")[0];
        // D + 1 = 2.5 units out at 2 u/s.
        s.Game.RunSeconds(1.2f);
        Assert.Equal(-45f, first.Transform.LocalRotation);
        s.Game.RunSeconds(0.1f);
        Assert.Equal(135f, first.Transform.LocalRotation);
        Assert.True(first.Transform.LocalPosition.X > ShotStage.P.X + 2.4f);
    }

    [Fact]
    public void Pieces_that_grow_are_reset_to_half_size_at_every_firing()
    {
        s.Reset();
        s.Fx.Weapon25(ShotStage.P, 4, D, S, "weapon25");
        var piece = s.Pieces("weapon25")[0];
        Assert.Equal(new Vector3(0.5f), piece.Transform.LocalScale);
        s.Game.RunSeconds(0.9f);
        Assert.True(piece.Transform.LocalScale.X > 0.6f);
        s.RunUntilReturned("weapon25");

        s.Fx.Weapon25(ShotStage.P, 4, D, S, "weapon25");
        // It must be the same object, grown by the first flight; a new one would not show that
        // firing sets the size back.
        Assert.Same(piece, s.Pieces("weapon25")[0]);
        Assert.Equal(new Vector3(0.5f), piece.Transform.LocalScale);
    }

    [Fact]
    public void Returned_pieces_are_reused_so_a_second_firing_makes_nothing_new()
    {
        s.Reset();
        s.Fx.Weapon2(ShotStage.P, 3, D, S, "weapon2");
        s.RunUntilReturned("weapon2");
        var first = s.Pieces("weapon2");

        s.Fx.Weapon2(ShotStage.P, 3, D, S, "weapon2");
        Assert.Equal(first, s.Pieces("weapon2"));
        Assert.Equal(5, s.Active("weapon2"));
        // The stop also ends the endless spin.
        s.RunUntilReturned("weapon2");
        // A spin left running would go on turning the piece while it lies idle in the pool.
        Assert.All(first, o => Assert.False(Tweens.IsTweening(o.Transform)));
    }
}
