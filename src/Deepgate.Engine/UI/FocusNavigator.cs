using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the UI's buttons and text fields (one per world, run after the pointer
/// events). The arrow keys move the focus to the nearest candidate in that direction, Enter and Space press
/// it with a synthetic press and release at its centre, so it takes exactly the path a click takes (hit
/// filters, once-per-press gates). A candidate is an active, interactable element that a press at its centre
/// would reach, so whatever covers the screen (a popup's backdrop, a guide overlay) decides on its own what can
/// be focused; inside a scroll view an element out of sight counts while the list itself is not covered, and
/// focusing it scrolls it into view. A pointer move or press hides the focus frame; the next key shows it
/// again (on the same element) before any key moves or presses.
/// </summary>
public sealed class FocusNavigator
{
    private readonly List<Behaviour> candidates = new();
    private Behaviour? focused;

    /// <summary>The current world's navigator.</summary>
    public static FocusNavigator Current => World.Current.Service<FocusNavigator>();

    /// <summary>While this says so, the keys belong to something else (a running battle's joystick).</summary>
    public Func<bool>? Suspended;

    /// <summary>The element drawn around the focused one, a child of a canvas's root; the navigator places,
    /// sizes and shows it.</summary>
    public RectTransform? Frame;

    /// <summary>How far the frame reaches past the focused element on every side, in screen pixels.</summary>
    public float FramePadding = 10f;

    /// <summary>True while a key's press is being delivered (a field may offer an on-screen keyboard then).</summary>
    public bool PressingByKey { get; private set; }

    /// <summary>Whether the focus frame is showing (a key was pressed since the pointer last moved).</summary>
    public bool FrameShown { get; private set; }

    /// <summary>The focused button or text field, if it is still a candidate.</summary>
    public Behaviour? Focused => focused != null && IsCandidate(focused) ? focused : null;

