/*
 * Checks that the exit door wins the battle by the hero's distance from it, then destroys itself
 * and opens one win panel.
 */
using System.Numerics;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Map;

public sealed class DoorControllerTests
{
    /// <summary>
    /// Matches by prefix, so a panel with a suffix such as "(Clone)" is counted too.
    /// </summary>
    private static int WinPanels() =>
        UIManager.Instantiate!.canvas!.Transform.Children.Count(c => c.Owner.Name.StartsWith("WinPanel", StringComparison.Ordinal));

    [Fact]
    public void The_door_wins_once_the_hero_is_closer_than_half_a_unit()
    {
        using var g = new WaveGame();
        g.Enter(0, autoWaves: false);
        g.Game.Step();
        var m = g.Map;
        var hero = m.player!;
        m.CreateDoor(MapGame.Centre(6, 6));
        var door = m.door!;
        var centre = door.Transform.Position;

        // Exactly 0.5 away is not close enough; 0.49 below is.
        hero.Transform.Position = centre + new Vector3(0.5f, 0f, 0f);
        g.Game.Step(2);
        Assert.False(door.IsDestroyed);
        Assert.Equal(0, WinPanels());

        hero.Transform.Position = centre + new Vector3(0f, -0.49f, 0f);
        g.Game.Step(2);
        Assert.True(door.IsDestroyed);
        Assert.Equal(1, WinPanels());
        // More frames show that the win is not raised a second time.
        g.Game.Step(5);
        Assert.Equal(1, WinPanels());
    }
}
