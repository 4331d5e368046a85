/*
 * Checks a tile layer's cell storage, its bounds, its change events and its conversion between
 * cells and world positions. Most tests make a layer under a grid object, edit cells and compare
 * the results; none of them steps a frame, so edits must take effect at once. Bounds are written
 * as minimum x and y, then maximum x and y, with the maximum exclusive.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;

namespace Deepgate.Engine.Tests.Tiles;

[Collection("World")]
public sealed class TileLayerTests
{
    /// <summary>
    /// The tests compare tiles by reference, so these shared instances also show whether a layer
    /// hands back the very tile it was given.
    /// </summary>
    private static readonly Tile Wall = new("wall");
    private static readonly Tile Floor = new("floor");

    /// <summary>
    /// The layer sits on a child of the grid, so its world origin is the sum of the two positions.
    /// </summary>
    private static TileLayer MakeLayer(Vector3 gridAt = default, Vector3 layerAt = default)
    {
        var grid = new SceneObject("Grid");
        grid.AddComponent<Grid>();
        grid.Transform.Position = gridAt;
        var o = new SceneObject("Walls", grid.Transform);
        o.Transform.LocalPosition = layerAt;
        return o.AddComponent<TileLayer>();
    }

    [Fact]
    public void Bounds_grow_with_set_tiles_keep_their_size_on_clear_and_shrink_on_compress()
    {
        new HeadlessHost();
        var layer = MakeLayer();
        Assert.Equal(new BoundsInt(0, 0, 0, 0), layer.CellBounds);

        layer.SetTile(new Vector2Int(3, 4), Wall);
        // A single tile at (3, 4) spans 3 to 4 and 4 to 5, as the maximum is one past the last
        // cell.
        Assert.Equal(new BoundsInt(3, 4, 4, 5), layer.CellBounds);
        layer.SetTile(new Vector2Int(-2, 1), Wall);
        layer.SetTile(new Vector2Int(5, 7), Floor);
        // The lowest corner comes from (-2, 1) and the highest from (5, 7) plus one, giving (-2,
        // 1, 6, 8).
        Assert.Equal(new BoundsInt(-2, 1, 6, 8), layer.CellBounds);
        Assert.Equal(3, layer.TileCount);

        layer.SetTile(new Vector2Int(5, 7), null);
        layer.SetTile(new Vector2Int(-2, 1), null);
        // Clearing the outermost tiles leaves the bounds too large on purpose of the rule tested
        // here: only compressing, or clearing everything, shrinks them.
        Assert.Equal(new BoundsInt(-2, 1, 6, 8), layer.CellBounds);

        layer.CompressBounds();
        Assert.Equal(new BoundsInt(3, 4, 4, 5), layer.CellBounds);

        layer.SetTile(new Vector2Int(3, 4), null);
        layer.CompressBounds();
        Assert.Equal(0, layer.CellBounds.Width);
        Assert.Equal(0, layer.TileCount);
    }

    [Fact]
    public void Clearing_all_tiles_empties_the_bounds_and_reports_every_cleared_cell()
    {
        new HeadlessHost();
        var layer = MakeLayer();
        layer.FillBox(new BoundsInt(0, 0, 3, 2), Wall);
        var changed = new List<Vector2Int>();
        // Subscribed after the fill, so only the clearing is counted: 3 by 2 cells, 6 events.
        layer.TileChanged += changed.Add;

        layer.ClearAllTiles();

        Assert.Equal(0, layer.TileCount);
        Assert.Equal(0, layer.CellBounds.Width);
        Assert.Equal(6, changed.Count);
        // (2, 1) is the far corner of the box, the last cell inside the exclusive maximum.
        Assert.Contains(new Vector2Int(2, 1), changed);
    }

    [Fact]
    public void Tile_changed_fires_only_for_real_changes()
    {
        new HeadlessHost();
        var layer = MakeLayer();
        var changed = new List<Vector2Int>();
        layer.TileChanged += changed.Add;
        var c = new Vector2Int(1, 1);

        layer.SetTile(c, Wall);
        layer.SetTile(c, Wall);      // same tile again
        layer[c] = Floor;            // replaced
        layer.SetTile(new Vector2Int(9, 9), null); // nothing there
        layer[c] = null;             // cleared
        layer[c] = null;

        // Setting, replacing and clearing each fire once. Setting the same tile again, or clearing
        // an empty cell, fires nothing.
        Assert.Equal(new[] { c, c, c }, changed);
        Assert.False(layer.HasTile(c));
        Assert.Null(layer.GetTile(c));
    }

    /// <summary>
    /// The negative rows tell flooring from truncation: -0.01 must give -1 and -1.5 must give -2,
    /// where a plain integer cast would give 0 and -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(0.99f, 0.5f, 0, 0)]
    [InlineData(1f, 1f, 1, 1)]
    [InlineData(-0.01f, 2.5f, -1, 2)]
    [InlineData(-1f, -1.5f, -1, -2)]
    public void World_to_cell_floors_relative_to_the_layer(float x, float y, int cx, int cy)
    {
        new HeadlessHost();
        var layer = MakeLayer(gridAt: new Vector3(10f, -4f, 0f), layerAt: new Vector3(0.5f, 0f, 0f));
        // Grid (10, -4) plus layer offset (0.5, 0), so that x and y are measured from the corner
        // of cell (0, 0).
        var origin = new Vector3(10.5f, -4f, 0f);

        Assert.Equal(new Vector2Int(cx, cy), layer.WorldToCell(origin + new Vector3(x, y, 0f)));
    }

    [Fact]
    public void Cell_to_world_is_the_lower_left_corner_and_the_centre_is_half_a_cell_in()
    {
        new HeadlessHost();
        var layer = MakeLayer(gridAt: new Vector3(10f, -4f, 0f), layerAt: new Vector3(0.5f, 0f, 0f));
        var cell = new Vector2Int(-3, 2);

        // Origin (10.5, -4) plus cell (-3, 2) gives (7.5, -2); the centre adds 0.5 on both axes.
        Assert.Equal(new Vector3(7.5f, -2f, 0f), layer.CellToWorld(cell));
        Assert.Equal(new Vector3(8f, -1.5f, 0f), layer.GetCellCenterWorld(cell));
        Assert.Equal(cell, layer.WorldToCell(layer.GetCellCenterWorld(cell)));
        // The corner itself belongs to its cell, so converting there and back gives the same cell.
        Assert.Equal(cell, layer.WorldToCell(layer.CellToWorld(cell)));
    }

    [Fact]
    public void Cells_and_blocks_visit_exactly_the_set_tiles()
    {
        new HeadlessHost();
        var layer = MakeLayer();
        layer.SetTile(0, 0, Wall);
        layer.SetTile(2, 1, Floor);

        var seen = new Dictionary<Vector2Int, Tile>();
        foreach (var (cell, tile) in layer.Cells) seen[cell] = tile;
        Assert.Equal(2, seen.Count);
        Assert.Same(Floor, seen[new Vector2Int(2, 1)]);

        int visits = 0;
        layer.ForEachCell((_, _) => visits++);
        Assert.Equal(2, visits);

        var block = new Tile?[6];
        // Returns the number of cells written, empty ones included, not the number of tiles found.
        Assert.Equal(6, layer.GetTilesBlock(new BoundsInt(0, 0, 3, 2), block));
        Assert.Same(Wall, block[0]);          // (0,0)
        // The block is stored row by row from the lowest y, so the index is y times the width plus
        // x, here 5.
        Assert.Same(Floor, block[1 * 3 + 2]); // (2,1)
        Assert.Equal(4, block.Count(t => t == null));
        // A buffer that is too short is filled as far as it goes: two of six cells, with no
        // exception.
        Assert.Equal(2, layer.GetTilesBlock(new BoundsInt(0, 0, 3, 2), new Tile?[2]));
    }

    [Fact]
    public void A_cloned_layer_owns_its_cells_shares_its_tiles_and_not_the_listeners()
    {
        new HeadlessHost();
        var layer = MakeLayer();
        layer.SetTile(1, 1, Wall);
        int originalEvents = 0;
        layer.TileChanged += _ => originalEvents++;

        // Clones from the root, so that the copy has its own grid above the layer.
        var copyRoot = SceneObject.Instantiate(layer.Owner.Transform.Root.Owner);
        var copy = copyRoot.GetComponentInChildren<TileLayer>()!;
        Assert.NotSame(layer, copy);
        Assert.Same(Wall, copy.GetTile(1, 1));
        Assert.Equal(layer.CellBounds, copy.CellBounds);

        copy.SetTile(1, 1, null);
        copy.SetTile(4, 4, Floor);

        Assert.Same(Wall, layer.GetTile(1, 1));
        Assert.False(layer.HasTile(4, 4));
        Assert.Equal(1, layer.TileCount);
        // Neither the cloning nor the two edits to the copy reached the handler on the original.
        Assert.Equal(0, originalEvents);
    }
}
