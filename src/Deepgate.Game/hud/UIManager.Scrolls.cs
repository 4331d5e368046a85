namespace Deepgate.Game.Menu;

// Battle scrolls on the hero box: the coloured pulse with each scroll's effect, and the two list buttons.
public sealed partial class UIManager
{
    public Button? juanzhouBtn { get => BattleWidgets.juanzhouBtn; set => BattleWidgets.juanzhouBtn = value; }
    public Button? zhuangbeiBtn { get => BattleWidgets.zhuangbeiBtn; set => BattleWidgets.zhuangbeiBtn = value; }
    public SceneObject? juanzhouPanel { get => BattleWidgets.juanzhouPanel; set => BattleWidgets.juanzhouPanel = value; }
    public SceneObject? juanzhouJiantou { get => BattleWidgets.juanzhouJiantou; set => BattleWidgets.juanzhouJiantou = value; }
    public SceneObject? juanzhouBtnLight { get => BattleWidgets.juanzhouBtnLight; set => BattleWidgets.juanzhouBtnLight = value; }
    public SceneObject? zhuangbeiJiantou { get => BattleWidgets.zhuangbeiJiantou; set => BattleWidgets.zhuangbeiJiantou = value; }
    public SceneObject? zhuangbeiBtnLight { get => BattleWidgets.zhuangbeiBtnLight; set => BattleWidgets.zhuangbeiBtnLight = value; }

    /// <summary>True while a scroll pulse runs; only one scroll is in effect at a time.</summary>
    public bool isShowBoxCircle;

    public const string ScrollBusyMessage = "其它卷轴生效中";

    /// <summary>The pulse's alpha runs between these (of 255).</summary>
    public const float PulseLow = 150f, PulseHigh = 255f;

    public const float GlowSeconds = ButtonGlow.PassSeconds;

    private float pulseValue;

    /// <summary>
    /// Uses the scroll named <paramref name="name"/> ("1" to "7"): applies it, takes one from the stock and
    /// pulses the ring around the hero for the scroll's time; its end action runs when the pulse ends.
    /// Refused with a message while another scroll is in effect.
    /// </summary>
    public void UpdatePlayerBoxCircle(string name)
    {
        if (isShowBoxCircle)
        {
            ShowPopupMessage(ScrollBusyMessage, 1.2f);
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
        UpdateJuanzhouPanel();

        FindPlayerBox();
        playerCircle?.Owner.SetActive(true);
        pulseValue = PulseLow;
        SetPulse(pulse.Color, PulseLow);
        // Not tied to the battle: the pulse and its end action finish even after the player leaves.
        Tweens.To(() => pulseValue, v =>
            {
                pulseValue = v;
                SetPulse(pulse.Color, v);
            }, PulseHigh, ScrollPulse.PassSeconds)
            .SetLoops(pulse.Passes, LoopType.Yoyo)
            .OnComplete(() => EndScroll(pulse.Effect));
    }

    private void SetPulse(Color color, float alpha)
    {
        var ring = playerCircle;
        if (ring == null || ring.Owner.IsDestroyQueued) return;
        ring.Color = new Color(color.R, color.G, color.B, alpha / 255f);
    }

    private void StartScroll(ScrollEffect effect)
    {
        var load = LoadManager.Instantiate;
        var map = TilemapManager.Instantiate;
        switch (effect)
        {
            case ScrollEffect.Heal when load != null:
                load.battle_playerHp = Math.Min(load.battle_playerHpMax, load.battle_playerHp + load.battle_playerHpMax / 2);
                UpdatePlayerBoxSlider();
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

    private void EndScroll(ScrollEffect effect)
    {
        var ring = playerCircle;
        if (ring != null && !ring.Owner.IsDestroyQueued) ring.Color = ScrollPulse.Rest;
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
        var list = LoadManager.Instantiate?.mainData.talentDataList;
        if (list == null || kind < 0 || kind >= list.Count) return;
        if (list[kind].level > 0) list[kind].level -= 1;
    }

    /// <summary>Every monster but the boss dies (the wave builder's operation).</summary>
    internal static void KillAllMonsters() => TilemapManager.Instantiate?.KillAllMonster();

    /// <summary>Redraws the scroll counts: the HUD total now, the scroll list once it exists.</summary>
    public void UpdateJuanzhouPanel()
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data != null) BattleWidgets.ShowScrollTotal(data);
        JuanzhouPanel.Instantiate?.UpdateText();
    }

    // ---- list buttons ----

    /// <summary>Hides the weapon list and toggles the scroll list.</summary>
    public void JuanzhouBtnClick() => BattleWidgets.ToggleScrollList();

    /// <summary>Toggles the weapon list and hides the scroll list.</summary>
    public void ZhuangbeiBtnClick() => BattleWidgets.ToggleWeaponList();

    /// <summary>The scroll button glows once (a scroll was picked up).</summary>
    public void JuanzhouBtnLight() => BattleWidgets.ScrollGlow.Play(juanzhouBtnLight);

    /// <summary>The equipment button glows once (a weapon choice was made).</summary>
    public void ZhuangbeiBtnLight() => BattleWidgets.WeaponGlow.Play(zhuangbeiBtnLight);
}
