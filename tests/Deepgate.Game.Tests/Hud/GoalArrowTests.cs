using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Hud;

public sealed class GoalArrowTests
{
    // A 1170 × 2532 screen: the arrow keeps 70 from the sides, 330 from the top and 420 from the bottom, and
    // aims from the middle of what is left (585, 1221).
    private static readonly Vector2 ScreenSize = new(1170, 2532);

    // Target on screen (y down), door or boss, where the arrow stands and its turn (0 up, 90 left, -90 right, 180 down).
    public static TheoryData<Vector2, bool, Vector2?, float> Cases => new()
    {
        { new(585 + 3000, 1221), true, new(1100, 1221), -90f },
        { new(585 - 3000, 1221), false, new(70, 1221), 90f },
        { new(585, -5000), true, new(585, 330), 0f },
        { new(585, 9000), false, new(585, 2112), 180f },
        // Out past a corner: along the line from the middle, stopped at the nearer margin.
        { new(585 + 2000, 1221 - 2000), true, new(1100, 1221 - 515), -45f },
        // A door in sight gets the arrow floating over it, pointing down; a boss in sight gets none.
        { new(300, 900), true, new(300, 810), 180f },
        { new(300, 900), false, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_arrow_stands_at_the_inner_edge_towards_its_target(Vector2 target, bool door, Vector2? at, float angle)
    {
        var p = GoalArrow.Place(target, door, ScreenSize, 1f);
        if (at == null)
        {
            Assert.Null(p);
            return;
        }
        Assert.NotNull(p);
        Assert.Equal(at.Value.X, p.Value.At.X, 1);
        Assert.Equal(at.Value.Y, p.Value.At.Y, 1);
        Assert.Equal(angle, p.Value.Angle, 1);
    }
}

public sealed class GoalArrowInBattleTests
{
    [Fact]
    public void In_a_battle_the_arrow_shows_towards_a_door_far_off_and_goes_with_it()
    {
        using var g = ChoiceStage.Started();
        var arrow = g.UI.battleUI!.Transform.Find("goalArrow")!.Owner.GetComponent<GoalArrow>()!;
        g.Harness.Step(2);
        Assert.False(arrow.image!.Enabled);

        var tm = TilemapManager.Instantiate!;
        var hero = PlayerManager.Instantiate!.player!.Transform.Position;
        var door = new SceneObject("Door");
        door.Transform.Position = hero + new Vector3(40f, 0f, 0f);
        tm.door = door;
        g.Harness.Step(2);
        Assert.True(arrow.image.Enabled);
        var at = UIUtil.GetScreenCenter((RectTransform)arrow.Transform);
        Assert.True(at.X > Screen.Width * 0.8f, $"the arrow stands at {at}");

        SceneObject.Destroy(door);
        g.Harness.Step(2);
        Assert.False(arrow.image.Enabled);
    }
}