    internal void Process()
    {
        var events = World.Current.Input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind is InputEventKind.PointerDown or InputEventKind.PointerMove) FrameShown = false;
            else if (e.Kind == InputEventKind.KeyDown) OnKey(e.Key);
        }
    }

    /// <summary>Moves the focus to an element (a panel naming its first button); false when it cannot take it.</summary>
    public bool Focus(Behaviour target)
    {
        if (!IsCandidate(target)) return false;
        focused = target;
        ScrollIntoView(target);
        return true;
    }

    /// <summary>Moves the focus to an element and shows the frame at once (the keys were handed over on purpose).</summary>
    public bool FocusAndShow(Behaviour target)
    {
        if (!Focus(target)) return false;
        FrameShown = true;
        return true;
    }

    private void OnKey(Key key)
    {
        bool move = key is Key.Left or Key.Right or Key.Up or Key.Down;
        bool press = key is Key.Enter or Key.Space;
        if (!move && !press) return;
        // An Enter that ended a field's edit was the field's; an arrow still leaves the field.
        if (Suspended?.Invoke() == true || (press && World.Current.Events.KeyTaken(key))) return;
        var editing = EventSystem.CurrentSelected;
        if (editing != null)
        {
            // Typing owns Enter and Space; an arrow leaves the field.
            if (press) return;
            EventSystem.SetSelected(null);
        }
        if (Focused == null) focused = PickFirst();
        if (focused == null) return;
        if (!FrameShown)
        {
            FrameShown = true;
            ScrollIntoView(focused);
            return;
        }
        if (move)
        {
            var next = Nearest(focused, Direction(key));
            if (next != null) Focus(next);
            return;
        }
        var rt = (RectTransform)focused.Transform;
        PressingByKey = true;
        try { EventSystem.Current.Tap(UIUtil.GetScreenCenter(rt)); }
        finally { PressingByKey = false; }
    }

    private static Vector2 Direction(Key key) => key switch
    {
        Key.Left => new Vector2(-1, 0),
        Key.Right => new Vector2(1, 0),
        Key.Up => new Vector2(0, -1),
        _ => new Vector2(0, 1),
    };

    /// <summary>
    /// The candidate nearest to <paramref name="from"/> in a screen direction (y down): it must lie ahead of it,
    /// and distance across the direction counts twice, so the one straight ahead wins over one off to the side.
    /// Those within 45 degrees of the direction come first; only when there is none does anything ahead count
    /// (so "right" never jumps to a button just above).
    /// </summary>
    public Behaviour? Nearest(Behaviour from, Vector2 direction)
    {
        Gather();
        var c = UIUtil.GetScreenCenter((RectTransform)from.Transform);
        Behaviour? best = null, bestWide = null;
        float bestScore = float.MaxValue, bestWideScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (b == from) continue;
            var d = UIUtil.GetScreenCenter((RectTransform)b.Transform) - c;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (across <= along && score < bestScore) { bestScore = score; best = b; }
            if (score < bestWideScore) { bestWideScore = score; bestWide = b; }
        }
        return best ?? bestWide;
    }

    /// <summary>Where focus starts: the topmost candidate marked <see cref="FocusFirst"/>, else the one nearest the screen's centre.</summary>
    public Behaviour? PickFirst()
    {
        Gather();
        Behaviour? marked = null, central = null;
        float bestDistance = float.MaxValue;
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            var mark = b.Owner.GetComponent<FocusFirst>();
            if (mark != null && mark.Enabled) marked = b;
            float d = Vector2.DistanceSquared(UIUtil.GetScreenCenter((RectTransform)b.Transform), middle);
            if (d < bestDistance) { bestDistance = d; central = b; }
        }
        return marked ?? central;
    }

    /// <summary>Every candidate in drawing order (canvases bottom to top, later siblings on top).</summary>
    public IReadOnlyList<Behaviour> Candidates()
    {
        Gather();
        return candidates;
    }

    private void Gather()
    {
        candidates.Clear();
        var canvases = World.Current.Service<CanvasRegistry>().Sorted();
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Transform);
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (!IsCandidate(candidates[i])) candidates.RemoveAt(i);
    }

    private void Walk(Transform t)
    {
        if (!t.Owner.ActiveSelf) return;
        var comps = t.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Button or TextInput) { candidates.Add((Behaviour)comps[i]); break; }
        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i]);
    }

    /// <summary>Active, interactable, and a press at its centre (or, out of a list's sight, on the list) reaches it.</summary>
    public static bool IsCandidate(Behaviour b)
    {
        if (!b.IsAlive || !b.IsActiveAndEnabled || b.Transform is not RectTransform rt) return false;
        if (b is Button button && (!button.Focusable || !button.IsInteractable())) return false;
        if (b is TextInput input && !input.IsInteractable()) return false;
        var rect = UIUtil.GetScreenRect(rt);
        if (rect.Width <= 0.5f || rect.Height <= 0.5f) return false;
        var centre = rect.Center;
        var list = EnclosingScroll(rt);
        if (list != null)
        {
            var view = UIUtil.GetScreenRect(list.Viewport);
            if (!view.Contains(centre)) return Reaches(view.Center, list.Owner);
        }
        return Reaches(centre, b.Owner);
    }

    private static bool Reaches(Vector2 point, SceneObject target)
    {
        if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height) return false;
        var hit = UIRaycaster.Raycast(point)?.Owner;
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.Owner == target) return true;
        return false;
    }

    private static ScrollView? EnclosingScroll(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var s = p.Owner.GetComponent<ScrollView>();
            if (s != null && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    private static void ScrollIntoView(Behaviour b)
    {
        var rt = (RectTransform)b.Transform;
        var list = EnclosingScroll(rt);
        if (list == null) return;
        var view = UIUtil.GetScreenRect(list.Viewport);
        var r = UIUtil.GetScreenRect(rt);
        if (r.Y >= view.Y && r.YMax <= view.YMax && r.X >= view.X && r.XMax <= view.XMax) return;
        list.ScrollTo(rt);
    }

    /// <summary>Places the frame over the focused element, or hides it (run after the frame's layout changes).</summary>
    internal void PlaceFrame()
    {
        var frame = Frame;
        if (frame == null || frame.Owner.IsDestroyed) return;
        bool live = FrameShown && Suspended?.Invoke() != true;
        var target = live ? Focused : null;
        if (live && target == null)
        {
            // The focused element went away (its popup closed, a new one covers it): start again.
            focused = PickFirst();
            target = focused;
        }
        if (target == null)
        {
            if (frame.Owner.ActiveSelf) frame.Owner.SetActive(false);
            return;
        }
        var r = UIUtil.GetScreenRect((RectTransform)target.Transform);
        float pad = FramePadding;
        var centre = UISpace.ScreenToCanvas(r.Center);
        frame.SetAnchors(new Vector2(0.5f, 0.5f));
        frame.Pivot = new Vector2(0.5f, 0.5f);
        frame.AnchoredPosition = centre;
        frame.SizeDelta = new Vector2(r.Width + 2 * pad, r.Height + 2 * pad);
        if (!frame.Owner.ActiveSelf) frame.Owner.SetActive(true);
    }
}

/// <summary>Marks the button (or text field) that takes the focus first when its panel shows.</summary>
public sealed class FocusFirst : Behaviour
{
}
