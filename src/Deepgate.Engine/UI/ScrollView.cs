/*
 * Moves a content rectangle behind a viewport in response to drags, wheel notches and positions
 * set from code, then plays out the motion left after a drag. Drags, the wheel, jumps to a child
 * and LateUpdate refresh both bounds with UpdateBounds, ask CalculateOffset how far a wanted move
 * overshoots, and write through SetContentPosition, which holds disabled axes still and raises
 * onValueChanged. Normalized positions take their own path through SetNormalized. While a drag
 * runs, LateUpdate measures Velocity from the movement between frames; after release it spends
 * that velocity as inertia or hands it to the spring.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.UI;

/// <summary>
/// Unrestricted makes CalculateOffset report no overshoot, Elastic lets drags and inertia overshoot
/// and then springs back, and Clamped cancels the overshoot in the same step. Normalized setters
/// clamp to 0..1 in all three modes.
/// </summary>
public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle when not set) by dragging,
/// with inertia after release and elastic (or clamped) ends. The viewport clips its content (a
/// <see cref="Mask"/> is added to it) and takes drags on empty space (a clear <see cref="Image"/> is added when
/// it has no graphic). A drag that begins on a button inside the content scrolls and cancels that click.
/// Normalized positions run 0..1; vertically 1 is the top.
/// </summary>
public class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    /// <summary>
    /// Null until Content is read or assigned. The scrolling methods test this field rather than
    /// the property, so they do nothing instead of creating an empty content object.
    /// </summary>
    private RectTransform? content;

    public bool Horizontal;
    public bool Vertical = true;
    public ScrollMovement MovementType = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic end takes to spring back (roughly).</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Content velocity in canvas pixels per second.</summary>
    public Vector2 Velocity;

    /// <summary>
    /// Raised with NormalizedPosition after a scroll that really moved the content. Listeners run
    /// in the middle of the scrolling call.
    /// </summary>
    public UIEvent<Vector2> onValueChanged { get; private set; } = new();

    private bool dragging;
    /// <summary>
    /// pointerStart is in viewport pixels and contentStart is an anchored position, both taken at
    /// begin-drag. prevPosition is the anchored position from which LateUpdate measures drag
    /// velocity.
    /// </summary>
    private Vector2 pointerStart, contentStart, prevPosition;
    /// <summary>
    /// Caches in viewport pixels, valid only until something moves or resizes; call UpdateBounds
    /// before reading them.
    /// </summary>
    private Rect viewBounds, contentBounds;

    public RectTransform Viewport
    {
        // The fallback cast requires this component to sit on an object whose transform is a
        // RectTransform.
        get => viewport ?? (RectTransform)Transform;
        set
        {
            viewport = value;
            PrepareViewport();
        }
    }

    /// <summary>The scrolled rectangle; made on first use (top-anchored, as wide as the viewport) unless assigned.</summary>
    public RectTransform Content
    {
        get
        {
            if (content == null)
            {
                var o = SceneObject.CreateUI("Content", Viewport);
                content = (RectTransform)o.Transform;
                content.AnchorMin = new Vector2(0f, 1f);
                content.AnchorMax = new Vector2(1f, 1f);
                content.Pivot = new Vector2(0.5f, 1f);
                // The anchors span the full width, so a width delta of 0 means as wide as the
                // viewport; vertically they meet, so the delta is the height itself.
                content.SizeDelta = new Vector2(0f, Viewport.Size.Y);
                content.AnchoredPosition = Vector2.Zero;
            }
            return content;
        }
        // Only stores the reference. The rectangle is not reparented, so it must already lie below
        // the viewport to be clipped by its mask.
        set => content = value;
    }

    public bool IsDragging => dragging;

    protected internal override void Awake() => PrepareViewport();

    /// <summary>
    /// Runs on Awake and again whenever Viewport is assigned; the checks for existing components
    /// keep repeated calls from adding duplicates.
    /// </summary>
    private void PrepareViewport()
    {
        if (!IsAlive) return;
        var v = Viewport.Owner;
        if (v.GetComponent<Mask>() == null) v.AddComponent<Mask>();
        if (v.GetComponent<Graphic>() == null) v.AddComponent<Image>().Color = Color.Clear;
    }

    // ---- positions ----

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each axis is applied separately, so one assignment can raise onValueChanged twice.
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void ScrollToTop() => ScrollTo(new Vector2(HorizontalNormalizedPosition, 1f));

    public void ScrollToBottom() => ScrollTo(new Vector2(HorizontalNormalizedPosition, 0f));

    /// <summary>Jumps to a normalized position (clamped to 0..1) and stops any motion.</summary>
    public void ScrollTo(Vector2 normalized)
    {
        StopMovement();
        NormalizedPosition = Vector2.Clamp(normalized, Vector2.Zero, Vector2.One);
    }

    /// <summary>Jumps so that an element inside the content sits at the given place of the viewport
    /// (0..1 per axis, 0.5 centred), as far as the content's ends allow.</summary>
    public void ScrollTo(RectTransform child, float viewportPlace = 0.5f)
    {
        if (content == null) return;
        StopMovement();
        UpdateBounds();
        if (!TryBoundsInView(child, out var cb)) return;
        // Matches the same fraction of both rectangles: 0 aligns the minimum edges, 0.5 the
        // centres, 1 the maximum edges. CalculateOffset then pulls the result back if it would
        // open a gap at an end.
        var target = new Vector2(viewBounds.X + viewBounds.Width * viewportPlace, viewBounds.Y + viewBounds.Height * viewportPlace);
        var at = new Vector2(cb.X + cb.Width * viewportPlace, cb.Y + cb.Height * viewportPlace);
        var pos = content.AnchoredPosition + (target - at);
        var offset = CalculateOffset(pos - content.AnchoredPosition);
        SetContentPosition(pos + offset);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float cMin = axis == 0 ? contentBounds.X : contentBounds.Y, cSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        float vMin = axis == 0 ? viewBounds.X : viewBounds.Y, vSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        // Content that fits has no range to divide by, so the result is 1 only when it lies below
        // or left of the view's minimum edge, otherwise 0.
        if (cSize <= vSize + 0.001f) return vMin > cMin + 0.001f ? 1f : 0f;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        UpdateBounds();
        float cMin = axis == 0 ? contentBounds.X : contentBounds.Y, cSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        float vMin = axis == 0 ? viewBounds.X : viewBounds.Y, vSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        float hidden = cSize - vSize;
        // Inverse of GetNormalized. With a 100 pixel view starting at 0 and 300 pixel content,
        // value 1 puts the content's minimum at -200, so its top meets the view's top; value 0
        // puts it at 0.
        float wantedMin = vMin - Math.Clamp(value, 0f, 1f) * hidden;
        float shift = wantedMin - cMin;
        if (MathF.Abs(shift) < 0.001f) return;
        var p = content.AnchoredPosition;
        if (axis == 0) p.X += shift; else p.Y += shift;
        content.AnchoredPosition = p;
        // Keeps the jump out of the velocity that LateUpdate measures if a drag is in progress.
        prevPosition = p;
        UpdateBounds();
        onValueChanged.Invoke(NormalizedPosition);
    }

    // ---- dragging ----

    public virtual void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (content == null) return;
        UpdateBounds();
        // On failure dragging stays false, so the OnDrag calls that follow are ignored. The start
        // is the pointer's place now, not PressPosition, so the content does not jump by the
        // distance already moved.
        if (!UIUtil.TryScreenToLocal(Viewport, e.Position, out pointerStart)) return;
        contentStart = content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!dragging || content == null) return;
        if (!UIUtil.TryScreenToLocal(Viewport, e.Position, out var local)) return;
        UpdateBounds();
        // Computed from the drag's start rather than by adding up deltas, so overshoot resistance
        // does not accumulate and moving the pointer back retraces the same path.
        var pos = contentStart + (local - pointerStart);
        var offset = CalculateOffset(pos - content.AnchoredPosition);
        pos += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            // pos already sits at the limit here; subtracting the damped overshoot lets it pass by
            // less than the pointer did.
            if (offset.X != 0f) pos.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f) pos.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentPosition(pos);
    }

    /// <summary>
    /// Velocity is left as measured, for LateUpdate to continue from.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData e) => dragging = false;

    /// <summary>Content pixels one wheel notch moves the list.</summary>
    public float WheelStep = 160f;

    /// <summary>A wheel notch away from the player moves back towards the top (or the left), never past the ends.</summary>
    public virtual void OnScroll(float notches)
    {
        if (content == null || dragging || notches == 0f) return;
        StopMovement();
        UpdateBounds();
        var pos = content.AnchoredPosition;
        // Y points up, so lowering the content reveals its top. When both axes are enabled the
        // wheel moves only the vertical one.
        if (Vertical) pos.Y -= notches * WheelStep;
        else if (Horizontal) pos.X += notches * WheelStep;
        else return;
        pos += CalculateOffset(pos - content.AnchoredPosition);
        SetContentPosition(pos);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        float dt = GameTime.UnscaledDeltaTime;
        // Also protects the division by dt in the velocity measurement below.
        if (dt <= 0f) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        var pos = content.AnchoredPosition;
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? Velocity.X : Velocity.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                if (MovementType == ScrollMovement.Elastic && off != 0f)
                {
                    // Takes over the velocity inertia carried past the end, so the motion turns
                    // around without a jump.
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 1000 falls to about 367 after half a second and 135 after a full
                    // one.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { pos.X = p; Velocity.X = v; } else { pos.Y = p; Velocity.Y = v; }
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                offset = CalculateOffset(pos - content.AnchoredPosition);
                pos += offset;
            }
            SetContentPosition(pos);
        }
        if (dragging && Inertia)
        {
            var fresh = (content.AnchoredPosition - prevPosition) / dt;
            // Blends over several frames so that one uneven frame does not decide the release
            // speed; at 60 frames per second each new sample weighs about a sixth.
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        prevPosition = content.AnchoredPosition;
    }

    /// <summary>
    /// Expects bounds to be refreshed by the caller for its own limit check; refreshes them again
    /// after the move.
    /// </summary>
    private void SetContentPosition(Vector2 pos)
    {
        var c = content!;
        var cur = c.AnchoredPosition;
        if (!Horizontal) pos.X = cur.X;
        if (!Vertical) pos.Y = cur.Y;
        if (pos == cur) return;
        c.AnchoredPosition = pos;
        UpdateBounds();
        onValueChanged.Invoke(NormalizedPosition);
    }

    // ---- bounds ----

    /// <summary>Viewport rectangle and content bounds in viewport pixels; content smaller than the view is
    /// treated as view-sized around its pivot, so it rests at its own edge.</summary>
    private void UpdateBounds()
    {
        viewBounds = Viewport.Rect;
        if (content == null || !TryBoundsInView(content, out var cb)) { contentBounds = viewBounds; return; }
        var size = new Vector2(cb.Width, cb.Height);
        var centre = cb.Center;
        var excess = new Vector2(viewBounds.Width, viewBounds.Height) - size;
        var pivot = content.Pivot;
        // Grows the bounds away from the pivot. With pivot Y 1, a 100 pixel view and 40 pixel
        // content, the centre drops by 30 and the height becomes 100, which leaves the top edge
        // where it was.
        if (excess.X > 0f) { centre.X -= excess.X * (pivot.X - 0.5f); size.X = viewBounds.Width; }
        if (excess.Y > 0f) { centre.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = viewBounds.Height; }
        contentBounds = new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    private bool TryBoundsInView(RectTransform rt, out Rect bounds)
    {
        bounds = default;
        // A viewport scaled to zero has no inverse; UpdateBounds then uses the view's own bounds,
        // leaving nothing to scroll.
        if (!Matrix3x2.Invert(UISpace.LocalToCanvas(Viewport), out var inv)) return false;
        var m = UISpace.LocalToCanvas(rt) * inv;
        bounds = UISpace.Bounds(rt.Rect, m);
        return true;
    }

    /// <summary>How far the content, moved by delta, would have to move back to sit inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // A gap at the minimum edge gives a negative offset, one at the maximum edge a positive
        // offset. For a view of 0..100 and content at 10..310, the horizontal result is -10. The
        // small tolerance keeps rounding noise from starting the spring.
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        float minX = contentBounds.X + delta.X, maxX = contentBounds.XMax + delta.X;
        float minY = contentBounds.Y + delta.Y, maxY = contentBounds.YMax + delta.Y;
        if (Horizontal)
        {
            float minOffset = viewBounds.X - minX, maxOffset = viewBounds.XMax - maxX;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            float minOffset = viewBounds.Y - minY, maxOffset = viewBounds.YMax - maxY;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Resistance grows with distance and the result stays below viewSize: 100 pixels of overshoot
    /// in a 200 pixel view shows as about 43.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Critically damped spring step, with a polynomial standing in for the exponential decay. The
    /// lower bound on smoothTime avoids dividing by zero when Elasticity is 0.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step passed the target, for example from 0 to 11 with target 10; it then
        // stops exactly there instead of oscillating.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>
    /// Gives the clone its own event object and starts it at rest, since the drag in progress
    /// belongs to the source.
    /// </summary>
    protected internal override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = onValueChanged.Copy();
        dragging = false;
        Velocity = Vector2.Zero;
    }
}
