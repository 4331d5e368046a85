using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>How a button shows that it is held or disabled.</summary>
public enum ButtonTransition { None, ColorTint, Scale }

/// <summary>
/// Clicks when the pointer is released over the button after a press on it; not when released elsewhere,
/// and not when a drag that began on it went to a scroll view. While held it tints its graphic darker
/// (or shrinks, with <see cref="ButtonTransition.Scale"/>).
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactable = true;
    private bool held;

    public UIEvent onClick { get; private set; } = new();

    public ButtonTransition Transition = ButtonTransition.ColorTint;

    /// <summary>Whether the keyboard and pad focus may land here (a popup's full-screen backdrop says no).</summary>
    public bool Focusable = true;

    /// <summary>The graphic that shows the state; the first graphic on the button's object when null.</summary>
    public Graphic? TargetGraphic;

    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float PressedScale = 0.95f;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) held = false;
            ApplyState();
        }
    }

    /// <summary>The pointer went down on the button and has not been released or dragged away.</summary>
    public bool IsPressed => held;

    /// <summary>Interactable and not inside a non-interactable canvas group.</summary>
    public bool IsInteractable() => interactable && UISpace.GroupsAllowInteraction(Owner);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        held = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        held = false;
        ApplyState();
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        held = false;
        ApplyState();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        onClick = onClick.Copy();
        held = false;
    }

    private void ApplyState()
    {
        if (!IsAlive) return;
        var g = TargetGraphic ?? Owner.GetComponent<Graphic>();
        var rt = Transform as RectTransform;
        var tint = Color.White;
        float scale = 1f;
        if (!interactable) tint = Transition == ButtonTransition.ColorTint ? DisabledColor : Color.White;
        else if (held)
        {
            if (Transition == ButtonTransition.ColorTint) tint = PressedColor;
            else if (Transition == ButtonTransition.Scale) scale = PressedScale;
        }
        if (g != null) g.stateTint = tint;
        if (rt != null) rt.visualScale = scale;
    }
}
