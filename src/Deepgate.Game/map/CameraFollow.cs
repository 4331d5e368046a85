using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.Map;

/// <summary>Eases the camera after the hero in physics steps, keeping the view inside the map's bounds.</summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>Half the view's width and height in world units that the clamps keep inside the map.</summary>
    public const float HalfViewX = 4.16f, HalfViewY = 9.5f;

    /// <summary>The top clamp stops half a cell nearer the edge than the bottom one: the view is 9 units tall
    /// each side, so with 9.5 a hero on the top walkable row stood half off the screen.</summary>
    public const float HalfViewTopY = HalfViewY - 0.5f;

    public SceneObject? player;
    public float smooth = 0.1f;

    private readonly List<SceneObject> found = new();

    protected override void FixedUpdate()
    {
        if (player == null || player.IsDestroyed)
        {
            player = FindHero();
            return;
        }
        var tm = TilemapManager.Instantiate;
        var cur = Transform.Position;
        var target = Target(player.Transform.Position, cur.Z, tm);
        Transform.Position = cur + (target - cur) * Math.Clamp(smooth, 0f, 1f);
    }

    /// <summary>Where the camera heads for: the hero, clamped to the bounds (the upper clamp wins on narrow maps).</summary>
    public static Vector3 Target(Vector3 hero, float cameraZ, TilemapManager? tm)
    {
        float tx = hero.X, ty = hero.Y;
        if (tm != null)
        {
            if (tx <= tm.mapMin_x + HalfViewX) tx = tm.mapMin_x + HalfViewX;
            if (tx >= tm.mapMax_x - HalfViewX) tx = tm.mapMax_x - HalfViewX;
            if (ty <= tm.mapMin_y + HalfViewY) ty = tm.mapMin_y + HalfViewY;
            if (ty >= tm.mapMax_y - HalfViewTopY) ty = tm.mapMax_y - HalfViewTopY;
        }
        return new Vector3(tx, ty, cameraZ);
    }

    private SceneObject? FindHero()
    {
        found.Clear();
        SceneObject.FindWithTag("Player", found);
        var hero = found.Count > 0 ? found[0] : null;
        found.Clear();
        return hero;
    }
}
