using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// Plays the game through the same input a person gives it: each frame it looks at the scene (name popup,
/// map tab, battle, result screens) and adds pointer and text events for the host to feed in. It names
/// the player, starts the chosen stage from its cell, kites monsters with the joystick, picks up what is
/// safe to reach, confirms the result screen and starts the next battle. One log line per battle end.
/// </summary>
public sealed class AutoplayBot
{
    public const string DefaultName = "Autobot";

    /// <summary>Popups grow in over 0.5 s; presses wait until they stand still.</summary>
    public const int SettleFrames = 40;

    /// <summary>A battle whose clock has stood at 0 this long (no boss kill, no defeat) is left through the pause menu.</summary>
    public const int StuckFrames = 60 * 60;

    /// <summary>Stamina a short-handed soak is topped up to.</summary>
    public const int TopUpStamina = 100;

    private readonly BattleView view = new();
    private readonly JoystickDriver stick = new();
    private readonly ScrollUse scrolls = new();
    private readonly List<(int Frame, InputEvent Event)> queued = new();

    private int frame, waitUntil;
    private string settleKey = "";
    private int settleSince;
    private int namingStep;

    private bool inBattle, resultLogged, leaving;
    private int battleStart, clockZeroFrames, pausedFrames, decideAt, want = -1, choicePendingSince = -1;

    /// <summary>A lone earned choice is asked for after this long, so a second one may join it.</summary>
    public const int ChoiceWaitFrames = 180;

    // A battle end is read when its screen appears and logged a frame later, once that screen has run its
    // first frame (and saved): whoever acts on the line finds the battle in the save file.
    private BattleResult? pendingResult;
    private int pendingSince;

    private Vector2 lastEnterPoint;
    private int stableFrames;
    private int announcedStage = -1;

    public AutoplayBot(int stage = 0, IReadOnlyList<(string Name, int Level)>? weapons = null)
    {
        Stage = Math.Max(0, stage);
        Weapons = weapons ?? Array.Empty<(string, int)>();
    }

    /// <summary>Weapons the hero is handed at the start of every battle (demos and soak runs).</summary>
    public IReadOnlyList<(string Name, int Level)> Weapons { get; }

    /// <summary>The stage the bot plays (lower when that one is still locked).</summary>
    public int Stage { get; }

    /// <summary>Battles entered so far.</summary>
    public int BattlesStarted { get; private set; }

    /// <summary>Battles whose end was logged.</summary>
    public int BattlesFinished { get; private set; }

    public BattleResult? LastResult { get; private set; }

    /// <summary>Called with every battle end as it is logged.</summary>
    public event Action<BattleResult>? ResultLogged;

    /// <summary>Adds this frame's events; call once per frame, before the frame runs.</summary>
    public void EventsForFrame(List<InputEvent> into)
    {
        frame++;
        FlushResult();
        for (int i = 0; i < queued.Count; i++)
        {
            if (queued[i].Frame > frame) continue;
            into.Add(queued[i].Event);
            queued.RemoveAt(i);
            i--;
        }
        if (queued.Count > 0 || frame < waitUntil) return;
        try
        {
            Think(into);
        }
        catch (Exception e)
        {
            Log.Error("### autoplay step failed: " + e);
            waitUntil = frame + 60;
        }
    }

