/*
 * Covers the weapons that stay around the hero: spinners, the blade cross, the auras and the
 * free-standing circle. Each test builds a fresh ArcsStage, fires a weapon directly on its
 * EffectManager and reads the active pieces with Orbit, whose pool order is the placement order
 * the index checks rely on. Piece positions are local to the follow parent, which carries and
 * turns the rings, so only the circling test looks at world positions.
 */
using System.Numerics;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Tests.Weapons;

public sealed class OrbitTests
{
    /// <summary>
    /// Lets the theories choose a weapon by id. An id without a case of its own fires as weapon30,
    /// so a new weapon in the data needs a case here.
    /// </summary>
    private static void Fire(ArcsStage s, string id, int level, float distance)
    {
        switch (id)
        {
            case "weapon3": s.Fx.Weapon3(level, distance, id); break;
            case "weapon7": s.Fx.Weapon7(level, distance, id); break;
            case "weapon20": s.Fx.Weapon20(level, distance, id); break;
            case "weapon27": s.Fx.Weapon27(level, distance, id); break;
            case "weapon29": s.Fx.Weapon29(level, distance, id); break;
            default: s.Fx.Weapon30(level, distance, id); break;
        }
    }

    // Spinners: weapon, level, range, expected angles (degrees, in placement order), ring radius.
    public static TheoryData<string, int, float, int[], float> Spinners => new()
    {
        { "weapon7", 1, 1.5f, new[] { 0, 180 }, 1.2f },
        { "weapon7", 2, 1.5f, new[] { 0, 120, 240 }, 1.2f },
        { "weapon7", 10, 2f, new[] { 0, 51, 102, 153, 204, 255, 306 }, 1.7f },
        { "weapon20", 1, 1.5f, new[] { 0, 120, 240 }, 1f },
        { "weapon20", 4, 1.5f, new[] { 0, 90, 180, 270 }, 1f },
        { "weapon27", 2, 1.5f, new[] { 0, 180 }, 1.25f },
        { "weapon27", 3, 2.5f, new[] { 0, 120, 240 }, 2.25f },
    };

    /// <summary>
    /// The radius is the range less a fixed inset per weapon: 0.3 for weapon7, 0.5 for weapon20 and
    /// 0.25 for weapon27. The step is 360 divided by the piece count, cut to whole degrees, so
    /// seven pieces stand 51° apart and the last is at 306°, leaving a slightly wider gap before
    /// the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spinners))]
    public void Spinners_ring_the_hero_at_the_range_less_their_inset_evenly_by_whole_degrees(string id, int level, float distance, int[] angles, float radius)
    {
        var s = new ArcsStage();
        Fire(s, id, level, distance);
        var ring = s.Orbit(id);
        Assert.Equal(angles.Length, ring.Count);
        for (int i = 0; i < angles.Length; i++)
        {
            float a = angles[i] * MathF.PI / 180f;
            var p = ring[i].Transform.LocalPosition;
            Assert.Equal(radius * MathF.Cos(a), p.X, 4);
            Assert.Equal(radius * MathF.Sin(a), p.Y, 4);
            Assert.Equal(1f, p.Z);
            Assert.Same(s.Pools.eFollowParent!.Transform, ring[i].Transform.Parent);
        }
        // Each spins on its own, the later ones a hundredth of a second behind.
        float before = ring[0].Transform.LocalRotation;
        s.Run(0.25f);
        // More than 100° in a quarter of a second means a spin faster than 400° a second.
        Assert.True(ring[0].Transform.LocalRotation > before + 100f);
    }

    // The cross: level, range, expected ring radii from the first placed.
    [Theory]
    [InlineData(1, 1.5f, new[] { 1.5f })]
    [InlineData(3, 1.5f, new[] { 1.5f })]
    [InlineData(4, 1.5f, new[] { 2.3f, 1.5f })]
    [InlineData(9, 2f, new[] { 3.6f, 2.8f, 2f })]
    public void The_cross_places_its_outermost_ring_first_each_blade_pointing_away_from_the_hero(int level, float distance, float[] radii)
    {
        // Rings lie 0.8 apart, starting at the range: level 9 with range 2 gives 2, 2.8 and 3.6,
        // listed from the outside in.
        var s = new ArcsStage();
        s.Fx.Weapon3(level, distance, "weapon3");
        var blades = s.Orbit("weapon3");
        Assert.Equal(4 * radii.Length, blades.Count);
        for (int i = 0; i < blades.Count; i++)
        {
            var p = blades[i].Transform.LocalPosition;
            // Integer division maps each group of four blades to its ring, so blades 4 to 7 use
            // radii[1].
            Assert.Equal(radii[i / 4], new Vector2(p.X, p.Y).Length(), 4);
            Assert.Equal(1f, p.Z);
            // Art points up-left (135°); turned by its rotation it must point along its own offset.
            float pointing = 135f + blades[i].Transform.LocalRotation;
            float outward = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
            // The two angles may differ by full turns and still point the same way, so the
            // difference is wrapped before it is compared with 0.
            Assert.Equal(0f, Wrap(pointing - outward), 3);
        }
        // Left, right, up, down within each ring.
        Assert.True(blades[0].Transform.LocalPosition.X < 0f && blades[1].Transform.LocalPosition.X > 0f);
        Assert.True(blades[2].Transform.LocalPosition.Y > 0f && blades[3].Transform.LocalPosition.Y < 0f);
    }

