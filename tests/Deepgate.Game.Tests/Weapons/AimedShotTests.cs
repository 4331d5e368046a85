using System.Numerics;

namespace Deepgate.Game.Tests.Weapons;

public sealed class AimedShotTests
{
    // Monsters on the +x axis at these distances from the hero at the origin.
    [Theory]
    [InlineData(new float[0], 1, 1.5f, 0)]
    [InlineData(new[] { 2f }, 12, 1.5f, 1)]
    [InlineData(new[] { 1f, 2f, 3f, 4f }, 1, 1.5f, 2)]
    [InlineData(new[] { 1f, 2f, 3f, 4f }, 3, 1.5f, 3)]
    [InlineData(new[] { 1f, 2f, 3f, 4.5f, 4.6f }, 9, 1.5f, 4)] // 4.6 lies beyond range + 3
    [InlineData(new[] { 6f }, 1, 1.5f, 0)]
    public void Aimed_shots_take_the_nearest_monsters_within_range_plus_three_at_most_level_div_3_plus_2(float[] at, int level, float distance, int shots)
    {
        var s = new ArcsStage();
        foreach (float x in at.Reverse()) s.Monster(x, 0f);
        s.Fx.Weapon9(Vector3.Zero, level, distance, 2f, "weapon9");
        var fired = s.Effects("weapon9");
        Assert.Equal(shots, fired.Count);
        s.Run(2.5f);
        // Nearest first: each shot ends on its own monster, in order of distance.
        for (int i = 0; i < shots; i++) Assert.Equal(at[i], fired[i].Transform.LocalPosition.X, 4);
    }

    // Target offset from the hero, expected rotation z (flight angle + 225).
    [Theory]
    [InlineData(3f, 0f, 225f)]
    [InlineData(0f, 3f, 315f)]
    [InlineData(-3f, 0f, 405f)]
    [InlineData(0f, -3f, 135f)]
    [InlineData(2f, -2f, 180f)]
    [InlineData(-2f, 2f, 360f)]
    public void An_aimed_shot_turns_to_point_its_art_along_its_flight_and_stops_where_the_monster_stood(float dx, float dy, float rotation)
    {
        var hero = new Vector3(4f, 4f, 0f);
        var s = new ArcsStage(hero);
        // Three units out, so every flight at 2 u/s takes 1.5 s.
        var dir = Vector2.Normalize(new Vector2(dx, dy)) * 3f;
        var m = s.Monster(hero.X + dir.X, hero.Y + dir.Y);
        s.Fx.Weapon9(hero, 1, 1.5f, 2f, "weapon9");
        var shot = Assert.Single(s.Effects("weapon9"));
        Assert.Equal(rotation, shot.Transform.LocalRotation, 3);
        float off = (135f + rotation) - MathF.Atan2(dy, dx) * 180f / MathF.PI;
        Assert.True(MathF.Abs(MathF.IEEERemainder(off, 360f)) < 1e-3f, $"the art points {off}° off its flight");

        // The monster walks off; the shot still flies to where it was and returns to the pool there.
        var aim = m.Transform.LocalPosition;
        m.Transform.LocalPosition += new Vector3(1f, 1f, 0f);
        s.Run(3f / 2f - 0.1f);
        Assert.True(shot.ActiveSelf);
        s.Run(0.2f);
        Assert.False(shot.ActiveSelf);
        Assert.Equal(aim.X, shot.Transform.LocalPosition.X, 4);
        Assert.Equal(aim.Y, shot.Transform.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(new[] { 4f, 6f }, 1, 30f, 1)] // the range plays no part: 6 is beyond 5
    [InlineData(new[] { 1f, 2f, 3f, 4f, 5f }, 1, 0f, 3)]
    [InlineData(new[] { 1f, 2f, 3f, 4f, 5f }, 3, 0f, 4)]
    public void Piercing_shots_look_five_units_round_and_fly_on_to_three_times_the_way(float[] at, int level, float distance, int shots)
    {
        var s = new ArcsStage();
        foreach (float y in at) s.Monster(0f, y);
        s.Fx.Weapon16(Vector3.Zero, level, distance, 2f, "weapon16");
        var fired = s.Effects("weapon16");
        Assert.Equal(shots, fired.Count);
        // Linear at 2 u/s over three legs, ending three times as far out as the monster.
        float total = 3f * at[0] / 2f;
        s.Run(total - 0.05f);
        Assert.True(fired[0].ActiveSelf);
        Assert.Equal(3f * at[0] - 0.1f, fired[0].Transform.LocalPosition.Y, 1);
        s.Run(0.1f);
        Assert.False(fired[0].ActiveSelf);
        Assert.Equal(3f * at[0], fired[0].Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, fired[0].Transform.LocalRotation);
    }

    [Fact]
    public void Shots_come_from_the_pool_and_go_back_to_it()
    {
        var s = new ArcsStage();
        s.Monster(1f, 0f);
        s.Monster(0f, 1.5f);
        s.Fx.Weapon9(Vector3.Zero, 1, 1.5f, 2f, "weapon9");
        var first = s.Effects("weapon9");
        Assert.All(first, p => Assert.Equal("Finish", p.Tag));
        s.Run(1f);
        Assert.Empty(s.Effects("weapon9"));
        s.Fx.Weapon9(Vector3.Zero, 1, 1.5f, 2f, "weapon9");
        Assert.True(first.ToHashSet().SetEquals(s.Effects("weapon9")), "the second firing made new shots");
        Assert.Equal(2, s.Pools.effectPools.Count);
    }
}
