namespace Deepgate.Game.Hud;

/// <summary>
/// Builds the battle layer "BattleUI" of the main scene, hidden until a battle starts: the status rows at
/// the top (level and experience, clock, pet, kills, scrolls) and the equipment bar at the bottom.
/// Its direct children are laid out at the reference size; the menu's layout pass scales them to the
/// screen. The first child is left to the joystick's touch area, which is added afterwards.
/// </summary>
public static class BattleLayerBuilder
{
    public const float BarSlots = ZhuangbeiPanel.VisibleCells;

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var layer = SceneObject.CreateUI("BattleUI", canvas.Transform);
        HudUi.Rect(layer).Stretch();
        layer.SetActive(false);
        ui.battleUI = layer;
        BuildStatus(ui, layer);
        BuildEquipmentBar(ui, layer);
    }

    private static void BuildStatus(UIManager ui, SceneObject layer)
    {
        var top = HudUi.Node("battleTop", layer.Transform, HudUi.Top, new Vector2(0, -40), new Vector2(1130, 250));
        HudUi.Img(top, HudSprites.Panel);
        var t = top.Transform;

        var plaque = HudUi.Node("levelPlaque", t, HudUi.TopLeft, new Vector2(26, -24), new Vector2(330, 88));
        HudUi.Img(plaque, HudSprites.Plaque);
        ui.battleLevelText = HudUi.Text("battleLevelText", plaque.Transform, "等级1", 52, Palette.Gold, HudUi.Center, new Vector2(0, 2), new Vector2(310, 80));
        ui.battleExpSlider = HudUi.Bar("battleExpSlider", t, HudUi.TopLeft, new Vector2(26, -130), new Vector2(330, 46), HudSprites.ExpFill);

        HudUi.Icon("clockIcon", t, HudSprites.IconClock, HudUi.Top, new Vector2(-150, -40), 64);
        ui.battleTimeText = HudUi.Text("battleTimeText", t, "05:00", 88, Palette.Text, HudUi.Top, new Vector2(24, -18), new Vector2(300, 110));
        HudUi.Icon("petIcon", t, HudSprites.IconPet, HudUi.Top, new Vector2(-110, -150), 52);
        ui.battkeChongwuText = HudUi.Text("battkeChongwuText", t, "萌宠1", 44, Palette.FlameCore, HudUi.Top, new Vector2(30, -146), new Vector2(220, 64));

        HudUi.Icon("killIcon", t, HudSprites.IconKills, HudUi.TopRight, new Vector2(-236, -32), 56);
        ui.battleMonsterNumText = HudUi.Text("battleMonsterNumText", t, "0", 50, Palette.Text, HudUi.TopRight, new Vector2(-26, -26), new Vector2(200, 68), TextAlign.MiddleRight);
        HudUi.Icon("scrollIcon", t, HudSprites.IconScrolls, HudUi.TopRight, new Vector2(-236, -140), 56);
        ui.juanzhouText = HudUi.Text("juanzhouText", t, "0/100", 50, Palette.Text, HudUi.TopRight, new Vector2(-26, -134), new Vector2(200, 68), TextAlign.MiddleRight);
    }

    /// <summary>The bar's row is shown this much larger than its own units, so the cells read at a glance.</summary>
    public const float BarScale = 1.4f;

    private static void BuildEquipmentBar(UIManager ui, SceneObject layer)
    {
        float viewWidth = BarSlots * ZhuangbeiPanel.CellWidth + 10f;
        var bar = HudUi.Node("zhuangbeiBar", layer.Transform, HudUi.Bottom, new Vector2(0, 40), new Vector2(1130, 180));
        HudUi.Img(bar, HudSprites.Panel);
        var t = bar.Transform;

        // A tab on the bar's upper edge carries the weapon total.
        var tab = HudUi.Node("zhuangbeiTab", t, HudUi.TopLeft, new Vector2(30, 62), new Vector2(300, 84));
        HudUi.Img(tab, HudSprites.Plaque);
        HudUi.Icon("weaponIcon", tab.Transform, HudSprites.IconWeapons, HudUi.Left, new Vector2(22, 0), 56);
        ui.zhuangbeiText = HudUi.Text("zhuangbeiText", tab.Transform, "0/50", 44, Palette.Text, HudUi.Left, new Vector2(92, 2), new Vector2(190, 70), TextAlign.MiddleLeft);

        var panel = HudUi.Node("zhuangbeiPanel", t, HudUi.Center, new Vector2(0, -4), new Vector2(viewWidth, 104));
        panel.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var content = HudUi.Fill("content", panel.Transform);
        content.AddComponent<EquipmentRow>();

        var scroll = panel.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Content = HudUi.Rect(content);

        var bag = panel.AddComponent<ZhuangbeiPanel>();
        bag.content = content;
        ui.zhuangbeiPanel = panel;
        ui.zhuangbeiPanelContent = content;
    }
}
