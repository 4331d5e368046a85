namespace Deepgate.Game.Menu;

/// <summary>The UI hub of the main scene: menu tabs, popups, messages and coordinate conversions.</summary>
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
    public const float HeroBgX = 1200f, SpecialtyBgX = 600f, MapBgX = 0f, TalentBgX = -600f, DayBgX = -1200f;

    public List<SceneObject> panelList = new();
    public SceneObject? canvas;
    public SceneObject? bgUI;
    public SceneObject? mainUI;
    public Image? endUILayoutGroup;
    public SceneObject? btnMainLight;
    public Button? headerBtn;
    public Button? playerBtn, specialtyBtn, mapBtn, talentBtn, dayBtn, setBtn;
    public SceneObject? playerPanel, specialtyPanel, mapPanel, talentPanel, dayPanel, setPanel;
    public SceneObject? titleBar, titleUI, endUI;
    public Label? coinText, phText;
    public SceneObject? gantanhao;
    public Label? fpsText;
    public float fpsTime;
    public int fpsCount;
    public float moveSpeed = 1500f;
    public int ShowUpPanelNumber;
    public SceneObject? chongwuPanel;

    // Tab bar alpha while it flashes (0..255), and the id its tween is found by.
    private float endUIAlpha = 120f;
    private static readonly object FlashId = new();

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
        if (coinText != null) coinText.Text = (data?.coin ?? 0).ToString();
        if (phText != null) phText.Text = (data?.ph ?? 0) + "/100";

        specialtyBtn?.onClick.AddListener(SpecialtyBtnClick);
        playerBtn?.onClick.AddListener(PlayerBtnClick);
        dayBtn?.onClick.AddListener(DayBtnClick);
        talentBtn?.onClick.AddListener(TalentBtnClick);
        setBtn?.onClick.AddListener(SetBtnClick);
        mapBtn?.onClick.AddListener(MapBtnClick);
        headerBtn?.onClick.AddListener(HeaderBtnClick);

        mainUI?.SetActive(true);
        bgUI?.SetActive(true);
        battleUI?.SetActive(false);
        // The battle layer's side of start-up and of each frame lives with the battle display.
        StartBattleLayer();

        if (data != null && string.IsNullOrEmpty(data.name)) ShowNamePanel();
        UIInit();
        UILayout();
    }

    protected override void Update()
    {
        CountFrame(GameTime.UnscaledDeltaTime);
        UpdateBattleLayer();
    }

    /// <summary>The frame-rate read-out: one reading per second of unscaled time; a slow device loses the monster life bars.</summary>
    public void CountFrame(float unscaledDeltaTime)
    {
        fpsTime += unscaledDeltaTime;
        fpsCount++;
        if (fpsTime < 1f || fpsCount <= 0) return;
        float fps = fpsCount / fpsTime;
        fpsTime = 0f;
        fpsCount = 0;
        if (fpsText != null) fpsText.Text = fps.ToString("0") + "fps";
        var data = LoadManager.Instantiate?.mainData;
        if (fps < 30f && data != null) data.showLifebar = false;
    }

    // ---- building and layout ----

    /// <summary>Clones the six tab panels onto the canvas; the menu opens on the map tab.</summary>
    public void UIInit()
    {
        specialtyPanel = AddTabPanel(SpecialtyPanelPath, false);
        playerPanel = AddTabPanel(PlayerPanelPath, false);
        dayPanel = AddTabPanel(DayPanelPath, false);
        talentPanel = AddTabPanel(TalentPanelPath, false);
        setPanel = AddTabPanel(SetPanelPath, false);
        mapPanel = AddTabPanel(MapPanelPath, true);
        MoveLight(mapBtn, 1.2f);
    }

    private SceneObject? AddTabPanel(string path, bool shown)
    {
        if (canvas == null) return null;
        var panel = Resources.Instantiate(path, canvas.Transform);
        if (panel == null) return null;
        panel.Transform.LocalPosition = Vector3.Zero;
        panel.SetActive(shown);
        panel.Transform.SetSiblingIndex(2);
        panelList.Add(panel);
        return panel;
    }

    /// <summary>Scales and places the menu bars, the tab panels and the battle layer for this screen.</summary>
    public void UILayout()
    {
        float w = WidthRatio, h = HeightRatio;
        for (int i = 0; i < panelList.Count; i++) panelList[i].Transform.LocalScale = new Vector3(h, h, 1f);
        Place(titleBar, w, new Vector2(0, -30 * h));
        Place(titleUI, w, new Vector2(0, -166 * h));
        Place(endUI, w, new Vector2(0, 100 * h));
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

    private static void Place(SceneObject? o, float scale, Vector2 anchored)
    {
        if (o == null) return;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (o.Transform is RectTransform rt) rt.AnchoredPosition = anchored;
    }

    // ---- tabs ----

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
        float h = HeightRatio;
        bgUI.Transform.DoKill();
        bgUI.Transform.DoLocalMoveX(bgX * h, moveSpeed * h).SetSpeedBased().SetEase(Ease.Linear);
    }

    private void ShowTabPanel(SceneObject? panel)
    {
        if (panel == null || canvas == null) return;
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
        endUIAlpha = 120f;
        Tweens.To(() => endUIAlpha, v => { endUIAlpha = v; img.Color = new Color(1f, 1f, 1f, v / 255f); }, 255f, 0.7f)
            .SetId(FlashId)
            .SetLink(img.Owner)
            .OnComplete(() => img.Color = new Color(1f, 1f, 1f, 120f / 255f));
    }

    public void ShowGanTanHao() => gantanhao?.SetActive(true);

    public void HideGanTanHao() => gantanhao?.SetActive(false);

    // ---- popups ----

    /// <summary>Clones a popup template onto the canvas, on top, centred and scaled by W; null (logged) when missing.</summary>
    public SceneObject? OpenPopup(string path, bool onTop = true)
    {
        if (canvas == null)
        {
            Log.Error("### popup " + path + " opened before the canvas exists");
            return null;
        }
        var popup = Resources.Instantiate(path, canvas.Transform);
        if (popup == null) return null;
        if (onTop) popup.Transform.SetAsLastSibling();
        float w = WidthRatio;
        popup.Transform.LocalPosition = Vector3.Zero;
        popup.Transform.LocalScale = new Vector3(w, w, 1f);
        return popup;
    }

    public void ShowNamePanel() => OpenPopup(NamePanelTemplate.Path);

    public void HeaderBtnClick() => OpenPopup(PopupTemplates.HeaderPanelPath);

    public void ShowWinPanel() => OpenPopup(ResultsContent.WinPanelPath);

    public void ShowGameOver() => OpenPopup(ResultsContent.GameOverPath);

    /// <summary>Queues a level-up choice: only the first of a queue opens the panel at once.</summary>
    public void ShowUpPanel()
    {
        if (ShowUpPanelNumber <= 0)
        {
            ShowUpPanelNumber = 1;
            OpenPopup(UpPanel.Path);
        }
        else ShowUpPanelNumber++;
    }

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

    public void ShowPopup_Boss0(string name) => ShowBanner(PopupTemplates.GoalBannerPath, name);

    public void ShowPopup_Boss(string name) => ShowBanner(PopupTemplates.BossBannerPath, name);

    private void ShowBanner(string path, string name)
    {
        var popup = OpenPopup(path, onTop: false);
        var banner = popup?.GetComponent<Popup_BossController>();
        if (banner?.name != null) banner.name.Text = name;
    }

    /// <summary>A short floating message that lasts <paramref name="time"/> seconds of game time.</summary>
    public void ShowPopupMessage(string text, float time)
    {
        var popup = OpenPopup(PopupTemplates.MessagePath);
        var message = popup?.GetComponent<MessageText>();
        if (message == null)
        {
            Log.Info("message: " + text);
            return;
        }
        if (message.messageText != null) message.messageText.Text = text;
        message.time = time;
    }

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
