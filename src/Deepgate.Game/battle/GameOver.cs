using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>
/// The defeat screen: freezes the battle and offers a revive by video, or the way back to the map tab
/// with what was gathered: the coins picked up plus 200, and 3 experience per kill.
/// </summary>
public sealed class GameOver : Behaviour
{
    public const string DefeatSound = SoundBank.Defeat;
    public const int ConsolationCoins = DefeatPayout.ConsolationCoins;
    public const int ExpPerKill = DefeatPayout.ExpPerKill;
    public const int ReviveKind = 4;

    public SceneObject? bg;
    public Button? enterBtn;
    public Button? voideBtn;
    public Label? expText;
    public Label? coinText;

    /// <summary>Opens the damage report over the screen; pays nothing and leaves nothing.</summary>
    public Button? reportBtn;

    private bool left;

    protected override void OnEnable()
    {
        PopupGrow.Play(bg);
        // Frozen from the first frame shown: nothing may move while the choice (or a video) is pending.
        GameTime.TimeScale = 0f;
        var load = LoadManager.Instantiate;
        var c = CultureInfo.InvariantCulture;
        int kills = load?.battle_monsterNumber ?? 0, picked = load?.battle_playerCoin ?? 0;
        if (expText != null) expText.Text = "历练+" + (kills * ExpPerKill).ToString(c);
        if (coinText != null) coinText.Text = "金币+" + (picked + ConsolationCoins).ToString(c);
        AudioManager.Instantiate?.PlaySeSound(DefeatSound, load?.mainData.sfxValue ?? 1f);
        // Owed now (and so saved at the end of this frame): a kill or a close while the screen is up never loses the payment.
        if (load != null) DefeatPayout.Owe(load);
    }

    protected override void Start()
    {
        enterBtn?.onClick.AddListener(EnterBtnClick);
        voideBtn?.onClick.AddListener(VoideBtnClick);
        reportBtn?.onClick.AddListener(ReportBtnClick);
        GameTime.TimeScale = 0f;
    }

    public void ReportBtnClick()
    {
        if (!left) BattleReportPanel.Open();
    }

    /// <summary>Asks for the revive video; the game stays frozen until the video service reports back.</summary>
    public void VoideBtnClick()
    {
        if (left) return;
        left = true;
        SceneObject.Destroy(Owner);
        SDKManager.Ensure().AdvertisingShow(ReviveKind);
    }

    /// <summary>Back to the map tab (no attention mark), paying the consolation; only the first end of the battle pays.</summary>
    public void EnterBtnClick()
    {
        if (left) return;
        left = true;
        if (!BattleEnd.TryEnd(BattleEndKind.Defeat))
        {
            Log.Info("defeat screen closed: the battle had already ended");
            SceneObject.Destroy(Owner);
            return;
        }
        var ui = UIManager.Instantiate;
        var load = LoadManager.Instantiate;
        if (ui != null) WinPanel.ShowMapTab(ui);
        WinPanel.EndBattle();
        GameTime.TimeScale = 1f;
        if (load != null)
        {
            // What the battle counts now: the same as at the opening, the battle having stood still since.
            DefeatPayout.Owe(load);
            DefeatPayout.Pay(load.mainData, ui);
            load.battle_gameOver = false;
        }
        else Log.Error("### defeat left without a save record");
        SceneObject.Destroy(Owner);
    }
}
