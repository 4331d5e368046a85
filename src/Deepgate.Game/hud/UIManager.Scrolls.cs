using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Menu;

// Battle scrolls on the hero box (owned by Scrolls) and the two list buttons (owned by BattleWidgets).
public sealed partial class UIManager
{
    public Button? juanzhouBtn { get => BattleWidgets.juanzhouBtn; set => BattleWidgets.juanzhouBtn = value; }
    public Button? zhuangbeiBtn { get => BattleWidgets.zhuangbeiBtn; set => BattleWidgets.zhuangbeiBtn = value; }
    public SceneObject? juanzhouPanel { get => BattleWidgets.juanzhouPanel; set => BattleWidgets.juanzhouPanel = value; }
    public SceneObject? juanzhouJiantou { get => BattleWidgets.juanzhouJiantou; set => BattleWidgets.juanzhouJiantou = value; }
    public SceneObject? juanzhouBtnLight { get => BattleWidgets.juanzhouBtnLight; set => BattleWidgets.juanzhouBtnLight = value; }
    public SceneObject? zhuangbeiJiantou { get => BattleWidgets.zhuangbeiJiantou; set => BattleWidgets.zhuangbeiJiantou = value; }
    public SceneObject? zhuangbeiBtnLight { get => BattleWidgets.zhuangbeiBtnLight; set => BattleWidgets.zhuangbeiBtnLight = value; }

    /// <summary>The scroll pulse around the hero.</summary>
    public ScrollPulseRunner Scrolls { get; }

    /// <summary>True while a scroll pulse runs; only one scroll is in effect at a time.</summary>
    public bool isShowBoxCircle { get => Scrolls.isShowBoxCircle; set => Scrolls.isShowBoxCircle = value; }

    public const string ScrollBusyMessage = ScrollPulseRunner.ScrollBusyMessage;

    /// <summary>The pulse's alpha runs between these (of 255).</summary>
    public const float PulseLow = ScrollPulseRunner.PulseLow, PulseHigh = ScrollPulseRunner.PulseHigh;

    public const float GlowSeconds = ButtonGlow.PassSeconds;

    /// <summary>Uses the scroll named <paramref name="name"/> ("1" to "7"), refused while another is in effect.</summary>
    public void UpdatePlayerBoxCircle(string name) => Scrolls.Use(name);

    /// <summary>Every monster but the boss dies (the wave builder's operation).</summary>
    internal static void KillAllMonsters() => ScrollPulseRunner.KillAllMonsters();

    /// <summary>Redraws the scroll counts: the HUD total now, the scroll list once it exists.</summary>
    public void UpdateJuanzhouPanel() => BattleWidgets.ShowScrollCounts();

    /// <summary>Hides the weapon list and toggles the scroll list.</summary>
    public void JuanzhouBtnClick() => BattleWidgets.ToggleScrollList();

    /// <summary>Toggles the weapon list and hides the scroll list.</summary>
    public void ZhuangbeiBtnClick() => BattleWidgets.ToggleWeaponList();

    /// <summary>The scroll button glows once (a scroll was picked up).</summary>
    public void JuanzhouBtnLight() => BattleWidgets.ScrollGlow.Play(juanzhouBtnLight);

    /// <summary>The equipment button glows once (a weapon choice was made).</summary>
    public void ZhuangbeiBtnLight() => BattleWidgets.WeaponGlow.Play(zhuangbeiBtnLight);
}
