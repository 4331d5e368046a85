using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>The pointer as the UI sees it during one press (screen pixels, origin top-left, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose graphic was hit when the press began.</summary>
    public SceneObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object whose graphic is under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its down or click handler); null once a drag cancelled it.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drag events for this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Drags begin only after the pointer moved past the threshold; set false in
    /// OnInitializePotentialDrag to drag at once (sliders do).</summary>
    public bool UseDragThreshold = true;

    /// <summary>Set by a handler that consumed the event; reset before each event.</summary>
    public bool Used;

    public void Use() => Used = true;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Sent to the object that took the press when the pointer goes up (anywhere), or when a drag takes over.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Release over the same object that took the press, with no drag elsewhere in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Sent on press to the object that would take a drag (stop scrolling inertia, skip the threshold).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

public interface IDragHandler { void OnDrag(PointerEventData e); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>The object became <see cref="EventSystem.CurrentSelected"/> (focus).</summary>
public interface ISelectHandler { void OnSelect(); }

/// <summary>The object stopped being <see cref="EventSystem.CurrentSelected"/>.</summary>
public interface IDeselectHandler { void OnDeselect(); }

/// <summary>A mouse wheel turned over the object (notches, positive away from the player).</summary>
public interface IScrollHandler { void OnScroll(float notches); }

/// <summary>Keys and typed text go to the selected object.</summary>
public interface IKeyboardHandler
{
    void OnKeyDown(Key key);
    void OnTextTyped(string text);
}
