using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Hud;

/// <summary>
/// Builds the battle layer "BattleUI" of the main scene, hidden until a battle starts: the hit flash, the
/// status rows at the top (level and experience, clock, pet, kills, scrolls) with the stats and pause
/// buttons below them, the two banners, and the equipment bar at the bottom with its weapon and scroll
/// list buttons. Its direct children are laid out at the reference size; the menu's layout pass scales
/// them to the screen. The first child is left to the joystick's touch area, which is added afterwards.
/// </summary>
public static class BattleLayerBuilder
{
    public const float BarSlots = ZhuangbeiPanel.VisibleCells;

    /// <summary>Kinds of battle scroll, one cell each in the scroll list.</summary>
    public const int ScrollKinds = 7;

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var layer = SceneObject.CreateUI("BattleUI", canvas.Transform);
        MenuUi.Rect(layer).Stretch();
        layer.SetActive(false);
        var hud = ui.BattleWidgets;
        hud.battleUI = layer;
        BuildHitFlash(hud, layer);
        var top = BuildStatus(hud, layer);
        BuildMenuButtons(hud, layer);
        var bar = BuildEquipmentBar(hud, layer);
        hud.choice = ChoiceButtonBuilder.Build(layer);
        BuildBanners(hud, layer);
        var bossBar = BossBar.Build(layer);
        // Under the HUD's plates: built before them, so drawn first.
        GoalArrow.Build(layer, bossBar).Transform.SetSiblingIndex(1);
        var fade = layer.AddComponent<HudPlateFade>();
        fade.plates.Add(bossBar.bar!);
        fade.plates.Add(top);
        fade.plates.Add(bar);
    }

    /// <summary>
    /// The red edge flash over the whole screen. The layout pass scales it by the width ratio like every
    /// child of the layer, so its reference height is the screen's height in reference-width units.
    /// </summary>
    private static void BuildHitFlash(BattleHudWidgets hud, SceneObject layer)
    {
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        var flash = MenuUi.Node("effectBlood", layer.Transform, MenuUi.Center, Vector2.Zero, new Vector2(1170f, h * 1170f / w));
        var flashImage = HudUi.Img(flash, BattleArt.HitFlash, 12f);
        flash.AddComponent<FlashStrength>().image = flashImage;
        flash.SetActive(false);
        hud.effectBlood = flash;
    }

    private static SceneObject BuildStatus(BattleHudWidgets hud, SceneObject layer)
    {
        var top = MenuUi.Node("battleTop", layer.Transform, MenuUi.Top, new Vector2(0, -40), new Vector2(1130, 250));
        HudUi.Img(top, HudSprites.Panel);
        var t = top.Transform;

        var plaque = MenuUi.Node("levelPlaque", t, MenuUi.TopLeft, new Vector2(26, -24), new Vector2(330, 88));
        HudUi.Img(plaque, HudSprites.Plaque);
        hud.battleLevelText = HudUi.Text("battleLevelText", plaque.Transform, "等级1", 52, Palette.Gold, MenuUi.Center, new Vector2(0, 2), new Vector2(310, 80));
        hud.battleExpSlider = HudUi.Bar("battleExpSlider", t, MenuUi.TopLeft, new Vector2(26, -130), new Vector2(330, 46), HudSprites.ExpFill);

        var clock = MenuUi.Node("clockPlate", t, MenuUi.Top, new Vector2(0, -16), new Vector2(400, 112));
        HudUi.Img(clock, BattleArt.ClockPlate, 5f);
        HudUi.Icon("clockIcon", t, HudSprites.IconClock, MenuUi.Top, new Vector2(-130, -40), 64);
        hud.battleTimeText = HudUi.Text("battleTimeText", t, "05:00", 88, Palette.Text, MenuUi.Top, new Vector2(34, -18), new Vector2(280, 110));
        HudUi.Icon("petIcon", t, HudSprites.IconPet, MenuUi.Top, new Vector2(-110, -150), 52);
        hud.battkeChongwuText = HudUi.Text("battkeChongwuText", t, "萌宠1", 44, Palette.FlameCore, MenuUi.Top, new Vector2(30, -146), new Vector2(220, 64));

        HudUi.Icon("killIcon", t, HudSprites.IconKills, MenuUi.TopRight, new Vector2(-236, -32), 56);
        hud.battleMonsterNumText = HudUi.Text("battleMonsterNumText", t, "0", 50, Palette.Text, MenuUi.TopRight, new Vector2(-26, -26), new Vector2(200, 68), TextAlign.MiddleRight);
        HudUi.Icon("scrollIcon", t, HudSprites.IconScrolls, MenuUi.TopRight, new Vector2(-236, -140), 56);
        hud.juanzhouText = HudUi.Text("juanzhouText", t, "0/100", 50, Palette.Text, MenuUi.TopRight, new Vector2(-26, -134), new Vector2(200, 68), TextAlign.MiddleRight);
        return top;
    }

    /// <summary>The stats and pause buttons under the status rows, at the right.</summary>
    private static void BuildMenuButtons(BattleHudWidgets hud, SceneObject layer)
    {
        hud.battelUIExitBtn = SquareButton("battelUIExitBtn", layer.Transform, BattleArt.IconPause, new Vector2(-28, -312));
        hud.battelUILevelBtn = SquareButton("battelUILevelBtn", layer.Transform, BattleArt.IconStats, new Vector2(-158, -312));
    }

    private static Button SquareButton(string name, Transform parent, string icon, Vector2 pos)
    {
        var o = MenuUi.Node(name, parent, MenuUi.TopRight, pos, new Vector2(116, 116));
        var frame = HudUi.Img(o, HudSprites.Cell, 4f);
        frame.RaycastTarget = true;
        HudUi.Icon("icon", o.Transform, icon, MenuUi.Center, new Vector2(0, 2), 70);
        var button = o.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.PressedScale = 0.92f;
        return button;
    }

    /// <summary>The bar's row is shown this much larger than its own units, so the cells read at a glance.</summary>
    public const float BarScale = 1.4f;

    private static SceneObject BuildEquipmentBar(BattleHudWidgets hud, SceneObject layer)
    {
        float viewWidth = BarSlots * ZhuangbeiPanel.CellWidth + 10f;
        var bar = MenuUi.Node("zhuangbeiBar", layer.Transform, MenuUi.Bottom, new Vector2(0, 40), new Vector2(1130, 180));
        HudUi.Img(bar, HudSprites.Panel);
        var t = bar.Transform;

        // Tabs on the bar's upper edge: the weapon list (with the weapon total) and the scroll list.
        var weaponTab = ListButton("zhuangbeiBtn", t, MenuUi.TopLeft, new Vector2(30, 62), HudSprites.IconWeapons,
            out var weaponLight, out var weaponArrow);
        hud.zhuangbeiBtn = weaponTab.GetComponent<Button>();
        hud.zhuangbeiBtnLight = weaponLight;
        hud.zhuangbeiJiantou = weaponArrow;
        hud.zhuangbeiText = HudUi.Text("zhuangbeiText", weaponTab.Transform, "0/50", 44, Palette.Text, MenuUi.Left, new Vector2(92, 2), new Vector2(190, 70), TextAlign.MiddleLeft);

        var scrollTab = ListButton("juanzhouBtn", t, MenuUi.TopRight, new Vector2(-30, 62), HudSprites.IconScrolls,
            out var scrollLight, out var scrollArrow);
        hud.juanzhouBtn = scrollTab.GetComponent<Button>();
        hud.juanzhouBtnLight = scrollLight;
        hud.juanzhouJiantou = scrollArrow;
        HudUi.Text("label", scrollTab.Transform, "卷轴", 44, Palette.Text, MenuUi.Left, new Vector2(92, 2), new Vector2(190, 70), TextAlign.MiddleLeft);

        var panel = MenuUi.Node("zhuangbeiPanel", t, MenuUi.Center, new Vector2(0, -4), new Vector2(viewWidth, 104));
        panel.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var content = MenuUi.Fill("content", panel.Transform);
        content.AddComponent<EquipmentRow>();

        var scroll = panel.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Content = MenuUi.Rect(content);

        var bag = panel.AddComponent<ZhuangbeiPanel>();
        bag.content = content;
        hud.zhuangbeiPanel = panel;
        hud.zhuangbeiPanelContent = content;

        // The scroll list takes the weapon row's place while it is open; its cells are laid out the same way.
        var scrolls = MenuUi.Node("juanzhouPanel", t, MenuUi.Center, new Vector2(0, -4), new Vector2(ScrollKinds * ZhuangbeiPanel.CellWidth + 10f, 104));
        scrolls.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var scrollContent = MenuUi.Fill("content", scrolls.Transform);
        scrollContent.AddComponent<EquipmentRow>();
        ScrollCells.Build(scrollContent.Transform);
        scrolls.AddComponent<JuanzhouPanel>().content = scrollContent;
        scrolls.SetActive(false);
        hud.juanzhouPanel = scrolls;
        return bar;
    }

    /// <summary>
    /// A tab button with an icon, a glow behind it (alpha 0 until it flashes) and an arrow under it that
    /// shows while its list is open.
    /// </summary>
    private static SceneObject ListButton(string name, Transform bar, Vector2 anchor, Vector2 pos, string icon,
        out SceneObject light, out SceneObject arrow)
    {
        var size = new Vector2(300, 84);
        const float spread = 26f;
        float sx = anchor.X < 0.5f ? -spread : spread;
        light = MenuUi.Node(name + "Light", bar, anchor, pos + new Vector2(sx, spread), size + new Vector2(2 * spread, 2 * spread));
        HudUi.Img(light, BattleArt.Glow, 5f, Palette.Glow.WithAlpha(0f));

        var tab = MenuUi.Node(name, bar, anchor, pos, size);
        var img = HudUi.Img(tab, HudSprites.Plaque);
        img.RaycastTarget = true;
        var button = tab.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.PressedScale = 0.94f;
        HudUi.Icon("icon", tab.Transform, icon, MenuUi.Left, new Vector2(22, 0), 56);

        arrow = MenuUi.Node(name + "Jiantou", tab.Transform, MenuUi.Bottom, new Vector2(0, -22), new Vector2(44, 32));
        HudUi.Img(arrow, BattleArt.ArrowDown).PreserveAspect = true;
        return tab;
    }

    /// <summary>The boss-skill banner high on the screen and the other (pet) banner under it, both hidden.</summary>
    private static void BuildBanners(BattleHudWidgets hud, SceneObject layer)
    {
        var boss = MenuUi.Node("bossSkillTitle", layer.Transform, MenuUi.Top, new Vector2(0, -450), new Vector2(940, 128));
        HudUi.Img(boss, BattleArt.BannerBoss, 8f);
        hud.bossSkillTitleText = HudUi.Text("bossSkillTitleText", boss.Transform, "", 60, Palette.FlameCore, MenuUi.Center, new Vector2(0, 2), new Vector2(780, 100));
        boss.SetActive(false);
        hud.bossSkillTitle = boss;

        var other = MenuUi.Node("otherTitle", layer.Transform, MenuUi.Top, new Vector2(0, -600), new Vector2(820, 112));
        HudUi.Img(other, BattleArt.BannerOther, 7f);
        hud.otherTitleText = HudUi.Text("otherTitleText", other.Transform, "", 52, Palette.Text, MenuUi.Center, new Vector2(0, 2), new Vector2(680, 90));
        other.SetActive(false);
        hud.otherTitle = other;
    }
}
