using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Menu;

// The battle display's frame work (owned by Display, its state by BattleHud).
public sealed partial class UIManager
{
    /// <summary>Whether a hit can land now (the hit guard is down).</summary>
    public bool isShowEffectBlood { get => BattleHud.HitOpen; set => BattleHud.HitOpen = value; }

    public Button? battelUILevelBtn { get => BattleWidgets.battelUILevelBtn; set => BattleWidgets.battelUILevelBtn = value; }
    public Button? battelUIExitBtn { get => BattleWidgets.battelUIExitBtn; set => BattleWidgets.battelUIExitBtn = value; }

    /// <summary>Red overlay shown while the hero takes a hit.</summary>
    public SceneObject? effectBlood { get => BattleWidgets.effectBlood; set => BattleWidgets.effectBlood = value; }

    public SceneObject? bossSkillTitle { get => BattleWidgets.bossSkillTitle; set => BattleWidgets.bossSkillTitle = value; }
    public SceneObject? otherTitle { get => BattleWidgets.otherTitle; set => BattleWidgets.otherTitle = value; }
    public Label? bossSkillTitleText { get => BattleWidgets.bossSkillTitleText; set => BattleWidgets.bossSkillTitleText = value; }
    public Label? otherTitleText { get => BattleWidgets.otherTitleText; set => BattleWidgets.otherTitleText = value; }

    /// <summary>Hits closer together than this cost hit points only once.</summary>
    public const float HitGuardSeconds = BattleDisplay.HitGuardSeconds;

    public const float PlayerTitleSeconds = BattleDisplay.PlayerTitleSeconds, BannerSeconds = BattleDisplay.BannerSeconds;

    public const string DodgeTitle = BattleDisplay.DodgeTitle;
    public const string BannerSound = BattleDisplay.BannerSound;

    /// <summary>The display's state between frames; each title and banner call starts its own timer, the first to end hides it.</summary>
    public BattleHudState BattleHud { get; } = new();

    /// <summary>The clock, the defeat check, the hit flash, the hero title and the banners.</summary>
    public BattleDisplay Display { get; }

    public void BattleClockStep(float deltaTime) => Display.ClockStep(deltaTime);

    public void CheckDefeat() => Display.CheckDefeat();

    /// <summary>The only way the hero takes damage: at most one value per 0.4-second window; 0 is a dodge.</summary>
    public void ShowEffectBlood(int value) => Display.ShowEffectBlood(value);

    /// <summary>A short title over the hero for 1 second.</summary>
    public void ShowPlayerTitleText(string s) => Display.ShowPlayerTitleText(s);

    /// <summary>The boss-skill banner, with its sound, for 1.5 seconds.</summary>
    public void ShowBossSkillTitle(string text) => Display.ShowBossSkillTitle(text);

    /// <summary>The other banner (pet attacks), with its sound, for 1.5 seconds.</summary>
    public void ShowOtherTitle(string text) => Display.ShowOtherTitle(text);
}
