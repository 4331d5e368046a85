using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tiles;

/// <summary>
/// A tilemap: a sparse set of cells, each holding a shared <see cref="Tile"/>. Cells are 1 × 1 world unit;
/// cell (x, y) has its lower-left corner at the layer object's world position + (x, y) (the layer's
/// rotation and scale are not applied).
/// <see cref="CellBounds"/> grows as tiles are set and only shrinks on <see cref="CompressBounds"/>.
/// </summary>
public sealed class TileLayer : Component
{
    private Dictionary<Vector2Int, Tile> tiles = new();

    // Bounds of set cells, max exclusive; empty when xMax <= xMin.
    private int xMin, yMin, xMax, yMax;

    /// <summary>Tint multiplied into every tile's colour.</summary>
    public Color Color = Color.White;

    /// <summary>Higher orders draw later (on top).</summary>
    public int SortingOrder;

    /// <summary>Raised after a cell's tile changed (set, replaced or cleared).</summary>
    public event Action<Vector2Int>? TileChanged;

    /// <summary>Bumps on every change, so drawers can cache until it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Number of cells holding a tile.</summary>
    public int TileCount => tiles.Count;

    /// <summary>Box around the set cells (max exclusive); see <see cref="CompressBounds"/>.</summary>
    public BoundsInt CellBounds => new(xMin, yMin, xMax, yMax);

    /// <summary>The set cells, for <c>foreach (var (cell, tile) in layer.Cells)</c> without allocation. Do not change tiles while iterating.</summary>
    public CellCollection Cells => new(tiles);

    public Tile? GetTile(Vector2Int cell) => tiles.TryGetValue(cell, out var t) ? t : null;

    public Tile? GetTile(int x, int y) => GetTile(new Vector2Int(x, y));

    public bool HasTile(Vector2Int cell) => tiles.ContainsKey(cell);

    public bool HasTile(int x, int y) => tiles.ContainsKey(new Vector2Int(x, y));

    /// <summary>Direct cell access; assigning null clears the cell.</summary>
    public Tile? this[Vector2Int cell]
    {
        get => GetTile(cell);
        set => SetTile(cell, value);
    }

    public Tile? this[int x, int y]
    {
        get => GetTile(new Vector2Int(x, y));
        set => SetTile(new Vector2Int(x, y), value);
    }

    /// <summary>Places a tile in a cell; null clears it.</summary>
    public void SetTile(Vector2Int cell, Tile? tile)
    {
        if (tile == null)
        {
            if (!tiles.Remove(cell)) return;
        }
        else
        {
            if (tiles.TryGetValue(cell, out var old) && ReferenceEquals(old, tile)) return;
            tiles[cell] = tile;
            Grow(cell);
        }
        Version++;
        Raise(cell);
    }

    public void SetTile(int x, int y, Tile? tile) => SetTile(new Vector2Int(x, y), tile);

    /// <summary>Fills (or with null clears) every cell of a box.</summary>
    public void FillBox(BoundsInt box, Tile? tile)
    {
        for (int y = box.YMin; y < box.YMax; y++)
            for (int x = box.XMin; x < box.XMax; x++)
                SetTile(new Vector2Int(x, y), tile);
    }

    /// <summary>Clears every cell (raising <see cref="TileChanged"/> for each) and empties the bounds.</summary>
    public void ClearAllTiles()
    {
        if (tiles.Count == 0) { xMin = yMin = xMax = yMax = 0; return; }
        var cleared = new Vector2Int[tiles.Count];
        tiles.Keys.CopyTo(cleared, 0);
        tiles.Clear();
        xMin = yMin = xMax = yMax = 0;
        Version++;
        for (int i = 0; i < cleared.Length; i++) Raise(cleared[i]);
    }

    /// <summary>Shrinks <see cref="CellBounds"/> to the cells that hold a tile (empty when none do).</summary>
    public void CompressBounds()
    {
        if (tiles.Count == 0) { xMin = yMin = xMax = yMax = 0; return; }
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        foreach (var c in tiles.Keys)
        {
            if (c.X < x0) x0 = c.X;
            if (c.Y < y0) y0 = c.Y;
            if (c.X > x1) x1 = c.X;
            if (c.Y > y1) y1 = c.Y;
        }
        xMin = x0; yMin = y0; xMax = x1 + 1; yMax = y1 + 1;
    }

    /// <summary>Lower-left corner of a cell in world space.</summary>
    public Vector3 CellToWorld(Vector2Int cell)
    {
        var p = Transform.Position;
        return new Vector3(p.X + cell.X, p.Y + cell.Y, p.Z);
    }

    public Vector3 GetCellCenterWorld(Vector2Int cell) => CellToWorld(cell) + new Vector3(0.5f, 0.5f, 0f);

    /// <summary>The cell containing a world point (floor).</summary>
    public Vector2Int WorldToCell(Vector3 world)
    {
        var p = Transform.Position;
        return new Vector2Int((int)MathF.Floor(world.X - p.X), (int)MathF.Floor(world.Y - p.Y));
    }

    public Vector2Int WorldToCell(Vector2 world) => WorldToCell(new Vector3(world, 0f));

    /// <summary>Calls <paramref name="visit"/> for every set cell. Do not change tiles from inside it.</summary>
    public void ForEachCell(Action<Vector2Int, Tile> visit)
    {
        foreach (var kv in tiles) visit(kv.Key, kv.Value);
    }

    /// <summary>
    /// Copies the tiles of a box into <paramref name="into"/>, row by row from the bottom-left
    /// (index = (y - YMin) * Width + (x - XMin)); empty cells give null. Returns the number of entries
    /// written, which is less than the box's area when the array is too short.
    /// </summary>
    public int GetTilesBlock(BoundsInt box, Tile?[] into)
    {
        int w = Math.Max(0, box.Width), h = Math.Max(0, box.Height);
        int n = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (n >= into.Length) return n;
                into[n++] = GetTile(new Vector2Int(box.XMin + x, box.YMin + y));
            }
        return n;
    }

    private void Grow(Vector2Int c)
    {
        if (xMax <= xMin || yMax <= yMin)
        {
            xMin = c.X; yMin = c.Y; xMax = c.X + 1; yMax = c.Y + 1;
            return;
        }
        if (c.X < xMin) xMin = c.X;
        if (c.Y < yMin) yMin = c.Y;
        if (c.X >= xMax) xMax = c.X + 1;
        if (c.Y >= yMax) yMax = c.Y + 1;
    }

    private void Raise(Vector2Int cell)
    {
        var h = TileChanged;
        if (h == null) return;
        try { h(cell); }
        catch (Exception e) { Log.Error($"### tile change handler on {Owner.Name} failed: {e}"); }
    }

    protected internal override void OnCloned()
    {
        // The copy's dictionary is already its own; listeners belong to the original.
        TileChanged = null;
    }

    /// <summary>The set cells of a layer, enumerable without allocation.</summary>
    public readonly struct CellCollection
    {
        private readonly Dictionary<Vector2Int, Tile> tiles;
        internal CellCollection(Dictionary<Vector2Int, Tile> tiles) => this.tiles = tiles;
        public int Count => tiles.Count;
        public Enumerator GetEnumerator() => new(tiles.GetEnumerator());
    }

    public struct Enumerator
    {
        private Dictionary<Vector2Int, Tile>.Enumerator inner;
        internal Enumerator(Dictionary<Vector2Int, Tile>.Enumerator inner) => this.inner = inner;
        public bool MoveNext() => inner.MoveNext();
        public (Vector2Int Cell, Tile Tile) Current => (inner.Current.Key, inner.Current.Value);
    }
}
