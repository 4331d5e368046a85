using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Hud;

/// <summary>
/// Where the labels that follow world objects (damage numbers, life bars, the hero's box) sit on the canvas:
/// just beneath the battle layer, so the HUD plates and every popup are drawn over them.
/// </summary>
public static class WorldUiLayer
{
    /// <summary>Moves a canvas child to just beneath the battle layer (nothing happens off the canvas).</summary>
    public static void PlaceUnderHud(Transform t)
    {
        var layer = UIManager.Instantiate?.battleUI;
        if (layer == null || layer.IsDestroyed || layer.Transform.Parent != t.Parent) return;
        int hud = layer.Transform.GetSiblingIndex();
        if (t.GetSiblingIndex() > hud) t.SetSiblingIndex(hud);
    }
}