    /// <summary>
    /// Brings an angle into -180 to 180. The remainder keeps the sign of its input, so both ends
    /// need a correction: 270 becomes -90, and -270 becomes 90.
    /// </summary>
    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg > 180f) deg -= 360f;
        if (deg < -180f) deg += 360f;
        return deg;
    }

    /// <summary>
    /// The scale of weapon29 equals the range, whereas weapon30 stays at 3 for ranges 1.5 and 4
    /// alike. Level changes neither.
    /// </summary>
    [Theory]
    [InlineData("weapon29", 1, 1.5f, 1.5f)]
    [InlineData("weapon29", 7, 2.3f, 2.3f)]
    [InlineData("weapon30", 1, 1.5f, 3f)]
    [InlineData("weapon30", 9, 4f, 3f)]
    public void An_aura_is_one_piece_on_the_hero_sized_by_range_or_fixed(string id, int level, float distance, float scale)
    {
        var s = new ArcsStage();
        Fire(s, id, level, distance);
        var aura = Assert.Single(s.Orbit(id));
        Assert.Equal(new Vector3(0f, 0f, 1f), aura.Transform.LocalPosition);
        Assert.Equal(new Vector3(scale, scale, scale), aura.Transform.LocalScale);
    }

    [Fact]
    public void Each_firing_replaces_the_ring_whole_with_no_new_pieces_once_the_pool_holds_enough()
    {
        var s = new ArcsStage();
        s.Fx.Weapon7(2, 1.5f, "weapon7");
        var first = s.Orbit("weapon7");
        Assert.Equal(3, first.Count);
        // A piece worn out by hits is gone until the next firing rebuilds the ring.
        first[1].GetComponent<EffectController>()!.durability_now = 1;
        // With one point of durability left, a single hit retires the piece and leaves two active.
        first[1].GetComponent<EffectController>()!.CountHit();
        Assert.Equal(2, s.Orbit("weapon7").Count);

        s.Fx.Weapon7(2, 1.5f, "weapon7");
        Assert.Equal(3, s.Orbit("weapon7").Count);
        s.Fx.Weapon7(1, 1.5f, "weapon7");
        var after = s.Orbit("weapon7");
        Assert.Equal(2, after.Count);
        // Two pieces stand at 0° and 180°, so the second lies at x = -1.2. It would be at 120° had
        // the ring of three only lost a piece.
        Assert.Equal(-1.2f, after[1].Transform.LocalPosition.X, 4);
        // The smaller ring uses two of the three pooled pieces, and the third stays in the pool
        // inactive.
        Assert.Equal(3, s.Pools.eFollowPools.Count);

        // A range bonus shows as a larger aura at the next firing.
        s.Fx.Weapon29(1, 1.5f, "weapon29");
        s.Fx.Weapon29(1, 2f, "weapon29");
        Assert.Equal(2f, Assert.Single(s.Orbit("weapon29")).Transform.LocalScale.X);
        // Replacing one weapon's ring leaves another's alone.
        Assert.Equal(2, s.Orbit("weapon7").Count);
    }

    [Fact]
    public void The_rings_circle_with_the_hero()
    {
        var s = new ArcsStage(new Vector3(5f, 3f, 0f));
        s.Fx.Weapon3(1, 1.5f, "weapon3");
        s.Run(1.25f);
        // Index 1 is the right blade, by the left, right, up, down placement order.
        var blade = s.Orbit("weapon3")[1];
        // World position is needed, because the local offset does not show the turning of the
        // parent. After 1.25 s at 72° a second the blade is 90° round, 1.5 above the hero's y of
        // 3.
        var w = blade.Transform.Position;
        // The parent sits on the hero and turned 72°/s: the right blade is now at about 90°.
        Assert.Equal(5f, w.X, 1);
        Assert.Equal(4.5f, w.Y, 1);
    }

    [Fact]
    public void One_rotate_hangs_a_spinning_ring_on_the_hero_each_call_one_more()
    {
        var s = new ArcsStage();
        s.Fx.OneRotate();
        s.Fx.OneRotate();
        var rings = s.Hero.Transform.Children.Select(c => c.Owner).Where(o => o.Name.StartsWith("Circle_0", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, rings.Count);
        Assert.Equal(new Vector3(3f, 3f, 3f), rings[0].Transform.LocalScale);
        Assert.Equal(Vector3.Zero, rings[0].Transform.LocalPosition);
        Assert.Equal("Finish", rings[0].Tag);
        s.Run(1.5f);
        // Half a turn in 1.5 s is a rate of 120° a second.
        Assert.Equal(180f, rings[0].Transform.LocalRotation, 0);
        s.Run(2f);
        // Restarting every 3 s: 3.5 s in it is half a turn past the restart.
        Assert.Equal(60f, rings[0].Transform.LocalRotation % 360f, 0);
    }
}
