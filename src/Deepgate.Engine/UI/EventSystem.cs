using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>
/// The UI's pointer and keyboard dispatcher (one per world, run in the input phase; the layout of every canvas
/// is settled before rendering, so positions read in the next frame are current).
/// It walks the frame's input events in order. A press goes to the topmost hit graphic and from there to
/// the nearest object up the hierarchy that handles it; a drag past <see cref="DragThreshold"/> goes to
/// the nearest drag handler, and when that is not the pressed object the press is cancelled (no click).
/// Keys and typed text go to <see cref="CurrentSelected"/>.
/// </summary>
public sealed class EventSystem
{
    private enum Kind { Down, Up, Click, InitDrag, BeginDrag, Drag, EndDrag, Select, Deselect, Key, Text, Scroll }

    private readonly PointerEventData data = new();
    private SceneObject? selected;
    private bool pointerDown, pointerSeen, hoverOverUI, pressOnUI;
    private Key pendingKey;
    private string pendingText = "";
    private float pendingNotches;

    // Keys of this frame that went to the edited field; the focus keys leave them alone.
    private readonly List<Key> keysTaken = new();

    /// <summary>Whether a key pressed this frame went to the focused field (Enter that ended an edit).</summary>
    internal bool KeyTaken(Key k) => keysTaken.Contains(k);

    /// <summary>Pointer travel in screen pixels before a press turns into a drag.</summary>
    public float DragThreshold = 16f;

    /// <summary>The current world's event system.</summary>
    public static EventSystem Current => World.Current.Events;

    /// <summary>The pointer is over a hit-taking UI element, or is held down after a press that began on one.</summary>
    public static bool IsPointerOverUI => World.Current.Events.PointerOverUI;

    /// <summary>The focused object (a text input being edited), if any.</summary>
    public static SceneObject? CurrentSelected => World.Current.Events.Selected;

    /// <summary>Moves focus; the old object hears OnDeselect, the new one OnSelect.</summary>
    public static void SetSelected(SceneObject? obj) => Current.Select(obj);

    /// <summary>The object of the topmost hit-taking graphic under a screen point.</summary>
    public static SceneObject? Raycast(Vector2 screenPoint) => UIRaycaster.Raycast(screenPoint)?.Owner;

    public bool PointerOverUI => hoverOverUI || (pointerDown && pressOnUI);

    public SceneObject? Selected
    {
        get
        {
            if (selected != null && (selected.IsDestroyed || !selected.ActiveInHierarchy)) selected = null;
            return selected;
        }
    }

    /// <summary>The pointer state of the current (or last) press.</summary>
    public PointerEventData Pointer => data;

    public void Select(SceneObject? obj)
    {
        if (obj != null && obj.IsDestroyed) obj = null;
        if (obj == selected) return;
        var old = selected;
        selected = obj;
        if (old != null && !old.IsDestroyed) Execute(old, Kind.Deselect);
        if (obj != null && selected == obj) Execute(obj, Kind.Select);
    }

