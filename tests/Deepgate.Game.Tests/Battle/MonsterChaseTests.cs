/*
 * Checks how monsters walk towards the hero on a MonsterStage: the pause after spawning, speed,
 * direction and facing, what walls stop, and which types stay put. The hero stands at the origin,
 * so the way to him is the negated start position. Results are read from positions after a set
 * time, with small margins for physics and frame steps.
 */
using System.Numerics;

namespace Deepgate.Game.Tests.Battle;

public sealed class MonsterChaseTests
{
    // The room with a wall across it at cell column x = 3, floor to floor.
    private static string[] WalledRoom() =>
        MonsterStage.Room.Select((r, i) => i == 0 || i == MonsterStage.Room.Length - 1 ? r : r[..13] + "#" + r[14..]).ToArray();

    [Theory]
    [InlineData(6f, 0f, true)]
    [InlineData(-6f, 0f, false)]
    [InlineData(4f, -4f, true)]
    public void A_chaser_stands_half_a_second_then_walks_at_two_thirds_of_a_unit_a_second_facing_the_hero(float x, float y, bool facesLeft)
    {
        using var s = new MonsterStage();
        var m = s.Spawn(new Vector2(x, y));
        var start = MonsterStage.Pos(m);
        s.Seconds(0.45f);
        Assert.InRange(Vector2.Distance(MonsterStage.Pos(m), start), 0f, 0.01f);
        Assert.False(m.IsChasing);
        // Completes the half second of standing, so that the distance below is measured from the
        // start of the walk.
        s.Seconds(0.05f);
        var from = MonsterStage.Pos(m);
        s.Seconds(1.5f);
        var walked = MonsterStage.Pos(m) - from;
        // 1.5 seconds at two thirds of a unit a second make 1 unit.
        Assert.InRange(walked.Length(), 1f - 0.06f, 1f + 0.06f);
        // A dot product of at least 0.99 allows about 8 degrees off the straight line to the hero.
        Assert.InRange(Vector2.Dot(Vector2.Normalize(walked), Vector2.Normalize(-start)), 0.99f, 1f);
        Assert.Equal(facesLeft ? m.faceLeft : m.faceRight, m.Transform.LocalScale);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), m.faceLeft);
    }

    [Fact]
    public void Walls_stop_a_chaser_but_not_the_kinematic_boss()
    {
        using var s = new MonsterStage(WalledRoom());
        var m = s.Spawn(new Vector2(6.5f, 1f));
        var boss = s.Spawn(new Vector2(4.8f, -2f), type: 3, name: "m2");
        // Ends just before a boss casts its first skill at 4 seconds, so the boss can only have
        // crossed the wall by walking, not by a teleport or charge.
        s.Seconds(3.9f);
        Assert.True(m.IsChasing);
        // The wall fills x from 3 to 4. The monster is still chasing, so it is being held back and
        // not merely idle.
        Assert.InRange(MonsterStage.Pos(m).X, 4f, 6.5f);
        Assert.True(MonsterStage.Pos(boss).X < 3f, "boss at " + MonsterStage.Pos(boss));
        s.Seconds(4f);
        // Four more seconds of pushing must not let it slip through. The boss is not checked
        // again, as its skills have begun.
        Assert.InRange(MonsterStage.Pos(m).X, 4f, 6.5f);
    }

    [Fact]
    public void A_crate_and_a_flyer_never_chase()
    {
        using var s = new MonsterStage();
        var crate = s.Spawn(new Vector2(4f, 2f), type: 5);
        var flyer = s.Spawn(new Vector2(-4f, 2f), type: 4);
        // An ordinary monster would have walked about 1 unit by now, so unchanged positions do
        // mean that these two never set out.
        s.Seconds(2f);
        Assert.False(crate.IsChasing);
        Assert.False(flyer.IsChasing);
        Assert.Equal(new Vector2(4f, 2f), MonsterStage.Pos(crate));
        Assert.Equal(new Vector2(-4f, 2f), MonsterStage.Pos(flyer));
    }
}
