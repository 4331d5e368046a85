/*
 * Follows thrown weapons along their arcs: the lob of weapon5, the boomerang of weapon8, and the
 * paired throws of weapon22 and weapon24. Each case builds its own ArcsStage at P, fires once, and
 * runs it forward in steps chosen to land just before and just after a change of phase. Times add
 * up over the Run calls of a test, so changing one shifts all the later checks.
 */
using System.Numerics;
using Deepgate.Engine.Random;

namespace Deepgate.Game.Tests.Weapons;

public sealed class ThrowTests
{
    private static readonly Vector3 P = new(2f, 3f, 0f);

    [Theory]
    [InlineData(true, 1, 3f, 1)]
    [InlineData(false, 1, 3f, 1)]
    [InlineData(true, 3, 2f, 2)]
    [InlineData(false, 6, 2.5f, 3)]
    public void A_lob_goes_behind_the_hero_rises_hangs_and_falls_three_below_its_start(bool faceLeft, int level, float distance, int throws)
    {
        var s = new ArcsStage(P, faceLeft);
        // The same seed is set before the firing and again before the draws below, so the test
        // predicts the random reach and rise. The pairs must be drawn in the order the throws use
        // them.
        Rng.Seed(7);
        s.Fx.Weapon5(P, level, distance, 2f, "weapon5");
        // Reach then rise for each throw, in that order.
        Rng.Seed(7);
        var draws = Enumerable.Range(0, throws).Select(_ => (Rx: Rng.Range(1f, distance), Ry: Rng.Range(1f, 3.5f))).ToArray();
        var lobs = s.Effects("weapon5");
        Assert.Equal(throws, lobs.Count);

        // The throws of one lob share the same timing: up at 0.75 s, still at that height at 0.95
        // s, still out at 1.7 s and gone by 1.8 s.
        s.Run(0.75f);
        var peak = lobs.Select(l => l.Transform.LocalPosition.Y).ToArray();
        s.Run(0.2f);
        for (int i = 0; i < throws; i++)
        {
            Assert.Equal(P.Y + draws[i].Ry, peak[i], 4);
            Assert.Equal(peak[i], lobs[i].Transform.LocalPosition.Y, 4);
        }
        s.Run(0.75f);
        Assert.All(lobs, l => Assert.True(l.ActiveSelf));
        s.Run(0.1f);
        float side = faceLeft ? 1f : -1f;
        for (int i = 0; i < throws; i++)
        {
            Assert.False(lobs[i].ActiveSelf);
            Assert.Equal(P.X + side * draws[i].Rx, lobs[i].Transform.LocalPosition.X, 4);
            // The rise counts again on the way down: with a rise of 2 from y = 3, the peak is 5
            // and the end is 3 - (2 + 3) = -2.
            Assert.Equal(P.Y - (draws[i].Ry + 3f), lobs[i].Transform.LocalPosition.Y, 4);
        }
    }

    [Theory]
    [InlineData(true, 1, 1.5f)]
    [InlineData(false, 1, 1.5f)]
    [InlineData(true, 4, 2.5f)]
    public void A_boomerang_flies_ahead_two_and_a_half_then_back_past_the_hero_to_the_range_behind(bool faceLeft, int level, float distance)
    {
        var s = new ArcsStage(P, faceLeft);
        s.Fx.Weapon8(P, level, distance, 2f, "weapon8");
        var blades = s.Effects("weapon8");
        // Whole-number division: levels 1 to 3 give one blade, level 4 gives two.
        Assert.Equal(level / 4 + 1, blades.Count);
        float ahead = faceLeft ? -1f : 1f;

        // Each throw i lags 0.2 × i behind the first; the first is out at 0.75 s and hangs until 1 s.
        s.Run(0.8f);
        Assert.Equal(P.X + 2.5f * ahead, blades[0].Transform.LocalPosition.X, 4);
        if (blades.Count > 1) Assert.NotEqual(P.X + 2.5f * ahead, blades[1].Transform.LocalPosition.X, 2);
        // At 0.95 s the second blade has just arrived and the first has not yet left, so both are
        // at the far point. This works for two blades at most; a third would arrive only at 1.15
        // s, after the first has turned back.
        s.Run(0.15f);
        Assert.All(blades, b => Assert.Equal(P.X + 2.5f * ahead, b.Transform.LocalPosition.X, 4));
        // The way back starts at 1 s and takes 0.75 s, each throw keeping its lag.
        s.Run(0.75f + 0.2f * (blades.Count - 1));
        Assert.True(blades[^1].ActiveSelf);
        s.Run(0.1f);
        foreach (var b in blades)
        {
            Assert.False(b.ActiveSelf);
            // The range counts from the hero on the side away from the throw: facing left with
            // 2.5, the blade ends at x = 2 + 2.5 = 4.5.
            Assert.Equal(P.X - distance * ahead, b.Transform.LocalPosition.X, 4);
            Assert.Equal(P.Y, b.Transform.LocalPosition.Y, 4);
        }
    }

