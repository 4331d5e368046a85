using Deepgate.Engine.Resources;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Content.Hud;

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
