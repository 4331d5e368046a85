namespace Deepgate.Game.Content;

/// <summary>Templates of the orbiting, aimed and thrown weapon pieces (the blades).</summary>
public static class BladeTemplates
{
    public static SceneObject Piece(string id)
    {
        var art = BladeArt.Get(id);
        return WeaponTemplates.Build(id, art.Frames, BladeArt.FrameTime, art.Radius, WeaponTemplates.PieceOrder, WeaponTemplates.Durability(id), animateStill: false);
    }
}
