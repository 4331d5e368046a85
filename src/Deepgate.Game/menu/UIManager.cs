using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Ads;
using Deepgate.Game.Content.Age;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Menu.Daily;
using Deepgate.Game.Content.Menu.Exchange;
using Deepgate.Game.Content.Menu.Pets;
using Deepgate.Game.Content.Menu.Roster;
using Deepgate.Game.Content.Menu.Settings;
using Deepgate.Game.Content.Menu.Specialty;
using Deepgate.Game.Content.Menu.Talent;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Hud;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Menu;

/// <summary>
/// The UI hub of the main scene: it holds the objects that own the UI's state and rules (the menu tabs, the
/// title-bar counters, the battle layer's widgets and display, the hero box, the scroll pulse, hero levels and
/// level-up choices), opens the popups and converts coordinates; the names the game uses stay here as forwarders.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public static UIManager? Instantiate;

    public const string SpecialtyPanelPath = SpecialtyPanelTemplate.Path;
    public const string PlayerPanelPath = PlayerPanelTemplate.Path;
    public const string DayPanelPath = DayPanelTemplate.Path;
    public const string TalentPanelPath = TalentPanelTemplate.Path;
    public const string SetPanelPath = SetPanelTemplate.Path;
    public const string MapPanelPath = MapPanelTemplate.Path;

    /// <summary>Background x of each sliding tab at the reference height.</summary>
    public const float HeroBgX = MenuTabs.HeroBgX, SpecialtyBgX = MenuTabs.SpecialtyBgX, MapBgX = MenuTabs.MapBgX,
        TalentBgX = MenuTabs.TalentBgX, DayBgX = MenuTabs.DayBgX;

    /// <summary>The tab panels, their buttons, the highlight, the bar flash and the sliding background.</summary>
    public MenuTabs Tabs { get; }

    public UIManager()
    {
        Tabs = new MenuTabs(() => canvas);
        Entry = new BattleEntry(this);
        Levels = new HeroLevels(this);
        Choices = new ChoiceQueue(this);
        Display = new BattleDisplay(this);
        Scrolls = new ScrollPulseRunner(this);
    }

    public SceneObject? canvas;
    public SceneObject? mainUI;
    public Button? headerBtn;
    public SceneObject? titleBar, titleUI, endUI;

    /// <summary>The frame-rate read-out of the title bar.</summary>
    public FrameRateReadout FrameRate { get; } = new();

    public Label? fpsText { get => FrameRate.fpsText; set => FrameRate.fpsText = value; }
    public float fpsTime { get => FrameRate.fpsTime; set => FrameRate.fpsTime = value; }
    public int fpsCount { get => FrameRate.fpsCount; set => FrameRate.fpsCount = value; }

    public SceneObject? chongwuPanel;

    /// <summary>Width ratio W against the 1170-pixel reference.</summary>
    public static float WidthRatio => Screen.Width / 1170f;

    /// <summary>Height ratio H against the 2532-pixel reference.</summary>
    public static float HeightRatio => Screen.Height / 2532f;

    protected override void Start()
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null) Log.Error("### menu started without a save record");
        if (data != null) GameTime.TargetFrameRate = data.zhenlv;
        Instantiate = this;
        ZhuangbeiPanel.Follow();
        Counters.ShowStored(data);

        Tabs.WireButtons();
        headerBtn?.onClick.AddListener(HeaderBtnClick);

        mainUI?.SetActive(true);
        bgUI?.SetActive(true);
        battleUI?.SetActive(false);
        // The battle layer's side of start-up and of each frame lives with the battle display.
        Display.Start();

        if (data != null && string.IsNullOrEmpty(data.name)) ShowNamePanel();
        UIInit();
        UILayout();
    }

    protected override void Update()
    {
        CountFrame(GameTime.UnscaledDeltaTime);
        Display.Update();
    }

    /// <summary>The frame-rate read-out: one reading per second of unscaled time; a slow device loses the monster life bars.</summary>
    public void CountFrame(float unscaledDeltaTime) => FrameRate.CountFrame(unscaledDeltaTime);

    // ---- building and layout ----

    /// <summary>Clones the six tab panels onto the canvas; the menu opens on the map tab.</summary>
    public void UIInit() => Tabs.BuildPanels();

    /// <summary>Scales and places the menu bars, the tab panels and the battle layer for this screen.</summary>
    public void UILayout()
    {
        float w = WidthRatio, h = HeightRatio;
        Tabs.ScalePanels(h);
        Place(titleBar, w, new Vector2(0, -30 * h));
        Place(titleUI, w, new Vector2(0, -166 * h));
        Place(endUI, w, new Vector2(0, 100 * h));
        BattleWidgets.ScaleLayer(w, h);
    }

    private static void Place(SceneObject? o, float scale, Vector2 anchored)
    {
        if (o == null) return;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (o.Transform is RectTransform rt) rt.AnchoredPosition = anchored;
    }

    // ---- tabs (owned by Tabs; these are the names the menu and its tests use) ----

    public List<SceneObject> panelList => Tabs.panelList;
    public SceneObject? bgUI { get => Tabs.bgUI; set => Tabs.bgUI = value; }
    public Image? endUILayoutGroup { get => Tabs.endUILayoutGroup; set => Tabs.endUILayoutGroup = value; }
    public SceneObject? btnMainLight { get => Tabs.btnMainLight; set => Tabs.btnMainLight = value; }
    public Button? playerBtn { get => Tabs.playerBtn; set => Tabs.playerBtn = value; }
    public Button? specialtyBtn { get => Tabs.specialtyBtn; set => Tabs.specialtyBtn = value; }
    public Button? mapBtn { get => Tabs.mapBtn; set => Tabs.mapBtn = value; }
    public Button? talentBtn { get => Tabs.talentBtn; set => Tabs.talentBtn = value; }
    public Button? dayBtn { get => Tabs.dayBtn; set => Tabs.dayBtn = value; }
    public Button? setBtn { get => Tabs.setBtn; set => Tabs.setBtn = value; }
    public SceneObject? playerPanel { get => Tabs.playerPanel; set => Tabs.playerPanel = value; }
    public SceneObject? specialtyPanel { get => Tabs.specialtyPanel; set => Tabs.specialtyPanel = value; }
    public SceneObject? mapPanel { get => Tabs.mapPanel; set => Tabs.mapPanel = value; }
    public SceneObject? talentPanel { get => Tabs.talentPanel; set => Tabs.talentPanel = value; }
    public SceneObject? dayPanel { get => Tabs.dayPanel; set => Tabs.dayPanel = value; }
    public SceneObject? setPanel { get => Tabs.setPanel; set => Tabs.setPanel = value; }
    public SceneObject? gantanhao { get => Tabs.gantanhao; set => Tabs.gantanhao = value; }
    public float moveSpeed { get => Tabs.moveSpeed; set => Tabs.moveSpeed = value; }

    public void PlayerBtnClick() => Tabs.PlayerBtnClick();

    public void SpecialtyBtnClick() => Tabs.SpecialtyBtnClick();

    public void MapBtnClick() => Tabs.MapBtnClick();

    public void TalentBtnClick() => Tabs.TalentBtnClick();

    public void DayBtnClick() => Tabs.DayBtnClick();

    public void SetBtnClick() => Tabs.SetBtnClick();

    public void CloseOtherPanel(SceneObject panel) => Tabs.CloseOtherPanel(panel);

    public void EndUIBgColorChange() => Tabs.EndUIBgColorChange();

    public void ShowGanTanHao() => Tabs.ShowGanTanHao();

    public void HideGanTanHao() => Tabs.HideGanTanHao();

    // ---- popups ----

    /// <summary>Clones a popup template onto the canvas, on top, centred and scaled by W; null (logged) when missing.</summary>
    public SceneObject? OpenPopup(string path, bool onTop = true) => PopupOpener.Open(canvas, path, onTop);

    public void ShowNamePanel() => OpenPopup(NamePanelTemplate.Path);

    public void HeaderBtnClick() => OpenPopup(PopupTemplates.HeaderPanelPath);

    public void ShowWinPanel() => OpenPopup(ResultsContent.WinPanelPath);

    public void ShowGameOver() => OpenPopup(ResultsContent.GameOverPath);

    public void ShowPoolsPanel() => OpenPopup(UpPanel.Path);

    public void BattelUILevelBtnClick() => OpenPopup(ResultsContent.PlayerLevelPanelPath);

    public void BattelUIExitBtnClick() => OpenPopup(ResultsContent.ExitPanelPath);

    public void ShowHD1Panel() => OpenPopup(ChooserTemplate.Path);

    /// <summary>Too little stamina: the stamina offer (a video for stamina).</summary>
    public void ShowPHPanel() => OpenPopup(PHPanelTemplate.Path);

    public void ShowChongwuPanel() => chongwuPanel = OpenPopup(ChongwuPanelTemplate.Path);

    /// <summary>A hero's battle-count achievement (the opener sets the hero).</summary>
    public SceneObject? ShowChengjiuPanel() => OpenPopup(ExchangeTemplates.ChengjiuPath);

    public SceneObject? ShowDuihuanPanel() => OpenPopup(ExchangeTemplates.DuihuanPath);

    public SceneObject? ShowCDKeyPanel() => OpenPopup(ExchangeTemplates.CDKeyPath);

    public void ShowShimingPanel() => OpenPopup(AgeCheckTemplates.ShimingPath);

    public void ShowRoulePanel() => OpenPopup(RouletteTemplate.Path);

    public void ShowPopup_Boss0(string name) => PopupOpener.Banner(canvas, PopupTemplates.GoalBannerPath, name);

    public void ShowPopup_Boss(string name) => PopupOpener.Banner(canvas, PopupTemplates.BossBannerPath, name);

    /// <summary>A short floating message that lasts <paramref name="time"/> seconds of game time.</summary>
    public void ShowPopupMessage(string text, float time) => PopupOpener.Message(canvas, text, time);

    // ---- coordinates ----

    private RectTransform? CanvasRect => canvas?.Transform as RectTransform;

    /// <summary>World point → point local to the canvas (centre origin, y up; z = 0).</summary>
    public Vector3 WorldPointToUILocalPoint(Vector3 point)
    {
        var cam = Camera.Main;
        var rect = CanvasRect;
        if (cam == null || rect == null) return Vector3.Zero;
        var local = UIUtil.WorldToCanvas(cam.WorldToScreenPoint(point), rect);
        return new Vector3(local.X, local.Y, 0f);
    }

    /// <summary>Screen point (pixels, top-left origin) → world point on the z = 0 plane.</summary>
    public Vector3 ScreenPointToWorld(Vector3 point)
    {
        var cam = Camera.Main;
        if (cam == null) return Vector3.Zero;
        var w = cam.ScreenToWorldPoint(new Vector2(point.X, point.Y));
        return new Vector3(w.X, w.Y, 0f);
    }

    /// <summary>A point in the canvas's space (such as a UI object's position) → world point.</summary>
    public Vector3 UIToWorldPoint(Vector3 point)
    {
        var rect = CanvasRect;
        if (rect == null) return Vector3.Zero;
        var screen = UIUtil.CanvasToScreen(new Vector2(point.X, point.Y), rect);
        return ScreenPointToWorld(new Vector3(screen.X, screen.Y, 1f));
    }
}
