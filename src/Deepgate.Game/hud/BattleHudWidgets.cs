using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Hud;

/// <summary>
/// The battle layer's widgets, filled by <see cref="BattleLayerBuilder"/>: the status figures, the menu
/// buttons, the hit flash, the two banners, and the equipment bar with its weapon and scroll lists.
/// </summary>
public sealed class BattleHudWidgets
{
    public SceneObject? battleUI;
    public Label? battleLevelText;
    public Slider? battleExpSlider;
    public Label? battleMonsterNumText;
    public Label? battleTimeText;
    public Label? battkeChongwuText;
    public Label? zhuangbeiText;
    public Label? juanzhouText;

    /// <summary>The equipment bar, and the content every weapon cell is placed under.</summary>
    public SceneObject? zhuangbeiPanel, zhuangbeiPanelContent;

    public Button? battelUILevelBtn, battelUIExitBtn;

    /// <summary>Red overlay shown while the hero takes a hit.</summary>
    public SceneObject? effectBlood;

    public SceneObject? bossSkillTitle, otherTitle;
    public Label? bossSkillTitleText, otherTitleText;

    public Button? juanzhouBtn, zhuangbeiBtn;

    /// <summary>The "升级" button that opens the earned level-up choices.</summary>
    public ChoiceButton? choice;
    public SceneObject? juanzhouPanel, juanzhouJiantou, juanzhouBtnLight;
    public SceneObject? zhuangbeiJiantou, zhuangbeiBtnLight;

    /// <summary>The glows of the scroll and the equipment list buttons.</summary>
    public readonly ButtonGlow ScrollGlow = new(), WeaponGlow = new();

    /// <summary>Scales the layer's direct children by the width ratio and spreads their places by both ratios.</summary>
    public void ScaleLayer(float w, float h)
    {
        if (battleUI == null) return;
        var children = battleUI.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var t = children[i];
            t.LocalScale = new Vector3(w, w, 1f);
            if (t is RectTransform rt)
            {
                var p = rt.AnchoredPosition;
                rt.AnchoredPosition = new Vector2(p.X * w, p.Y * h);
            }
            var lp = t.LocalPosition;
            t.LocalPosition = new Vector3(lp.X, lp.Y, 0f);
        }
    }

    /// <summary>What shows when the menu starts: the weapon list open, the scroll list, the flash and the banners hidden.</summary>
    public void ShowAtStart()
    {
        juanzhouPanel?.SetActive(false);
        juanzhouJiantou?.SetActive(false);
        zhuangbeiPanel?.SetActive(true);
        zhuangbeiJiantou?.SetActive(true);
        effectBlood?.SetActive(false);
        bossSkillTitle?.SetActive(false);
        otherTitle?.SetActive(false);
    }

    /// <summary>Every figure of the status rows and the bar, from the battle's values; <paramref name="need"/> is the experience to the next level.</summary>
    public void ShowFigures(LoadManager load, int need)
    {
        var data = load.mainData;
        if (battleLevelText != null) battleLevelText.Text = HudTexts.Level(load.battle_playerLevel);
        if (battleExpSlider != null) battleExpSlider.Value = load.battle_playerExp / (float)need;
        if (battleMonsterNumText != null) battleMonsterNumText.Text = NumberText.Of(load.battle_monsterNumber);
        if (battleTimeText != null) battleTimeText.Text = ClockText.FormatSToHMS(load.battle_time);
        if (battkeChongwuText != null)
            battkeChongwuText.Text = HudTexts.Pet(data.chongwuDataList.Count > 0 ? data.chongwuDataList[0].level : 0);
        if (zhuangbeiText != null)
            zhuangbeiText.Text = HudTexts.Weapons(HudTotals.WeaponTotal(load.zhuangbeiData), load.battle_playerZhuangbeiNumber);
        ShowScrollTotal(data);
    }

    public void ShowScrollTotal(MainData data)
    {
        if (juanzhouText != null) juanzhouText.Text = HudTexts.Scrolls(HudTotals.ScrollTotal(data.talentDataList));
    }

    /// <summary>Redraws the scroll counts: the HUD total now, the scroll list once it exists.</summary>
    public void ShowScrollCounts()
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data != null) ShowScrollTotal(data);
        JuanzhouPanel.Instantiate?.UpdateText();
    }

    /// <summary>The content the weapon cells live under (the bar's own, should the field not be wired).</summary>
    public SceneObject? EquipmentContent => zhuangbeiPanelContent ?? ZhuangbeiPanel.Instantiate?.content;

    /// <summary>Empties the equipment bar for a fresh battle.</summary>
    public void ClearEquipmentBar()
    {
        var content = EquipmentContent;
        if (content == null)
        {
            Log.Error("### no equipment bar to clear");
            return;
        }
        content.Transform.DestroyChildren();
        // The bar only ever widens while cells are added; a fresh battle starts narrow again.
        if (content.Transform is RectTransform rt) rt.OffsetMax = new Vector2(0f, rt.OffsetMax.Y);
    }

    /// <summary>Hides the weapon list and toggles the scroll list.</summary>
    public void ToggleScrollList()
    {
        zhuangbeiPanel?.SetActive(false);
        zhuangbeiJiantou?.SetActive(false);
        Toggle(juanzhouPanel, juanzhouJiantou);
    }

    /// <summary>Toggles the weapon list and hides the scroll list.</summary>
    public void ToggleWeaponList()
    {
        Toggle(zhuangbeiPanel, zhuangbeiJiantou);
        juanzhouPanel?.SetActive(false);
        juanzhouJiantou?.SetActive(false);
    }

    private static void Toggle(SceneObject? panel, SceneObject? arrow)
    {
        if (panel != null) panel.SetActive(!panel.ActiveSelf);
        if (arrow != null) arrow.SetActive(!arrow.ActiveSelf);
    }
}
