using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>
/// The battle display's frame work: the battle clock with regeneration, defeat, the hit flash, the hero
/// title and the two banners. Its state lives in <see cref="BattleHudState"/>, its widgets in <see cref="BattleHudWidgets"/>.
/// </summary>
public sealed class BattleDisplay
{
    /// <summary>Hits closer together than this cost hit points only once.</summary>
    public const float HitGuardSeconds = 0.4f;

    public const float PlayerTitleSeconds = 1f, BannerSeconds = 1.5f;

    public const string DodgeTitle = "[闪避]";
    public const string BannerSound = Deepgate.Game.Content.Audio.SoundBank.BossBanner;

    private readonly UIManager ui;

    public BattleDisplay(UIManager ui) => this.ui = ui;

    private BattleHudState State => ui.BattleHud;
    private BattleHudWidgets Widgets => ui.BattleWidgets;

    private static double Now => GameTime.TimeAsDouble;

    /// <summary>Wires the battle layer's buttons and sets what is shown when the menu starts.</summary>
    public void Start()
    {
        var w = Widgets;
        w.battelUILevelBtn?.onClick.AddListener(ui.BattelUILevelBtnClick);
        w.battelUIExitBtn?.onClick.AddListener(ui.BattelUIExitBtnClick);
        w.juanzhouBtn?.onClick.AddListener(ui.JuanzhouBtnClick);
        w.zhuangbeiBtn?.onClick.AddListener(ui.ZhuangbeiBtnClick);
        w.ShowAtStart();
    }

    /// <summary>The battle display's frame: its timers always, the clock and the defeat check while it is shown.</summary>
    public void Update()
    {
        try
        {
            RunTimers(Now);
            var layer = Widgets.battleUI;
            if (layer == null || !layer.ActiveInHierarchy) return;
            ClockStep(GameTime.DeltaTime);
            CheckDefeat();
        }
        catch (Exception e)
        {
            Log.Error("### battle display frame failed: " + e.Message);
        }
    }

    /// <summary>Ends the hit guard, titles and banners whose time is up (scaled time, battle layer shown or not).</summary>
    private void RunTimers(double now)
    {
        var s = State;
        var w = Widgets;
        if (s.ExpireHitGuard(now)) w.effectBlood?.SetActive(false);
        if (s.PlayerTitle.Expire(now)) ui.HeroBox.playerTitle?.Owner.SetActive(false);
        if (s.BossTitle.Expire(now)) w.bossSkillTitle?.SetActive(false);
        if (s.OtherTitle.Expire(now)) w.otherTitle?.SetActive(false);
    }

    /// <summary>
    /// Adds a frame to the battle clock; each full second takes that time off the clock and regenerates
    /// a fifth of the regeneration value (whole points). A hero at 0 hit points no longer regenerates.
    /// </summary>
    public void ClockStep(float deltaTime)
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        if (!State.TickClock(deltaTime, out float elapsed)) return;
        load.battle_time = Math.Max(0f, load.battle_time - elapsed);
        var clock = Widgets.battleTimeText;
        if (clock != null) clock.Text = ClockText.FormatSToHMS(load.battle_time);
        // Regenerating from 0 would lift a hero struck down this very frame back above the defeat check.
        if (load.battle_playerHp > 0)
            load.battle_playerHp = BattleTally.Heal(load.battle_playerHp, Math.Min(load.battle_playerHpMax, load.battle_playerHp + load.battle_playerRevert / 5));
        ui.HeroBox.ShowHp();
    }

    /// <summary>
    /// Opens the defeat popup once when the hero's hit points reach 0; not after the battle has ended
    /// (a victory in the same frame wins). A revive clears the flag, so a later fall opens it again.
    /// </summary>
    public void CheckDefeat()
    {
        var load = LoadManager.Instantiate;
        if (load == null || load.battle_gameOver || load.battle_playerHp > 0 || BattleEnd.Ended) return;
        load.battle_gameOver = true;
        ui.ShowGameOver();
    }

    /// <summary>
    /// The only way the hero takes damage: at most one value per 0.4-second window (later ones in the window
    /// are lost). 0 is a dodge and shows "[闪避]"; any other value is taken off the hit points with a red flash.
    /// </summary>
    public void ShowEffectBlood(int value)
    {
        if (!State.TryTakeHit(Now, HitGuardSeconds)) return;
        if (value != 0)
        {
            Widgets.effectBlood?.SetActive(true);
            var load = LoadManager.Instantiate;
            if (load != null) load.battle_playerHp -= value;
            BattleTally.Took(value);
            ui.HeroBox.ShowHp();
        }
        else ShowPlayerTitleText(DodgeTitle);
    }

    /// <summary>A short title over the hero for 1 second.</summary>
    public void ShowPlayerTitleText(string s)
    {
        Log.Info("hero title: " + s);
        if (!ui.HeroBox.ShowTitle(s)) return;
        State.PlayerTitle.Start(Now, PlayerTitleSeconds);
    }

    /// <summary>The boss-skill banner, with its sound, for 1.5 seconds.</summary>
    public void ShowBossSkillTitle(string text) =>
        ShowTitleBanner(Widgets.bossSkillTitle, Widgets.bossSkillTitleText, State.BossTitle, text);

    /// <summary>The other banner (pet attacks), with its sound, for 1.5 seconds.</summary>
    public void ShowOtherTitle(string text) =>
        ShowTitleBanner(Widgets.otherTitle, Widgets.otherTitleText, State.OtherTitle, text);

    private static void ShowTitleBanner(SceneObject? banner, Label? label, DeadlineQueue timers, string text)
    {
        AudioManager.Instantiate?.PlaySeSound(BannerSound, LoadManager.Instantiate?.mainData.sfxValue ?? 1f);
        if (label != null) label.Text = text;
        if (banner == null) return;
        banner.SetActive(true);
        timers.Start(Now, BannerSeconds);
    }
}
