namespace Deepgate.Game.Content;

/// <summary>Registers the equipment cells and the battle layer's art by resource path.</summary>
public static class HudContent
{
    public static void Register()
    {
        HudSprites.Register();
        EquipmentCells.Register();
        BattleArt.Register();
        BloodTextTemplate.Register();
        UpPanelTemplate.Register();
    }
}