    private void Think(List<InputEvent> into)
    {
        var ui = UIManager.Instantiate;
        var load = LoadManager.Instantiate;
        if (ui == null || load == null) return;

        if (Tutorial(ui, into)) return;

        bool win = UiTargets.PopupShown(UiTargets.WinPanel);
        if (win || UiTargets.PopupShown(UiTargets.GameOver))
        {
            ResultScreen(win, into);
            return;
        }
        if (UiTargets.PopupShown(UiTargets.NoticePanel))
        {
            if (Settled("notice")) Click(UiTargets.NoticeClose(), into, 30);
            return;
        }
        if (UiTargets.PopupShown(UiTargets.NamePanel))
        {
            Naming(into);
            return;
        }
        if (UiTargets.PopupShown(UiTargets.ExitPanel))
        {
            stick.Release(into);
            if (!Settled("exit")) return;
            if (leaving && !resultLogged) LogResult("left");
            Click(leaving ? UiTargets.ExitLeave() : UiTargets.ExitResume(), into, 30);
            return;
        }
        if (UiTargets.PopupShown(UiTargets.ScrollPopup))
        {
            stick.Release(into);
            if (!Settled("scroll")) return;
            // A popup the bot cannot confirm (a feed of the last weapon) is cancelled by its backdrop.
            if (!Click(UiTargets.ScrollPopupEnter(), into, 30)) ClickAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.04f), into, 30);
            return;
        }
        if (UiTargets.PopupShown(UiTargets.ChoicePanel))
        {
            stick.Release(into);
            if (Settled("choice")) PickChoice(into);
            return;
        }

        bool battle = ui.battleUI != null && ui.battleUI.ActiveInHierarchy && BattleView.Hero != null;
        if (battle)
        {
            Battle(load, into);
            return;
        }
        if (inBattle)
        {
            // The battle layer went away without a result screen.
            if (!resultLogged) LogResult("left");
            inBattle = false;
            stick.Reset();
        }
        Menu(ui, load, into);
    }

    // ---- tutorial ----

    // Set once a tutorial button was pressed: what it opened is closed again before play goes on.
    private bool closeAfterGuide;

    /// <summary>Follows a tutorial step by pressing its button, then closes what that press opened.</summary>
    private bool Tutorial(UIManager ui, List<InputEvent> into)
    {
        var guide = Deepgate.Game.Guide.GuideManager.Instantiate;
        if (guide != null && guide.StepShown && guide.uiTarget is { } target && target.Transform is RectTransform rt)
        {
            stick.Release(into);
            if (!Settled("guide")) return true;
            ClickAt(UIUtil.GetScreenCenter(rt), into, 40);
            closeAfterGuide = true;
            return true;
        }
        if (!closeAfterGuide) return false;
        var popup = ClosablePopup.FindTopmost(ui.canvas);
        if (popup != null && !UiTargets.PopupShown(UiTargets.WinPanel) && !UiTargets.PopupShown(UiTargets.ExitPanel))
        {
            // As Esc would: the popup's own close button is pressed.
            if (Settled("guide-close"))
            {
                popup.Close();
                waitUntil = frame + 30;
            }
            return true;
        }
        closeAfterGuide = false;
        return false;
    }

    // ---- result screens ----

    private void ResultScreen(bool win, List<InputEvent> into)
    {
        stick.Release(into);
        if (inBattle && !resultLogged)
        {
            // Read at once: leaving the screen and the next battle change these values.
            LogResult(win ? "win" : "lose");
        }
        if (!Settled(win ? "win" : "lose")) return;
        // The defeat screen's other button plays a revive video; the bot always goes back to the menu.
        if (Click(win ? UiTargets.WinEnter() : UiTargets.GameOverEnter(), into, 45)) inBattle = false;
    }

    private void LogResult(string result)
    {
        resultLogged = true;
        BattlesFinished++;
        pendingResult = LastResult = BattleResult.Capture(result, BattlesStarted, frame - battleStart);
        pendingSince = frame;
    }

    private void FlushResult()
    {
        var r = pendingResult;
        if (r == null || frame <= pendingSince) return;
        // Leaving through the pause menu saves when the menu closes, not when it opens.
        if (r.result == "left" && UiTargets.PopupShown(UiTargets.ExitPanel)) return;
        pendingResult = null;
        Log.Info(r.LogLine);
        ResultLogged?.Invoke(r);
    }

    // ---- nickname ----

    private void Naming(List<InputEvent> into)
    {
        if (!Settled("name")) return;
        switch (namingStep)
        {
            case 0:
                if (Click(UiTargets.NameInput(), into, 10)) namingStep = 1;
                break;
            case 1:
                into.Add(InputEvent.Typed(DefaultName));
                waitUntil = frame + 10;
                namingStep = 2;
                break;
            default:
                if (Click(UiTargets.NameEnter(), into, 30))
                {
                    Log.Info("autoplay: named the player " + DefaultName);
                    namingStep = 0;
                }
                break;
        }
    }

    // ---- level-up choice ----

    private void PickChoice(List<InputEvent> into)
    {
        var panel = ChoicePreference.OpenPanel();
        // Presses during the pop-in (and just after) are refused by the panel: wait until it takes them.
        if (panel == null || !panel.IsReady)
        {
            waitUntil = frame + 5;
            return;
        }
        int best = ChoicePreference.Best(panel.Offers.Select(o => o.Id).ToList());
        if (best < 0 || panel.Offers[best].Button.Transform is not RectTransform rt)
        {
            waitUntil = frame + 30;
            return;
        }
        var p = UIUtil.GetScreenCenter(rt);
        if (!UiTargets.Reaches(p, panel.Offers[best].Button))
        {
            waitUntil = frame + 30;
            return;
        }
        Log.Info("autoplay: takes " + panel.Offers[best].Id);
        ClickAt(p, into, 30);
    }

    // ---- battle ----

    private void Battle(LoadManager load, List<InputEvent> into)
    {
        if (!inBattle)
        {
            inBattle = true;
            resultLogged = false;
            leaving = false;
            BattlesStarted++;
            battleStart = frame;
            clockZeroFrames = 0;
            pausedFrames = 0;
            decideAt = 0;
            want = -1;
            stick.Reset();
            scrolls.Reset();
            Log.Info("autoplay: battle " + BattlesStarted + " on stage " + (TilemapManager.Instantiate?.mapNumber ?? -1));
            if (Weapons.Count > 0) BotArmoury.Arm(load, Weapons);
        }

        if (GameTime.TimeScale <= 0f)
        {
            stick.Release(into);
            if (++pausedFrames == 600) Log.Warn("autoplay: the battle has stood paused for 10 s behind something the bot does not know");
            return;
        }
        pausedFrames = 0;

        if (load.battle_time <= 0f) clockZeroFrames++;
        if (!leaving && clockZeroFrames > StuckFrames)
        {
            leaving = true;
            Log.Info("autoplay: the clock ran out a minute ago and the battle goes on; leaving it");
        }
        if (leaving)
        {
            if (stick.Held)
            {
                stick.Release(into);
                return;
            }
            Click(UiTargets.PauseButton(), into, 30);
            return;
        }

        SceneObject? press = null;
        if (!leaving && UIManager.Instantiate is { } ui && scrolls.NextPress(load, ui, frame, out press))
        {
            if (stick.Held) stick.Release(into);
            else Click(press, into, 20);
            return;
        }

        // Earned choices are taken through the button beside the equipment bar, two at a time or after a short wait.
        int pending = UIManager.Instantiate?.PendingChoices ?? 0;
        if (pending == 0) choicePendingSince = -1;
        else if (choicePendingSince < 0) choicePendingSince = frame;
        if (pending >= 2 || (pending > 0 && frame - choicePendingSince >= ChoiceWaitFrames))
        {
            if (stick.Held)
            {
                stick.Release(into);
                return;
            }
            if (Click(UiTargets.ChoiceButton(), into, 10)) return;
        }

        if (!view.Read(out var hero))
        {
            stick.Release(into);
            return;
        }
        if (frame >= decideAt)
        {
            int next = view.Steering.Choose(hero, stick.Direction);
            // A turn is held a little while, so the hero does not dither between two equal ways.
            decideAt = frame + (next != want ? 12 : 4);
            want = next;
        }
        stick.Update(want, into);
    }

    // ---- menu ----

    private void Menu(UIManager ui, LoadManager load, List<InputEvent> into)
    {
        var map = ui.mapPanel;
        if (map == null) return;
        if (!map.ActiveInHierarchy)
        {
            Click(UiTargets.MapTab(), into, 45);
            return;
        }

        int stage = PlayableStage(load.mainData.bossDataList);
        if (stage < 0) return;
        var target = UiTargets.StageEnter(stage);
        if (!UiTargets.TryCentre(target, out var p))
        {
            waitUntil = frame + 30;
            return;
        }
        // The tab slides in and the column may still glide: press only once the button stands still.
        if (Vector2.DistanceSquared(p, lastEnterPoint) > 0.25f)
        {
            lastEnterPoint = p;
            stableFrames = 0;
            return;
        }
        if (++stableFrames < 5) return;

        var scroll = UiTargets.MapScroll();
        if (UiTargets.TryCentre(scroll, out _)
            && UiTargets.TryScreenRect(scroll!, out var viewRect) && UiTargets.TryScreenRect(target!, out var buttonRect)
            && (buttonRect.Y < viewRect.Y || buttonRect.YMax > viewRect.YMax))
        {
            DragColumn(viewRect, buttonRect);
            return;
        }
        if (!UiTargets.Reaches(p, target!))
        {
            waitUntil = frame + 30;
            return;
        }

        var data = load.mainData;
        if (data.ph < StageEntry.StaminaCost)
        {
            Log.Info("autoplay: stamina " + data.ph + " is short of " + StageEntry.StaminaCost + "; topped up to " + TopUpStamina + " for the soak");
            data.ph = TopUpStamina;
        }
        ClickAt(p, into, 30);
        stableFrames = 0;
    }

    /// <summary>The wanted stage, or the last unlocked one before it.</summary>
    private int PlayableStage(List<MapData> records)
    {
        if (records.Count == 0) return -1;
        int s = Math.Min(Stage, records.Count - 1);
        while (s > 0 && !records[s - 1].isDone) s--;
        if (s != announcedStage)
        {
            announcedStage = s;
            if (s != Stage) Log.Info("autoplay: stage " + Stage + " is not open; playing stage " + s);
        }
        return s;
    }

    /// <summary>Drags the stage column so the button comes into view, like a finger would.</summary>
    private void DragColumn(Rect view, Rect button)
    {
        var start = view.Center;
        float dy = view.Center.Y - button.Center.Y;
        float limit = view.Height * 0.4f;
        dy = Math.Clamp(dy, -limit, limit);
        Log.Info("autoplay: dragging the stage column by " + dy.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " px");
        const int steps = 8;
        queued.Add((frame, InputEvent.Down(start.X, start.Y)));
        for (int i = 1; i <= steps; i++)
            queued.Add((frame + i, InputEvent.Move(start.X, start.Y + dy * i / steps)));
        // Hold still before lifting, so the column does not fling on.
        for (int i = 1; i <= 6; i++)
            queued.Add((frame + steps + i, InputEvent.Move(start.X, start.Y + dy)));
        queued.Add((frame + steps + 7, InputEvent.Up(start.X, start.Y + dy)));
        waitUntil = frame + steps + 60;
        stableFrames = 0;
    }

    // ---- pressing ----

    /// <summary>True once the same popup has stood for <see cref="SettleFrames"/>.</summary>
    private bool Settled(string key)
    {
        if (key != settleKey)
        {
            settleKey = key;
            settleSince = frame;
        }
        return frame - settleSince >= SettleFrames;
    }

    private bool Click(SceneObject? target, List<InputEvent> into, int thenWait)
    {
        if (!UiTargets.TryClickPoint(target, out var p))
        {
            waitUntil = frame + 15;
            return false;
        }
        ClickAt(p, into, thenWait);
        return true;
    }

    private void ClickAt(Vector2 p, List<InputEvent> into, int thenWait)
    {
        into.Add(InputEvent.Down(p.X, p.Y));
        queued.Add((frame + 1, InputEvent.Up(p.X, p.Y)));
        waitUntil = frame + 1 + thenWait;
        settleKey = "";
    }
}
