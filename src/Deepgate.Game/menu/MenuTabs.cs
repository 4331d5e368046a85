using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Menu.Daily;
using Deepgate.Game.Content.Menu.Roster;
using Deepgate.Game.Content.Menu.Settings;
using Deepgate.Game.Content.Menu.Specialty;
using Deepgate.Game.Content.Menu.Talent;

namespace Deepgate.Game.Menu;

/// <summary>
/// The menu's six tabs: their panels (cloned onto the canvas at child 2, one shown at a time), the tab
/// buttons, the highlight behind the chosen one, the bar's flash and the background each tab slides to.
/// </summary>
public sealed class MenuTabs
{
    /// <summary>Background x of each sliding tab at the reference height.</summary>
    public const float HeroBgX = 1200f, SpecialtyBgX = 600f, MapBgX = 0f, TalentBgX = -600f, DayBgX = -1200f;

    /// <summary>The bar's resting alpha (of 255); a tab press flashes it up to 255.</summary>
    public const float BarRestAlpha = 120f;

    public List<SceneObject> panelList = new();
    public SceneObject? bgUI;
    public Image? endUILayoutGroup;
    public SceneObject? btnMainLight;
    public Button? playerBtn, specialtyBtn, mapBtn, talentBtn, dayBtn, setBtn;
    public SceneObject? playerPanel, specialtyPanel, mapPanel, talentPanel, dayPanel, setPanel;

    /// <summary>The exclamation mark on the specialty tab.</summary>
    public SceneObject? gantanhao;

    public float moveSpeed = 1500f;

    // Tab bar alpha while it flashes (0..255), and the id its tween is found by.
    private float endUIAlpha = BarRestAlpha;
    private static readonly object FlashId = new();

    // The panels go onto the hub's canvas, read when used (it is wired after the hub is made).
    private readonly Func<SceneObject?> canvas;

    public MenuTabs(Func<SceneObject?> canvas) => this.canvas = canvas;

    public void WireButtons()
    {
        specialtyBtn?.onClick.AddListener(SpecialtyBtnClick);
        playerBtn?.onClick.AddListener(PlayerBtnClick);
        dayBtn?.onClick.AddListener(DayBtnClick);
        talentBtn?.onClick.AddListener(TalentBtnClick);
        setBtn?.onClick.AddListener(SetBtnClick);
        mapBtn?.onClick.AddListener(MapBtnClick);
    }

    /// <summary>Clones the six tab panels onto the canvas; the menu opens on the map tab.</summary>
    public void BuildPanels()
    {
        specialtyPanel = AddTabPanel(SpecialtyPanelTemplate.Path, false);
        playerPanel = AddTabPanel(PlayerPanelTemplate.Path, false);
        dayPanel = AddTabPanel(DayPanelTemplate.Path, false);
        talentPanel = AddTabPanel(TalentPanelTemplate.Path, false);
        setPanel = AddTabPanel(SetPanelTemplate.Path, false);
        mapPanel = AddTabPanel(MapPanelTemplate.Path, true);
        MoveLight(mapBtn, 1.2f);
    }

    private SceneObject? AddTabPanel(string path, bool shown)
    {
        var layer = canvas();
        if (layer == null) return null;
        var panel = Resources.Instantiate(path, layer.Transform);
        if (panel == null) return null;
        panel.Transform.LocalPosition = Vector3.Zero;
        panel.SetActive(shown);
        panel.Transform.SetSiblingIndex(2);
        panelList.Add(panel);
        return panel;
    }

    /// <summary>Scales every tab panel by the height ratio.</summary>
    public void ScalePanels(float h)
    {
        for (int i = 0; i < panelList.Count; i++) panelList[i].Transform.LocalScale = new Vector3(h, h, 1f);
    }

    public void HideAllPanels()
    {
        for (int i = 0; i < panelList.Count; i++) panelList[i].SetActive(false);
    }

    public void PlayerBtnClick() => SwitchTab(playerPanel, playerBtn, 1f, HeroBgX);

    public void SpecialtyBtnClick()
    {
        HideGanTanHao();
        SwitchTab(specialtyPanel, specialtyBtn, 1f, SpecialtyBgX);
    }

    public void MapBtnClick() => SwitchTab(mapPanel, mapBtn, 1.5f, MapBgX);

    public void TalentBtnClick() => SwitchTab(talentPanel, talentBtn, 1f, TalentBgX);

    public void DayBtnClick() => SwitchTab(dayPanel, dayBtn, 1f, DayBgX);

    /// <summary>The settings tab neither flashes the bar nor moves the background.</summary>
    public void SetBtnClick()
    {
        ShowTabPanel(setPanel);
        MoveLight(setBtn, 1f);
    }

    private void SwitchTab(SceneObject? panel, Button? button, float lightScale, float bgX)
    {
        EndUIBgColorChange();
        ShowTabPanel(panel);
        MoveLight(button, lightScale);
        if (bgUI == null) return;
        // The slide is measured at the reference height, like the background's own scale.
        float h = UIManager.HeightRatio;
        bgUI.Transform.DoKill();
        bgUI.Transform.DoLocalMoveX(bgX * h, moveSpeed * h).SetSpeedBased().SetEase(Ease.Linear);
    }

    private void ShowTabPanel(SceneObject? panel)
    {
        if (panel == null || canvas() == null) return;
        panel.SetActive(true);
        panel.Transform.SetSiblingIndex(2);
        CloseOtherPanel(panel);
    }

    /// <summary>
    /// Puts the highlight behind a tab button. The bar is already scaled by W, so the highlight only
    /// takes its own factor (scaling it by W again would shrink it twice on small screens).
    /// </summary>
    private void MoveLight(Button? button, float scale)
    {
        if (btnMainLight == null || button == null) return;
        var t = btnMainLight.Transform;
        t.SetParent(button.Transform, false);
        t.SetAsFirstSibling();
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Hides every tab panel but <paramref name="panel"/>; nothing happens when that one is hidden itself.</summary>
    public void CloseOtherPanel(SceneObject panel)
    {
        if (panel == null || !panel.ActiveSelf) return;
        for (int i = 0; i < panelList.Count; i++)
            if (panelList[i] != panel) panelList[i].SetActive(false);
    }

    /// <summary>Flashes the tab bar: its alpha runs from 120 to 255 over 0.7 s, then rests at 120.</summary>
    public void EndUIBgColorChange()
    {
        var img = endUILayoutGroup;
        if (img == null) return;
        Tweens.Kill(FlashId);
        endUIAlpha = BarRestAlpha;
        Tweens.To(() => endUIAlpha, v => { endUIAlpha = v; img.Color = new Color(1f, 1f, 1f, v / 255f); }, 255f, 0.7f)
            .SetId(FlashId)
            .SetLink(img.Owner)
            .OnComplete(() => img.Color = new Color(1f, 1f, 1f, BarRestAlpha / 255f));
    }

    public void ShowGanTanHao() => gantanhao?.SetActive(true);

    public void HideGanTanHao() => gantanhao?.SetActive(false);
}
