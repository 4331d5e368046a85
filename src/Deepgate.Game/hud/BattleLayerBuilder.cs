namespace Deepgate.Game.Hud;

/// <summary>Builds the battle layer (HUD, equipment bar) of the main scene, hidden until a battle starts.</summary>
public static class BattleLayerBuilder
{
    public static void Build(SceneObject canvas, UIManager ui)
    {
        var layer = SceneObject.CreateUI("BattleUI", canvas.Transform);
        layer.SetActive(false);
        ui.battleUI = layer;
    }
}
