using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Content.Map;

namespace Deepgate.Bench;

/// <summary>A stage template drawn again with every cell doubled in both directions (bench only).</summary>
public static class WideRoom
{
    public const int Factor = 2;

    /// <summary>Registers the doubled copy of <paramref name="stage"/> and returns its path.</summary>
    public static string Register(string stage)
    {
        string path = stage + "_wide";
        var source = Resources.Load(stage);
        if (source == null) return stage;
        Resources.Register(path, () => Build(source));
        return path;
    }

    private static SceneObject Build(SceneObject source)
    {
        var root = SceneObject.CreateTemplate(source.Name + "_wide");
        var grid = new SceneObject("Grid", root.Transform);
        grid.AddComponent<Grid>();
        Copy(source, "GroundTilemap", grid, MapTemplates.GroundOrder, solid: false);
        Copy(source, "WallTilemap", grid, MapTemplates.WallOrder, solid: true);
        return root;
    }

    private static bool Inner(int v, int d, int min, int max) =>
        (v == min && d == Factor - 1) || (v == max - 1 && d == 0);

    private static void Copy(SceneObject source, string name, SceneObject grid, int order, bool solid)
    {
        var from = source.Transform.Find("Grid/" + name)?.Owner.GetComponent<TileLayer>();
        var o = new SceneObject(name, grid.Transform);
        var layer = o.AddComponent<TileLayer>();
        layer.SortingOrder = order;
        if (solid) o.AddComponent<TileLayerCollider2D>();
        if (from == null) return;
        var b = from.CellBounds;
        for (int y = b.YMin; y < b.YMax; y++)
            for (int x = b.XMin; x < b.XMax; x++)
            {
                var tile = from.GetTile(x, y);
                if (tile == null) continue;
                for (int dy = 0; dy < Factor; dy++)
                    for (int dx = 0; dx < Factor; dx++)
                    {
                        // The outer wall stays one cell thick, so the ring just inside it (where the
                        // waves come in) is floor, as in the room itself.
                        if (solid && (Inner(x, dx, b.XMin, b.XMax) || Inner(y, dy, b.YMin, b.YMax))) continue;
                        layer.SetTile(x * Factor + dx, y * Factor + dy, tile);
                    }
            }
    }
}
