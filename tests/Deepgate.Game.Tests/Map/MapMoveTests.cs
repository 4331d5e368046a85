/*
 * Checks how TilemapManager moves the hero between walkable cells and thins out its walls, without
 * booting the game or building a map. Each test takes a bare manager with a hero from FreshMap,
 * fills the lists and bounds that the called method reads, then compares positions or list
 * contents afterwards. Cells turns "x,y;x,y" into points at z = 0, and the order of the text
 * matters because two of the tests depend on list order.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Boot;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Map;

public sealed class MapMoveTests
{
    private static TilemapManager FreshMap()
    {
        _ = new HeadlessHost();
        GameStatics.Reset();
        var tm = new SceneObject("TilemapManager").AddComponent<TilemapManager>();
        tm.player = new SceneObject("hero");
        return tm;
    }

    private static List<Vector3> Cells(string text) =>
        text.Length == 0
            ? new List<Vector3>()
            : text.Split(';').Select(c => c.Split(',')).Select(p => new Vector3(float.Parse(p[0]), float.Parse(p[1]), 0f)).ToList();

    // Walkable cells in list order, and where a hero at (10, 10) ends.
    [Theory]
    [InlineData("12,10;11,10", 11f, 10f)]     // the nearest wins
    [InlineData("11,10;9,10", 11f, 10f)]      // a tie keeps the earlier cell
    [InlineData("9,10;11,10", 9f, 10f)]
    [InlineData("12.9,10", 12.9f, 10f)]      // just inside the range
    [InlineData("13,10;10,14", 0f, 0f)]       // exactly 3 or more away: the origin
    [InlineData("", 0f, 0f)]
    public void PlayerRevision_snaps_to_the_first_nearest_cell_within_three_units_or_the_origin(string cells, float x, float y)
    {
        var tm = FreshMap();
        tm.goList = Cells(cells);
        tm.player!.Transform.LocalPosition = new Vector3(10f, 10f, 0f);
        tm.PlayerRevision();
        Assert.Equal(new Vector3(x, y, 0f), tm.player.Transform.LocalPosition);
    }

    [Fact]
    public void CleanWall_clears_walls_at_even_places_passing_over_the_one_after_each_removal_and_keeps_the_bounds()
    {
        var tm = FreshMap();
        var layer = new SceneObject("WallTilemap").AddComponent<TileLayer>();
        tm.wallTilemap = layer;
        (tm.mapMin_x, tm.mapMax_x, tm.mapMin_y, tm.mapMax_y) = (0.5f, 4.5f, 0.5f, 3.5f);
        // Walked by index while the list shrinks: place 0 lies on the bounds and stays; place 2,
        // (1.5, 2.5), goes, and (2.5, 1.5) slides into it unexamined; place 4 is by then (3.5,
        // 1.5) and goes too, leaving (3.5, 2.5) on odd place 5. Eight walls less two leaves six
        // tiles.
        tm.wallPosList = Cells("0.5,0.5;1.5,1.5;1.5,2.5;2.5,1.5;2.5,2.5;3.5,1.5;4.5,2.5;3.5,2.5");
        foreach (var w in tm.wallPosList) layer.SetTile(layer.WorldToCell(w), new Tile("wall"));

        tm.CleanWall();

        Assert.Equal(Cells("0.5,0.5;1.5,1.5;2.5,1.5;2.5,2.5;4.5,2.5;3.5,2.5"), tm.wallPosList);
        Assert.False(layer.HasTile(1, 2));
        Assert.False(layer.HasTile(3, 1));
        Assert.Equal(6, layer.TileCount);
    }

    [Fact]
    public void FlashMove_puts_the_hero_on_a_walkable_cell_and_an_empty_list_leaves_it()
    {
        var tm = FreshMap();
        tm.goList = Cells("1.5,1.5;4.5,2.5;7.5,3.5");
        // The target cell varies between calls, so the check is repeated; Contains needs an exact
        // match with a listed point.
        for (int i = 0; i < 20; i++)
        {
            tm.FlashMove();
            Assert.Contains(tm.player!.Transform.LocalPosition, tm.goList);
        }
        tm.goList.Clear();
        var at = tm.player!.Transform.LocalPosition;
        tm.FlashMove();
        Assert.Equal(at, tm.player.Transform.LocalPosition);
    }
}
