using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>The hero's current battle values, one per line. The battle keeps running behind it.</summary>
public sealed class PlayerLevelPanel : Behaviour
{
    public Button? shadow;
    public SceneObject? bg;
    public Label? text;

    protected override void OnEnable()
    {
        // Game time, unlike the pausing popups: the battle is not stopped for this one.
        if (bg != null)
        {
            bg.Transform.DoKill();
            bg.Transform.LocalScale = Vector3.Zero;
            bg.Transform.DoScale(Vector3.One, PopupGrow.Duration);
        }
        var load = LoadManager.Instantiate;
        if (text != null) text.Text = load != null ? StatsText(load) : "";
    }

    protected override void Start() => shadow?.onClick.AddListener(BgClick);

    public void BgClick() => SceneObject.Destroy(Owner);

    /// <summary>The eleven lines; floats in their shortest exact form, the two chances as whole percents.</summary>
    public static string StatsText(LoadManager l)
    {
        var c = CultureInfo.InvariantCulture;
        return string.Join("\n",
            "等级:" + l.battle_playerLevel.ToString(c),
            "攻击:" + l.battle_playerAtk.ToString(c),
            "防御:" + l.battle_playerDefense.ToString(c),
            "护盾:" + l.battle_playerHp.ToString(c),
            "回复:" + l.battle_playerRevert.ToString(c),
            "攻击范围:" + l.battle_playerAtkRange.ToString(c),
            "攻击频率:" + l.battle_playerAtkSpeed.ToString(c),
            "技能速度:" + l.battle_playerFlySpeed.ToString(c),
            "移动速度:" + l.battle_playerMoveSpeed.ToString(c),
            "暴击率:" + Percent(l.battle_playerCrit).ToString(c) + "%",
            "闪避率:" + Percent(l.battle_playerDod).ToString(c) + "%");
    }

    // Single-precision product, truncated: 0.05 reads 5, 0.999 reads 99.
    private static int Percent(float chance)
    {
        float p = chance * 100f;
        if (float.IsNaN(p)) return 0;
        if (p >= 2147483520f) return int.MaxValue;
        if (p <= -2147483648f) return int.MinValue;
        return (int)p;
    }
}
