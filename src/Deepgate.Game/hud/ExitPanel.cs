using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>
/// The in-battle pause menu: music, sound and life-bar switches, the frame-rate choice, and leaving the
/// battle with the coins picked up plus 200 and 3 experience per kill. The battle stands still while it is open;
/// the backdrop and the resume button (its close button) let it run again.
/// </summary>
public sealed class ExitPanel : FramedPopup
{
    public const int LeaveCoins = 200;
    public const int ExpPerKill = 3;

    public Button? enterBtn;
    public Button? bgmBtn, sfxBtn, lifeBarBtn;
    public Button? z30, z45, z60;
    public Label? expText, coinText;

    protected override void OnEnable()
    {
        base.OnEnable();
        var load = LoadManager.Instantiate;
        var c = CultureInfo.InvariantCulture;
        int kills = load?.battle_monsterNumber ?? 0, picked = load?.battle_playerCoin ?? 0;
        if (expText != null) expText.Text = "历练+" + (ExpPerKill * kills).ToString(c);
        if (coinText != null) coinText.Text = "金币+" + (picked + LeaveCoins).ToString(c);
        GameTime.TimeScale = 0f;
    }

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
        bgmBtn?.onClick.AddListener(BgmBtnClick);
        sfxBtn?.onClick.AddListener(SfxBtnClick);
        lifeBarBtn?.onClick.AddListener(LifeBarBtnClick);
        z30?.onClick.AddListener(Z30BtnClick);
        z45?.onClick.AddListener(Z45BtnClick);
        z60?.onClick.AddListener(Z60BtnClick);

        var data = LoadManager.Instantiate?.mainData;
        if (data == null)
        {
            Log.Error("### exit menu without a save record");
            return;
        }
        SetMark(bgmBtn, data.bgmValue != 1f);
        SetMark(sfxBtn, data.sfxValue != 1f);
        SetMark(lifeBarBtn, data.showLifebar);
        MarkRate(data.zhenlv);
        GameTime.TargetFrameRate = data.zhenlv;
    }

    /// <summary>Resumes the battle where it stood.</summary>
    public override void BgClick() => LeaveResuming();

    public void BgmBtnClick()
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null) return;
        bool off = ToggleMark(bgmBtn);
        data.bgmValue = off ? 0f : 1f;
        LoadManager.MarkChanged(data);
        AudioManager.Instantiate?.ChangeMusicVolume(data.bgmValue);
    }

    public void SfxBtnClick()
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null) return;
        bool off = ToggleMark(sfxBtn);
        data.sfxValue = off ? 0f : 1f;
        LoadManager.MarkChanged(data);
        AudioManager.Instantiate?.ChangeSeSoundVolume(data.sfxValue);
    }

    public void LifeBarBtnClick()
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null) return;
        data.showLifebar = !data.showLifebar;
        LoadManager.MarkChanged(data);
        SetMark(lifeBarBtn, data.showLifebar);
    }

    public void Z30BtnClick() => ChooseRate(30);

    public void Z45BtnClick() => ChooseRate(45);

    public void Z60BtnClick() => ChooseRate(60);

    private void ChooseRate(int rate)
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null) return;
        data.zhenlv = rate;
        LoadManager.MarkChanged(data);
        MarkRate(rate);
        GameTime.TargetFrameRate = rate;
    }

    private void MarkRate(int rate)
    {
        SetMark(z30, rate == 30);
        SetMark(z45, rate == 45);
        SetMark(z60, rate != 30 && rate != 45);
    }

    /// <summary>Leaves the battle for the map tab and pays what was gathered (the record is saved at the end of the frame).</summary>
    public void EnterBtnClick()
    {
        if (Answered) return;
        // A battle that already ended (a victory in the same frame) pays nothing more; the menu just goes,
        // leaving the time scale to the result screen.
        if (!BattleEnd.TryEnd(BattleEndKind.Leave))
        {
            Leave();
            return;
        }
        var ui = UIManager.Instantiate;
        var load = LoadManager.Instantiate;
        if (ui != null) WinPanel.ShowMapTab(ui);
        else Log.Error("### battle left without a menu");
        if (load != null)
        {
            ui?.ChangeCoinNumber(load.battle_playerCoin + LeaveCoins);
            // Leaving pays the same as a defeat would: a defeat still owed from this battle is settled by it.
            DefeatPayout.Forgive(load.mainData);
            load.mainData.ch_exp = RecordRanges.Add(load.mainData.ch_exp, ExpPerKill * load.battle_monsterNumber);
            load.MarkChanged();
        }
        else Log.Error("### battle left without a save record");
        WinPanel.EndBattle();
        BgClick();
    }

    /// <summary>The exit menu open on the canvas, if any.</summary>
    public static ExitPanel? FindOpen()
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return null;
        var children = canvas.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var o = children[i].Owner;
            if (o.IsDestroyQueued) continue;
            var panel = o.GetComponent<ExitPanel>();
            if (panel != null && !panel.Answered) return panel;
        }
        return null;
    }

    private static bool ToggleMark(Button? button)
    {
        var mark = SwitchView.MarkOf(button);
        if (mark == null) return false;
        mark.SetActive(!mark.ActiveSelf);
        return mark.ActiveSelf;
    }

    private static void SetMark(Button? button, bool shown) => SwitchView.MarkOf(button)?.SetActive(shown);
}
