using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Menu;

/// <summary>
/// The game's side of keyboard and pad focus: draws the focus frame over everything, hands the arrows to the
/// joystick while a battle runs (a battle held still by a choice, the pause menu or a guide step, or one
/// under a popup, takes the focus keys again), and turns Tab / Shift+Tab (RB / LB) into the next and previous bottom tab.
/// In a running battle Tab hands the keys to the battle's own buttons (scrolls, the weapon list, the menu) and
/// back to the hero, so a keyboard or pad player reaches them without a pointer.
/// </summary>
public sealed class FocusKeys : Behaviour
{
    public const string FramePath = "Prefabs/UI/FocusFrame";

    public static FocusKeys? Instantiate;

    /// <summary>The keys move the focus over the battle's buttons while the battle runs; the hero stands.</summary>
    public static bool BarFocus { get; private set; }

    protected override void Awake() => Instantiate ??= this;

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
        BarFocus = false;
        var nav = FocusNavigator.Current;
        nav.Suspended = null;
        nav.Frame = null;
    }

    /// <summary>Puts the focus frame and the tab keys on the scene once; safe to call again.</summary>
    public static FocusKeys Attach()
    {
        if (Instantiate != null && Instantiate.IsAlive) return Instantiate;
        var layer = new SceneObject("FocusCanvas", null, ui: true);
        layer.AddComponent<Canvas>().SortingOrder = 1000;
        var keys = layer.AddComponent<FocusKeys>();
        Instantiate = keys;
        var frame = Resources.Instantiate(FramePath, layer.Transform);
        var nav = FocusNavigator.Current;
        nav.Frame = frame?.Transform as RectTransform;
        frame?.SetActive(false);
        // The frame's own canvas is not scaled with the UI: its art pixels and margin follow the screen's width.
        float w = Math.Max(1, Screen.Width) / 1170f;
        var img = frame?.GetComponent<Image>();
        if (img != null) img.PixelsPerUnitMultiplier = MenuUi.Px * w;
        nav.FramePadding = 14f * w;
        nav.Suspended = BattleRuns;
        return keys;
    }

    /// <summary>A battle is running with nothing over it: the arrows walk the hero and Enter and Space are the battle's own.</summary>
    public static bool BattleRuns() => BattleLive() && !BarFocus;

    private static bool BattleLive()
    {
        var ui = UIManager.Instantiate;
        return ui?.battleUI != null && ui.battleUI.ActiveInHierarchy && GameTime.TimeScale > 0f && !PopupOpen();
    }

    private static bool InBattle()
    {
        var ui = UIManager.Instantiate;
        return ui?.battleUI != null && ui.battleUI.ActiveInHierarchy;
    }

    /// <summary>A popup that can be closed lies over the screen (a touch could not reach the joystick either).</summary>
    public static bool PopupOpen() => ClosablePopup.FindTopmost(UIManager.Instantiate?.canvas) != null;

    protected override void Update()
    {
        if (BarFocus && !InBattle()) BarFocus = false;
        if (!Input.GetKeyDown(Key.Tab)) return;
        if (BattleLive())
        {
            ToggleBarFocus();
            return;
        }
        bool back = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        var next = NextTab(back);
        if (next == null || !PressReach.ReachesCentre(next.Owner)) return;
        EventSystem.Current.Tap(UIUtil.GetScreenCenter((RectTransform)next.Transform));
    }

    private static void ToggleBarFocus()
    {
        BarFocus = !BarFocus;
        if (!BarFocus) return;
        var w = UIManager.Instantiate?.BattleWidgets;
        Button?[] first = [w?.juanzhouBtn, w?.zhuangbeiBtn, w?.battelUIExitBtn];
        var nav = FocusNavigator.Current;
        foreach (var b in first)
            if (b != null && nav.FocusAndShow(b)) return;
    }

    /// <summary>The bottom tab after (or before) the shown one, round the bar; null off the menu.</summary>
    public static Button? NextTab(bool back)
    {
        var ui = UIManager.Instantiate;
        if (ui?.mainUI == null || !ui.mainUI.ActiveInHierarchy) return null;
        var t = ui.Tabs;
        Button?[] bar = [t.playerBtn, t.specialtyBtn, t.mapBtn, t.talentBtn, t.dayBtn, t.setBtn];
        SceneObject?[] panels = [t.playerPanel, t.specialtyPanel, t.mapPanel, t.talentPanel, t.dayPanel, t.setPanel];
        int at = -1;
        for (int i = 0; i < panels.Length; i++)
            if (panels[i] != null && panels[i]!.ActiveSelf) at = i;
        int n = bar.Length;
        int to = at < 0 ? (back ? n - 1 : 0) : (at + (back ? n - 1 : 1)) % n;
        return bar[to];
    }
}
