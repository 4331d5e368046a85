using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.State;

namespace Deepgate.Game.Map;

/// <summary>
/// The floating joystick of the battle screen: it appears under the finger, turns the drag into one of eight
/// directions and steps the hero in short linear hops, testing the next cell against the walls before each.
/// </summary>
public sealed class UIJoystick : Behaviour, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler
{
    public static UIJoystick? Instantiate;

    public const float standScreenWidth = 1170f;

    /// <summary>Knob offsets smaller than this (base units) are rounding, not a direction.</summary>
    public const float KnobDeadZone = 1e-3f;

    public SceneObject? joystickBg;
    public SceneObject? joystickTatget;
    public float joystickRadius = 50f;
    public Vector2 joystickPosition;
    public float x, y;
    public float x_p, y_p;
    public bool joystickIsMove;

    /// <summary>True while a real pointer drag steers (the keyboard then keeps out of the way).</summary>
    public bool PointerDragging { get; private set; }

    private Action? hopDone;
    private float hopTime;

    protected override void Start()
    {
        Instantiate = this;
        UILayout();
    }

    // The layer's layout pass scales it after the build, so the area is fitted again whenever it shows.
    protected override void OnEnable() => FitTouchArea();

    protected override void OnDisable()
    {
        // The battle layer hides mid-drag when a battle ends: the drag's end never arrives, so end it here,
        // or the next battle would start with a stale hop flag and never move.
        PointerDragging = false;
        if (joystickIsMove || (joystickBg != null && joystickBg.ActiveSelf)) OnEndDrag(null);
    }

    public void UILayout()
    {
        FitTouchArea();
        if (joystickBg == null) return;
        // The base shows at the width ratio on screen, whatever scale the layers above it already give.
        var parent = joystickBg.Transform.Parent;
        float above = parent == null ? 1f : ScreenScale(parent);
        float k = Screen.Width / standScreenWidth / (above > 1e-6f ? above : 1f);
        joystickBg.Transform.LocalScale = new Vector3(k, k, 1f);
    }

    /// <summary>Screen pixels per local unit across, for an element.</summary>
    private static float ScreenScale(Transform t) =>
        Vector2.Distance(UIUtil.LocalToScreen(t, Vector2.UnitX), UIUtil.LocalToScreen(t, Vector2.Zero));

    /// <summary>
    /// Sizes and centres the touch area so it covers the whole screen at any screen size, undoing the scale
    /// the layers above give it. Returns that scale (the area's screen pixels per local unit across).
    /// </summary>
    public float FitTouchArea()
    {
        if (Owner.Transform is not RectTransform rt) return 1f;
        float own = rt.LocalScale.X, ownY = rt.LocalScale.Y;
        float sx = ScreenScale(rt);
        float sy = Vector2.Distance(UIUtil.LocalToScreen(rt, Vector2.UnitY), UIUtil.LocalToScreen(rt, Vector2.Zero));
        if (sx <= 1e-6f || sy <= 1e-6f) return 1f;
        rt.SizeDelta = new Vector2(Screen.Width / sx, Screen.Height / sy);
        var parent = rt.Parent;
        if (parent != null && own != 0f && ownY != 0f
            && UIUtil.TryScreenToLocal(parent, new Vector2(Screen.Width / 2f, Screen.Height / 2f), out var centre))
        {
            // The pivot sits at the rectangle's centre by default; put it under the screen's centre.
            var r = rt.Rect;
            var offset = new Vector2(r.Center.X * own, r.Center.Y * ownY);
            var lp = rt.LocalPosition;
            rt.LocalPosition = new Vector3(centre.X - offset.X, centre.Y - offset.Y, lp.Z);
        }
        return sx;
    }

    /// <summary>Screen position of the first touch (the pointer), z = 0.</summary>
    public Vector3 GetTouchPosition()
    {
        var p = Input.PointerPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    // Drag from the first movement: the joystick is the whole screen, nothing else to tell apart.
    public void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (e == null || joystickBg == null || joystickTatget == null) return;
        PointerDragging = true;
        if (!joystickBg.ActiveSelf)
        {
            var touch = GetTouchPosition();
            ShowBaseAt(new Vector2(touch.X, touch.Y));
        }
        // The knob goes under the finger, in the base's own space.
        if (UIUtil.TryScreenToLocal(joystickBg.Transform, e.Position, out var local))
            Steer(local);
    }

