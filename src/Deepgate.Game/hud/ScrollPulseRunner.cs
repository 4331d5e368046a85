using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>
/// Battle scrolls on the hero box: applies a scroll, takes it from the stock and pulses the ring around the
/// hero for the scroll's time; only one scroll is in effect at a time.
/// </summary>
public sealed class ScrollPulseRunner
{
    public const string ScrollBusyMessage = "其它卷轴生效中";

    /// <summary>The pulse's alpha runs between these (of 255).</summary>
    public const float PulseLow = 150f, PulseHigh = 255f;

    /// <summary>True while a scroll pulse runs.</summary>
    public bool isShowBoxCircle;

    private readonly UIManager ui;
    private float pulseValue;

    public ScrollPulseRunner(UIManager ui) => this.ui = ui;

    /// <summary>
    /// Uses the scroll named <paramref name="name"/> ("1" to "7"); its end action runs when the pulse ends.
    /// Refused with a message while another scroll is in effect.
    /// </summary>
    public void Use(string name)
    {
        if (isShowBoxCircle)
        {
            ui.ShowPopupMessage(ScrollBusyMessage, 1.2f);
            return;
        }
        isShowBoxCircle = true;
        var pulse = ScrollPulse.For(name);
        try
        {
            StartScroll(pulse.Effect);
        }
        catch (Exception e)
        {
            Log.Error("### scroll " + name + " failed to start: " + e.Message);
        }
        TakeScroll(pulse.Kind);
        ui.BattleWidgets.ShowScrollCounts();

        var box = ui.HeroBox;
        box.Find();
        box.playerCircle?.Owner.SetActive(true);
        pulseValue = PulseLow;
        SetPulse(box, pulse.Color, PulseLow);
        // Not tied to the battle: the pulse and its end action finish even after the player leaves.
        Tweens.To(() => pulseValue, v =>
            {
                pulseValue = v;
                SetPulse(box, pulse.Color, v);
            }, PulseHigh, ScrollPulse.PassSeconds)
            .SetLoops(pulse.Passes, LoopType.Yoyo)
            .OnComplete(() => EndScroll(box, pulse.Effect));
    }

    private static void SetPulse(HeroBox box, Color color, float alpha) =>
        box.SetRing(new Color(color.R, color.G, color.B, alpha / 255f));

    private void StartScroll(ScrollEffect effect)
    {
        var load = LoadManager.Instantiate;
        var map = TilemapManager.Instantiate;
        switch (effect)
        {
            case ScrollEffect.Heal when load != null:
                load.battle_playerHp = BattleTally.Heal(load.battle_playerHp, Math.Min(load.battle_playerHpMax, load.battle_playerHp + load.battle_playerHpMax / 2));
                ui.HeroBox.ShowHp();
                break;
            case ScrollEffect.FlashMove:
                map?.FlashMove();
                break;
            case ScrollEffect.CleanWall:
                map?.CleanWall();
                break;
            case ScrollEffect.Freeze:
                if (PlayerManager.Instantiate != null) PlayerManager.Instantiate.checkMove = false;
                break;
            case ScrollEffect.KillReply when load != null:
                load.battle_killReply = true;
                break;
            case ScrollEffect.Rampage when load != null:
                load.battle_rampage = true;
                break;
            case ScrollEffect.KillAll:
                KillAllMonsters();
                break;
        }
    }

    private void EndScroll(HeroBox box, ScrollEffect effect)
    {
        box.SetRing(ScrollPulse.Rest);
        isShowBoxCircle = false;
        try
        {
            var load = LoadManager.Instantiate;
            switch (effect)
            {
                case ScrollEffect.Freeze:
                    if (PlayerManager.Instantiate != null) PlayerManager.Instantiate.checkMove = true;
                    UIJoystick.Instantiate?.OnEndDrag(null);
                    TilemapManager.Instantiate?.PlayerRevision();
                    break;
                case ScrollEffect.KillReply when load != null:
                    load.battle_killReply = false;
                    break;
                case ScrollEffect.Rampage when load != null:
                    load.battle_rampage = false;
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error("### scroll end failed: " + e.Message);
        }
    }

    /// <summary>Takes one scroll of a kind from the saved stock; an empty stock stays at 0.</summary>
    private static void TakeScroll(int kind)
    {
        var data = LoadManager.Instantiate?.mainData;
        var list = data?.talentDataList;
        if (list == null || kind < 0 || kind >= list.Count || list[kind].level <= 0) return;
        list[kind].level -= 1;
        LoadManager.MarkChanged(data);
    }

    /// <summary>Every monster but the boss dies (the wave builder's operation).</summary>
    public static void KillAllMonsters() => TilemapManager.Instantiate?.KillAllMonster();
}