    // Level, pairs, the first point after the start and the end point of the left piece (offsets from P).
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void Curved_throws_go_out_in_pairs_through_their_points_and_stop_at_the_last(int level, int pairs)
    {
        var s = new ArcsStage(P);
        s.Fx.Weapon22(P, level, 1.5f, 2f, "weapon22");
        var pieces = s.Effects("weapon22");
        Assert.Equal(2 * pairs, pieces.Count);
        var left = pieces[0];
        var bend = P + new Vector3(-1.6f, 2.5f, 0f);
        float nearest = float.MaxValue;
        // The position is sampled once a step, so the piece may pass the bend between two samples;
        // the check therefore asks for the nearest distance and not for an exact hit.
        for (int f = 0; f < 120; f++)
        {
            s.Host.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(left.Transform.LocalPosition, bend));
        }
        Assert.True(nearest < 0.1f, $"the left throw passed {nearest} from its bend");
        // The later pairs set off 0.2 s apart, so the last is still out after the first came down.
        Assert.False(left.ActiveSelf);
        Assert.Equal(pairs > 1, pieces[^1].ActiveSelf);
        // The last pair lags by 0.2 × (pairs - 1), so this wait outlasts it by one more lag.
        s.Run(0.2f * pairs);
        for (int i = 0; i < pieces.Count; i++)
        {
            bool isLeft = i % 2 == 0;
            Assert.False(pieces[i].ActiveSelf);
            // The sides mirror each other through P, in height as well: left ends 1.5 below and
            // right 1.5 above.
            var end = P + (isLeft ? new Vector3(-4f, -1.5f, 0f) : new Vector3(4f, 1.5f, 0f));
            Assert.Equal(end.X, pieces[i].Transform.LocalPosition.X, 4);
            Assert.Equal(end.Y, pieces[i].Transform.LocalPosition.Y, 4);
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 4)]
    public void Zig_zag_throws_go_right_and_left_a_tenth_of_a_second_apart_and_stop_at_their_last_point(int level, int pairs)
    {
        var s = new ArcsStage(P);
        s.Fx.Weapon24(P, level, 1.5f, 2f, "weapon24");
        var pieces = s.Effects("weapon24");
        Assert.Equal(2 * pairs, pieces.Count);
        // Pieces 2 and 3 are the second pair, due to leave at 0.1 s, so they must still be at P.
        // Every row needs at least two pairs for this.
        s.Run(0.05f);
        Assert.Equal(P, pieces[2].Transform.LocalPosition);
        Assert.Equal(P, pieces[3].Transform.LocalPosition);
        // With the 0.05 s already run, this stops 0.05 s before the last pair lands: for two pairs
        // at 4.05 s, when the landing is due at 4.1 s.
        s.Run(4f - 0.05f + 0.1f * (pairs - 1) - 0.05f);
        Assert.True(pieces[^1].ActiveSelf);
        s.Run(0.1f);
        for (int i = 0; i < pieces.Count; i++)
        {
            bool right = i % 2 == 0;
            Assert.False(pieces[i].ActiveSelf);
            var end = P + (right ? new Vector3(5f, 1f, 0f) : new Vector3(-5f, -1f, 0f));
            Assert.Equal(end.X, pieces[i].Transform.LocalPosition.X, 4);
            Assert.Equal(end.Y, pieces[i].Transform.LocalPosition.Y, 4);
        }
    }
}
