using Deepgate.Engine;

namespace Deepgate.Game.Content;

/// <summary>Registers the equipment cells, the battle layer's art and the scroll popup by resource path.</summary>
public static class HudContent
{
    public static void Register()
    {
        HudSprites.Register();
        EquipmentCells.Register();
        BattleArt.Register();
        BossBarArt.Register();
        GoalArrowArt.Register();
        BloodTextTemplate.Register();
        ScrollCells.Register();
        Resources.Register(JuanzhouPopup.Path, JuanzhouPopupTemplate.Build);
        UpPanelTemplate.Register();
    }
}