    internal void Process()
    {
        var input = World.Current.Input;
        var events = input.FrameEvents;
        keysTaken.Clear();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: PointerDown(e.Position); break;
                case InputEventKind.PointerMove: PointerMove(e.Position); break;
                case InputEventKind.PointerUp: PointerUp(e.Position); break;
                case InputEventKind.KeyDown: Keyboard(Kind.Key, e.Key, null); break;
                case InputEventKind.Wheel: Wheel(e.Position, e.Amount); break;
                case InputEventKind.Text: if (!string.IsNullOrEmpty(e.Text)) Keyboard(Kind.Text, Key.None, e.Text); break;
            }
        }
        // The UI may have moved under a still pointer, so hover is measured every frame.
        hoverOverUI = pointerSeen && UIRaycaster.Raycast(input.PointerPosition) != null;
    }

    /// <summary>A press and release at a screen point within this frame, as a quick tap would make
    /// (the focus keys press through this, so they meet every hit filter and gate a click meets).</summary>
    public void Tap(Vector2 pos)
    {
        PointerDown(pos);
        PointerUp(pos);
    }

    private void PointerDown(Vector2 pos)
    {
        if (pointerDown) PointerUp(data.Position);
        pointerDown = true;
        pointerSeen = true;
        data.Position = pos;
        data.PressPosition = pos;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.UseDragThreshold = true;
        data.Used = false;

        var hit = UIRaycaster.Raycast(pos)?.Owner;
        data.PointerPressRaycast = hit;
        data.PointerCurrentRaycast = hit;
        pressOnUI = hit != null;
        hoverOverUI = hit != null;

        // A press anywhere but on the focused object ends its editing.
        var sel = Selected;
        if (sel != null && FindHandler(hit, Kind.Select) != sel) Select(null);

        var press = ExecuteHierarchy(hit, Kind.Down) ?? FindHandler(hit, Kind.Click);
        data.PointerPress = press;
        data.PointerDrag = FindHandler(hit, Kind.Drag);
        if (data.PointerDrag != null) Execute(data.PointerDrag, Kind.InitDrag);
    }

    private void PointerMove(Vector2 pos)
    {
        data.Delta = pos - data.Position;
        data.Position = pos;
        data.Used = false;
        if (!pointerDown) return;

        var drag = data.PointerDrag;
        if (drag == null || drag.IsDestroyed) return;
        if (!data.Dragging)
        {
            if (data.UseDragThreshold && Vector2.DistanceSquared(pos, data.PressPosition) < DragThreshold * DragThreshold) return;
            Execute(drag, Kind.BeginDrag);
            data.Dragging = true;
            var press = data.PointerPress;
            if (press != null && press != drag)
            {
                // The drag belongs to someone else (a scroll view): the pressed button lets go without a click.
                Execute(press, Kind.Up);
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        Execute(drag, Kind.Drag);
    }

    private void PointerUp(Vector2 pos)
    {
        if (!pointerDown) return;
        if (pos != data.Position) PointerMove(pos);
        data.Used = false;
        var current = UIRaycaster.Raycast(pos)?.Owner;
        data.PointerCurrentRaycast = current;

        var press = data.PointerPress;
        if (press != null) Execute(press, Kind.Up);
        var clickHandler = FindHandler(current, Kind.Click);
        if (press != null && press == clickHandler && data.EligibleForClick) Execute(press, Kind.Click);
        if (data.PointerDrag != null && data.Dragging) Execute(data.PointerDrag, Kind.EndDrag);

        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        pointerDown = false;
        pressOnUI = false;
        hoverOverUI = current != null;
    }

    /// <summary>A wheel turn goes to the nearest scroll handler above the topmost hit under the pointer.</summary>
    private void Wheel(Vector2 pos, float notches)
    {
        var target = FindHandler(UIRaycaster.Raycast(pos)?.Owner, Kind.Scroll);
        if (target == null) return;
        pendingNotches = notches;
        Execute(target, Kind.Scroll);
    }

    private void Keyboard(Kind kind, Key key, string? text)
    {
        var sel = Selected;
        if (sel == null) return;
        if (kind == Kind.Key) keysTaken.Add(key);
        pendingKey = key;
        pendingText = text ?? "";
        Execute(sel, kind);
    }

    // ---- handler lookup ----

    private static bool Eligible(Component c) =>
        c is Behaviour b ? b.IsActiveAndEnabled : c.IsAlive && c.Owner.ActiveInHierarchy;

    private static bool Handles(Component c, Kind k) => k switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.InitDrag => c is IInitializePotentialDragHandler,
        Kind.BeginDrag => c is IBeginDragHandler,
        Kind.Drag => c is IDragHandler,
        Kind.EndDrag => c is IEndDragHandler,
        Kind.Select => c is ISelectHandler,
        Kind.Deselect => c is IDeselectHandler,
        Kind.Scroll => c is IScrollHandler,
        _ => c is IKeyboardHandler,
    };

    private static bool HasHandler(SceneObject o, Kind k)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (Handles(comps[i], k) && Eligible(comps[i])) return true;
        return false;
    }

    /// <summary>The nearest object from here up that handles the event.</summary>
    private static SceneObject? FindHandler(SceneObject? from, Kind k)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            if (HasHandler(t.Owner, k)) return t.Owner;
        return null;
    }

    private SceneObject? ExecuteHierarchy(SceneObject? from, Kind k)
    {
        var target = FindHandler(from, k);
        if (target != null) Execute(target, k);
        return target;
    }

    /// <summary>Runs every eligible handler of the kind on one object; a failing handler is logged.</summary>
    private void Execute(SceneObject o, Kind k)
    {
        if (o.IsDestroyed) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Handles(c, k) || !Eligible(c)) continue;
            try
            {
                switch (k)
                {
                    case Kind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
                    case Kind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
                    case Kind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
                    case Kind.InitDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data); break;
                    case Kind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
                    case Kind.Drag: ((IDragHandler)c).OnDrag(data); break;
                    case Kind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
                    case Kind.Select: ((ISelectHandler)c).OnSelect(); break;
                    case Kind.Deselect: ((IDeselectHandler)c).OnDeselect(); break;
                    case Kind.Key: ((IKeyboardHandler)c).OnKeyDown(pendingKey); break;
                    case Kind.Text: ((IKeyboardHandler)c).OnTextTyped(pendingText); break;
                    case Kind.Scroll: ((IScrollHandler)c).OnScroll(pendingNotches); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"### {c.GetType().Name}.{k} on {o.Name} failed: {e}");
            }
            if (o.IsDestroyed) return;
        }
    }
}
