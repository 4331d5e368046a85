namespace Deepgate.Game.Menu;

// The battle display's frame work: the battle clock with regeneration, defeat, the hit flash, titles and banners.
public sealed partial class UIManager
{
    /// <summary>Whether a hit can land now (the hit guard is down).</summary>
    public bool isShowEffectBlood
    {
        get => BattleHud.HitOpen;
        set => BattleHud.HitOpen = value;
    }

    public Button? battelUILevelBtn { get => BattleWidgets.battelUILevelBtn; set => BattleWidgets.battelUILevelBtn = value; }
    public Button? battelUIExitBtn { get => BattleWidgets.battelUIExitBtn; set => BattleWidgets.battelUIExitBtn = value; }

    /// <summary>Red overlay shown while the hero takes a hit.</summary>
    public SceneObject? effectBlood { get => BattleWidgets.effectBlood; set => BattleWidgets.effectBlood = value; }

    public SceneObject? bossSkillTitle { get => BattleWidgets.bossSkillTitle; set => BattleWidgets.bossSkillTitle = value; }
    public SceneObject? otherTitle { get => BattleWidgets.otherTitle; set => BattleWidgets.otherTitle = value; }
    public Label? bossSkillTitleText { get => BattleWidgets.bossSkillTitleText; set => BattleWidgets.bossSkillTitleText = value; }
    public Label? otherTitleText { get => BattleWidgets.otherTitleText; set => BattleWidgets.otherTitleText = value; }

    /// <summary>Hits closer together than this cost hit points only once.</summary>
    public const float HitGuardSeconds = 0.4f;

    public const float PlayerTitleSeconds = 1f, BannerSeconds = 1.5f;

    public const string DodgeTitle = "[闪避]";
    public const string BannerSound = Deepgate.Game.Content.Audio.SoundBank.BossBanner;

    /// <summary>The display's state between frames; each title and banner call starts its own timer, the first to end hides it.</summary>
    public BattleHudState BattleHud { get; } = new();

    private static double Now => GameTime.TimeAsDouble;

    /// <summary>Wires the battle layer's buttons and sets what is shown when the menu starts.</summary>
    private void StartBattleLayer()
    {
        battelUILevelBtn?.onClick.AddListener(BattelUILevelBtnClick);
        battelUIExitBtn?.onClick.AddListener(BattelUIExitBtnClick);
        juanzhouBtn?.onClick.AddListener(JuanzhouBtnClick);
        zhuangbeiBtn?.onClick.AddListener(ZhuangbeiBtnClick);
        BattleWidgets.ShowAtStart();
    }

    /// <summary>The battle display's frame: its timers always, the clock and the defeat check while it is shown.</summary>
    private void UpdateBattleLayer()
    {
        try
        {
            RunDisplayTimers(Now);
            if (battleUI == null || !battleUI.ActiveInHierarchy) return;
            BattleClockStep(GameTime.DeltaTime);
            CheckDefeat();
        }
        catch (Exception e)
        {
            Log.Error("### battle display frame failed: " + e.Message);
        }
    }

    /// <summary>Ends the hit guard, titles and banners whose time is up (scaled time, battle layer shown or not).</summary>
    private void RunDisplayTimers(double now)
    {
        if (BattleHud.ExpireHitGuard(now)) effectBlood?.SetActive(false);
        if (BattleHud.PlayerTitle.Expire(now)) playerTitle?.Owner.SetActive(false);
        if (BattleHud.BossTitle.Expire(now)) bossSkillTitle?.SetActive(false);
        if (BattleHud.OtherTitle.Expire(now)) otherTitle?.SetActive(false);
    }

    /// <summary>
    /// Adds a frame to the battle clock; each full second takes that time off the clock and regenerates
    /// a fifth of the regeneration value (whole points). A hero at 0 hit points no longer regenerates.
    /// </summary>
    public void BattleClockStep(float deltaTime)
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        if (!BattleHud.TickClock(deltaTime, out float elapsed)) return;
        load.battle_time = Math.Max(0f, load.battle_time - elapsed);
        if (battleTimeText != null) battleTimeText.Text = ClockText.FormatSToHMS(load.battle_time);
        // Regenerating from 0 would lift a hero struck down this very frame back above the defeat check.
        if (load.battle_playerHp > 0)
            load.battle_playerHp = Math.Min(load.battle_playerHpMax, load.battle_playerHp + load.battle_playerRevert / 5);
        UpdatePlayerBoxSlider();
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
        ShowGameOver();
    }

    /// <summary>
    /// The only way the hero takes damage: at most one value per 0.4-second window (later ones in the window
    /// are lost). 0 is a dodge and shows "[闪避]"; any other value is taken off the hit points with a red flash.
    /// </summary>
    public void ShowEffectBlood(int value)
    {
        if (!BattleHud.TryTakeHit(Now, HitGuardSeconds)) return;
        if (value != 0)
        {
            effectBlood?.SetActive(true);
            var load = LoadManager.Instantiate;
            if (load != null) load.battle_playerHp -= value;
            UpdatePlayerBoxSlider();
        }
        else ShowPlayerTitleText(DodgeTitle);
    }

    /// <summary>A short title over the hero for 1 second.</summary>
    public void ShowPlayerTitleText(string s)
    {
        Log.Info("hero title: " + s);
        if (!FindPlayerBox() || playerTitle == null) return;
        playerTitle.Text = s;
        playerTitle.Owner.SetActive(true);
        BattleHud.PlayerTitle.Start(Now, PlayerTitleSeconds);
    }

    /// <summary>The boss-skill banner, with its sound, for 1.5 seconds.</summary>
    public void ShowBossSkillTitle(string text) => ShowTitleBanner(bossSkillTitle, bossSkillTitleText, BattleHud.BossTitle, text);

    /// <summary>The other banner (pet attacks), with its sound, for 1.5 seconds.</summary>
    public void ShowOtherTitle(string text) => ShowTitleBanner(otherTitle, otherTitleText, BattleHud.OtherTitle, text);

    private void ShowTitleBanner(SceneObject? banner, Label? label, DeadlineQueue timers, string text)
    {
        AudioManager.Instantiate?.PlaySeSound(BannerSound, LoadManager.Instantiate?.mainData.sfxValue ?? 1f);
        if (label != null) label.Text = text;
        if (banner == null) return;
        banner.SetActive(true);
        timers.Start(Now, BannerSeconds);
    }
}
