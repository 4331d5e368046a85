using Deepgate.Engine.Scene;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Weapons.Blades;

/// <summary>Templates of the orbiting, aimed and thrown weapon pieces (the blades).</summary>
public static class BladeTemplates
{
    public static SceneObject Piece(string id)
    {
        // The art throws for an id without a row, so the row is there.
        var art = BladeArt.Get(id);
        float frameTime = WeaponTable.Find(id)!.Art.FrameTime;
        return WeaponTemplates.Build(id, art.Frames, frameTime, art.Radius, WeaponTemplates.PieceOrder, WeaponTemplates.Durability(id), animateStill: false);
    }
}
