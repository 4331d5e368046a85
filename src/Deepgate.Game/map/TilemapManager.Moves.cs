using System.Numerics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Map;

// Map operations of the battle scrolls: teleport, wall clearing, snapping back, camera shake.
public sealed partial class TilemapManager
{
    /// <summary>How far the hero may be from a walkable cell and still be snapped onto it.</summary>
    public const float RevisionRange = 3f;

    /// <summary>Teleports the hero to a random walkable cell.</summary>
    public void FlashMove()
    {
        if (player == null || player.IsDestroyed || goList.Count == 0) return;
        player.Transform.LocalPosition = goList[Rng.Range(0, goList.Count)];
    }

    /// <summary>
    /// Shakes the camera and clears every other inner wall: walls at even places of the list go unless they
    /// lie on the outer bounds. A removal shifts the rest down, so the wall after a removed one is passed over.
    /// </summary>
    public void CleanWall()
    {
        MapShake();
        for (int index = 0; index < wallPosList.Count; index++)
        {
            if (index % 2 != 0) continue;
            var w = wallPosList[index];
            if (w.X == mapMin_x || w.X == mapMax_x || w.Y == mapMin_y || w.Y == mapMax_y) continue;
            wallTilemap?.SetTile(wallTilemap.WorldToCell(w), null);
            wallPosList.RemoveAt(index);
        }
    }

    /// <summary>Snaps the hero onto the nearest walkable cell closer than 3 units, or to the origin when none is.</summary>
    public void PlayerRevision()
    {
        if (player == null || player.IsDestroyed) return;
        player.Transform.LocalPosition = NearestWalkable(player.Transform.LocalPosition, goList);
    }

    /// <summary>The first of the nearest cells strictly closer than the range; the origin when there is none.</summary>
    public static Vector3 NearestWalkable(Vector3 from, List<Vector3> cells)
    {
        var best = Vector3.Zero;
        float limit = RevisionRange;
        for (int i = 0; i < cells.Count; i++)
        {
            float d = Vector3.Distance(cells[i], from);
            if (d < limit)
            {
                best = cells[i];
                limit = d;
            }
        }
        return best;
    }

    /// <summary>A short fading shake of the main camera.</summary>
    public void MapShake()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        cam.Transform.DoShakePosition(1.2f, new Vector3(0.1f, 0.1f, 0f), 10, 90f, true);
    }
}
