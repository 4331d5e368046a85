using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Menu.Settings;

/// <summary>
/// The settings tab: music and sound switches (the players follow at once), the advertising mode, the
/// player-group link, the redeem popup and the equipment encyclopedia; on a desktop also full screen, the
/// window size and the key bindings.
/// </summary>
public sealed class SetPanelController : Behaviour
{
    /// <summary>
    /// The local height where the slide-in of moveUI ends.
    /// </summary>
    public const float RestY = 960f;

    public SceneObject? moveUI;
    public Button? bgmBtn, sfxBtn, qunBtn, duihuanBtn, guanggaoBtn;
    public Label? messageText;
    public SceneObject? content;
    public SceneObject? selectCell;

    /// <summary>The desktop's rows: full screen, window size and the key list (hidden without a window).</summary>
    public SceneObject? desktopRows;
    public Button? fullScreenBtn, windowSizeBtn;
    public Label? fullScreenText, windowSizeText, keysText;

    private PressGate redeemGate;

    // The window change the desktop rows show (-1: not shown yet).
    private int shownVersion = -1;

    protected override void OnEnable()
    {
        // The window may have changed while the tab was hidden (a resize, F11).
        if (shownVersion >= 0) UpdateDesktopRows();
        TabPanelMove.Slide(moveUI, RestY);
    }

    protected override void Start()
    {
        bgmBtn?.onClick.AddListener(BgmBtnClick);
        sfxBtn?.onClick.AddListener(SfxBtnClick);
        qunBtn?.onClick.AddListener(QunBtnClick);
        duihuanBtn?.onClick.AddListener(DuihuanBtnClick);
        guanggaoBtn?.onClick.AddListener(GuanggaoBtnClick);
        fullScreenBtn?.onClick.AddListener(FullScreenBtnClick);
        windowSizeBtn?.onClick.AddListener(WindowSizeBtnClick);

        // Every mark follows the save both ways, whatever the template showed.
        var data = LoadManager.Instantiate?.mainData;
        // The marks are set directly rather than through the click handlers, which would flip them
        // and write to the record. A saved volume of 0.5 shows the off mark, so the next press
        // hides it and stores 1. Without a record the template's marks stay.
        if (data != null)
        {
            Mark(bgmBtn)?.SetActive(SetPanelRules.ShowsOffMark(data.bgmValue));
            Mark(sfxBtn)?.SetActive(SetPanelRules.ShowsOffMark(data.sfxValue));
            Mark(guanggaoBtn)?.SetActive(data.advertisingType != SetPanelRules.MixedAds);
        }
        if (content != null)
        {
            var cells = content.Transform.Children;
            for (int i = 0; i < cells.Count; i++)
            {
                // Declared inside the loop so that each listener captures its own cell.
                var cell = cells[i].Owner;
                cell.GetComponent<Button>()?.onClick.AddListener(() => CellClick(cell));
            }
        }
        UpdateDesktopRows();
    }

    /// <summary>A switch's off (or full-screen-only) mark.</summary>
    private static SceneObject? Mark(Button? b) => SwitchView.MarkOf(b);

    /// <summary>Flips a switch's mark; true when it is now shown.</summary>
    private static bool Flip(Button? b)
    {
        // A button without a second child has no mark and gives false, which the callers read as
        // not marked: volume 1, or mixed advertising.
        var mark = Mark(b);
        if (mark == null) return false;
        mark.SetActive(!mark.ActiveSelf);
        return mark.ActiveSelf;
    }

    public void CellClick(SceneObject cell)
    {
        if (selectCell != null)
        {
            // The one selection frame is moved from cell to cell; zeroing its local position after
            // the new parent is set puts it at that cell's origin.
            selectCell.Transform.SetParent(cell.Transform, false);
            selectCell.Transform.LocalPosition = Vector3.Zero;
            selectCell.SetActive(true);
        }
        var item = cell.GetComponent<JZData>();
        // The item's name is the cell's object name. A cell without JZData still shows its name
        // and the colon, with nothing after it.
        SetMessageText(SetPanelRules.CellMessage(cell.Name, item?.message ?? ""));
    }

    public void SetMessageText(string message)
    {
        if (messageText != null) messageText.Text = SetPanelRules.MessageText(message);
    }

    public void BgmBtnClick()
    {
        float v = SetPanelRules.Volume(Flip(bgmBtn));
        var data = LoadManager.Instantiate?.mainData;
        if (data != null) data.bgmValue = v;
        LoadManager.MarkChanged(data);
        AudioManager.Instantiate?.ChangeMusicVolume(v);
    }

    public void SfxBtnClick()
    {
        float v = SetPanelRules.Volume(Flip(sfxBtn));
        var data = LoadManager.Instantiate?.mainData;
        if (data != null) data.sfxValue = v;
        LoadManager.MarkChanged(data);
        AudioManager.Instantiate?.ChangeSeSoundVolume(v);
    }

    public void GuanggaoBtnClick()
    {
        var (type, message) = SetPanelRules.AdMode(Flip(guanggaoBtn));
        var data = LoadManager.Instantiate?.mainData;
        if (data != null) data.advertisingType = type;
        LoadManager.MarkChanged(data);
        UIManager.Instantiate?.ShowPopupMessage(message, SetPanelRules.MessageSeconds);
    }

    public void QunBtnClick()
    {
        // Missing settings and a missing link both become empty text, so one length check keeps
        // the opener from being called without an address.
        string link = GameEntry.Settings?.GroupLink ?? "";
        if (link.Length == 0)
        {
            Log.Warn("no player-group link in the build settings");
            return;
        }
        Platform.LinkOpener.Open(link);
    }

    /// <summary>One redeem popup per press.</summary>
    public void DuihuanBtnClick()
    {
        if (redeemGate.TryPass()) UIManager.Instantiate?.ShowCDKeyPanel();
    }

    public void FullScreenBtnClick()
    {
        GameEntry.Services.Display?.ToggleFullScreen();
        UpdateDesktopRows();
    }

    public void WindowSizeBtnClick()
    {
        GameEntry.Services.Display?.NextWindowSize();
        UpdateDesktopRows();
    }

    protected override void Update()
    {
        var display = GameEntry.Services.Display;
        if (display != null && display.Version != shownVersion) UpdateDesktopRows();
    }

    private void UpdateDesktopRows()
    {
        var display = GameEntry.Services.Display;
        desktopRows?.SetActive(display != null);
        if (display == null) return;
        shownVersion = display.Version;
        if (fullScreenText != null) fullScreenText.Text = (display.FullScreen ? "全屏:开" : "全屏:关") + " (F11)";
        if (windowSizeText != null) windowSizeText.Text = "窗口:" + display.WindowSizeText;
        if (keysText != null) keysText.Text = "按键\n" + string.Join("\n", display.KeyBindingLines);
    }
}
