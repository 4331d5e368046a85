/*
 * Keeps one number inside a range and shows it by moving the anchors of the fill and handle.
 * Assignments to the value, the range or the whole-number switch all end in Set, which limits the
 * number, redraws and then may raise the event. Pointer input takes a longer way there: a press
 * records where the handle was grabbed, MoveTo turns the pointer position into a 0..1 share of the
 * track, and NormalizedValue turns that share into a value.
 */
using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// track (the handle's parent rectangle, else the fill's parent, else the slider's own). The fill rectangle
/// is anchored from the start of the track to the value; the handle is anchored at the value.
/// </summary>
public class Slider : Behaviour, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue, maxValue = 1f, value;
    private bool wholeNumbers;
    /// <summary>
    /// Pointer position minus handle centre, in the track's local units; each accepted press sets
    /// it again and later drags reuse it.
    /// </summary>
    private Vector2 grabOffset;

    public UIEvent<float> onValueChanged { get; private set; } = new();

    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public bool Interactable = true;

    public float MinValue
    {
        get => minValue;
        // A new bound can move the value and so raise the event: with value 1, raising the minimum
        // from 0 to 2 gives 2.
        set { minValue = value; Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they give 0. Bounds in descending order still
        // work: from 10 to 0, value 4 gives (4 - 10) / (0 - 10) = 0.6.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public bool IsInteractable() => Interactable && UISpace.GroupsAllowInteraction(Owner);

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        // An unchanged value still redraws, because a new range moves the handle, but raises no
        // event, so a listener that writes the same value back doesn't loop.
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At 0.25 a reversed fill spans anchors 0.75 to 1, a forward one 0 to 0.25; the other
            // axis stays stretched from 0 to 1.
            if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            FillRect.SetAnchors(min, max);
        }
        if (HandleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.SetAnchors(min, max);
        }

        static void SetAxis(ref Vector2 v, int axis, float x)
        {
            if (axis == 0) v.X = x; else v.Y = x;
        }
    }

    private RectTransform? Track =>
        HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? Transform as RectTransform;

    public virtual void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        grabOffset = Vector2.Zero;
        // Grabbing the handle keeps it under the pointer instead of jumping its centre there.
        var track = Track;
        if (HandleRect != null && track != null && UIUtil.ContainsScreenPoint(HandleRect, e.Position)
            && UIUtil.TryScreenToLocal(track, e.Position, out var p))
        {
            var centre = UIUtil.LocalToScreen(HandleRect, HandleRect.Rect.Center);
            // With the handle centre at 40 and the press at 43 the offset is 3, so MoveTo works
            // from 40 and the handle stays put.
            if (UIUtil.TryScreenToLocal(track, centre, out var c)) grabOffset = p - c;
        }
        MoveTo(e.Position);
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!IsInteractable()) return;
        MoveTo(e.Position);
    }

    private void MoveTo(Vector2 screen)
    {
        var track = Track;
        if (track == null || !UIUtil.TryScreenToLocal(track, screen, out var p)) return;
        p -= grabOffset;
        var r = track.Rect;
        // For a track starting at -50 and 200 wide, a pointer at 0 gives 50 / 200 = 0.25, or 0.75
        // when reversed.
        float n = Vertical
            ? (r.Height > 0f ? (p.Y - r.Y) / r.Height : 0f)
            : (r.Width > 0f ? (p.X - r.X) / r.Width : 0f);
        n = Math.Clamp(n, 0f, 1f);
        if (Reversed) n = 1f - n;
        NormalizedValue = n;
    }

    /// <summary>
    /// FillRect, HandleRect and Direction are plain fields, so assigning them redraws nothing;
    /// enabling applies whatever was set before.
    /// </summary>
    protected internal override void OnEnable() => UpdateVisuals();

    protected internal override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = onValueChanged.Copy();
    }
}