    /// <summary>Shows the base under a screen point (the keyboard uses it too).</summary>
    public void ShowBaseAt(Vector2 screenPoint)
    {
        if (joystickBg == null) return;
        joystickBg.SetActive(true);
        var parent = joystickBg.Transform.Parent;
        var p = parent != null && UIUtil.TryScreenToLocal(parent, screenPoint, out var lp)
            ? lp
            : new Vector2(screenPoint.X - Screen.Width / 2, Screen.Height / 2 - screenPoint.Y);
        joystickBg.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>
    /// Puts the knob at an offset in the base's space (clamped to the radius) and steers by it: the drag's
    /// steps 3 to 7, shared by the pointer and the keyboard.
    /// </summary>
    public void Steer(Vector2 knobLocal)
    {
        if (joystickTatget == null) return;
        if (joystickBg != null && !joystickBg.ActiveSelf) joystickBg.SetActive(true);
        float r = joystickRadius;
        // The first drag event puts the knob on the base's centre; rounding in the screen-to-local mapping must
        // not read as a direction there (only the signs steer).
        if (MathF.Abs(knobLocal.X) < KnobDeadZone) knobLocal.X = 0f;
        if (MathF.Abs(knobLocal.Y) < KnobDeadZone) knobLocal.Y = 0f;
        if (knobLocal.Length() > r && r > 0f) knobLocal = Vector2.Normalize(knobLocal) * r;
        joystickTatget.Transform.LocalPosition = new Vector3(knobLocal.X, knobLocal.Y, 0f);

        float f = r == 2f ? 0f : Math.Clamp((1f - r) / (2f - r), 0f, 1f);
        joystickPosition = r != 0f ? knobLocal / r * f : Vector2.Zero;

        var pm = PlayerManager.Instantiate;
        var hero = Hero;
        if (hero != null && pm != null)
            hero.Transform.LocalScale = knobLocal.X >= 0f ? pm.faceRight : pm.faceLeft;

        if (!joystickIsMove && hero != null)
        {
            joystickIsMove = true;
            pm?.Run();
            Move(LoadManager.Instantiate?.mainData.playerSpeed ?? 0.4f);
        }

        var arrow = TilemapManager.Instantiate?.playerUIFollow_arrow;
        if (arrow != null && !arrow.IsDestroyed)
        {
            arrow.SetActive(true);
            arrow.Transform.LocalPosition = new Vector3(knobLocal.X, knobLocal.Y, 0f);
            // The chevron points the way the hero goes.
            if (knobLocal != Vector2.Zero)
                arrow.Transform.LocalRotation = MathF.Atan2(knobLocal.Y, knobLocal.X) * 180f / MathF.PI;
        }
    }

    /// <summary>One hop of moveTime ÷ 5 seconds by the current steps; each hop chains the next.</summary>
    public void Move(float moveTime)
    {
        var hero = Hero;
        if (hero == null)
        {
            joystickIsMove = false;
            return;
        }
        hopTime = moveTime;
        hopDone ??= HopDone;
        var t = hero.Transform;
        var p = t.Position;
        t.DoLocalMove(new Vector3(p.X + x, p.Y + y, p.Z), moveTime / 5f).SetEase(Ease.Linear).OnComplete(hopDone);
    }

    private void HopDone()
    {
        CheckMove();
        Move(hopTime);
    }

    /// <summary>Sets the next hop's steps from the stick's direction; a wall in the way zeroes that axis only.</summary>
    public void CheckMove()
    {
        var hero = Hero;
        if (hero == null) return;
        float s = LoadManager.Instantiate?.battle_playerMoveSpeed ?? 0f;
        var jp = joystickPosition;
        if (jp.X > 0f)
        {
            x = s;
            x_p = s + 0.1f;
            if (Blocked(hero, x_p, 0f)) x = 0f;
        }
        else if (jp.X < 0f)
        {
            x = -s;
            x_p = -0.1f - s;
            if (Blocked(hero, x_p, 0f)) x = 0f;
        }
        if (jp.Y > 0f)
        {
            y = s;
            y_p = s;
            if (Blocked(hero, 0f, y_p)) y = 0f;
        }
        else if (jp.Y < 0f)
        {
            y = -s;
            y_p = -0.3f - s;
            if (Blocked(hero, 0f, y_p)) y = 0f;
        }
    }

    private static bool Blocked(SceneObject hero, float dx, float dy)
    {
        var pm = PlayerManager.Instantiate;
        if (pm != null && !pm.checkMove) return false;
        var tm = TilemapManager.Instantiate;
        var ground = tm?.groundTilemap;
        if (tm == null || ground == null) return false;
        var h = hero.Transform.Position;
        var centre = ground.GetCellCenterWorld(ground.WorldToCell(new Vector3(h.X + dx, h.Y + dy, h.Z)));
        return ContainsCell(tm.wallPosList, centre);
    }

    /// <summary>Whether a list of cell centres holds this centre (x and y; layers may sit at another z).</summary>
    public static bool ContainsCell(List<Vector3> centres, Vector3 c)
    {
        for (int i = 0; i < centres.Count; i++)
        {
            var w = centres[i];
            if (MathF.Abs(w.X - c.X) < 1e-4f && MathF.Abs(w.Y - c.Y) < 1e-4f) return true;
        }
        return false;
    }

    /// <summary>Stands the hero still: idle pose, the running hop cancelled, steps cleared.</summary>
    public void NotMove()
    {
        PlayerManager.Instantiate?.Idle();
        var hero = Hero;
        if (hero != null) Tweens.Kill(hero.Transform);
        x = 0f;
        y = 0f;
        joystickIsMove = false;
    }

    public void OnEndDrag(PointerEventData? e)
    {
        if (e != null) PointerDragging = false;
        NotMove();
        if (joystickTatget != null) joystickTatget.Transform.LocalPosition = Vector3.Zero;
        joystickBg?.SetActive(false);
        var arrow = TilemapManager.Instantiate?.playerUIFollow_arrow;
        if (arrow != null && !arrow.IsDestroyed) arrow.SetActive(false);
    }

    private static SceneObject? Hero
    {
        get
        {
            var h = PlayerManager.Instantiate?.player;
            if (h == null || h.IsDestroyed) h = TilemapManager.Instantiate?.player;
            return h == null || h.IsDestroyed ? null : h;
        }
    }
}
