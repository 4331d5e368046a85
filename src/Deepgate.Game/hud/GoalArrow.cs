using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Map;

namespace Deepgate.Game.Hud;

/// <summary>
/// A small arrow that shows where to go: to the maze's exit door once it exists (at the screen's edge while it
/// is off screen, bobbing over it while on screen, since the maze is dark there too), else to the boss while
/// the boss is off screen. It lies under the HUD's plates and keeps clear of them.
/// </summary>
public sealed class GoalArrow : Behaviour
{
    /// <summary>Room kept free at the screen's edges, in reference pixels (the HUD plates at top and bottom).</summary>
    public const float SideMargin = 70f, TopMargin = 330f, BottomMargin = 420f;

    /// <summary>How far above the door the arrow floats while the door is on screen, in reference pixels.</summary>
    public const float OverDoor = 90f;

    /// <summary>Canvas pixels per art pixel: a little larger than the HUD's, to be found at a glance.</summary>
    public const float ArtScale = 7f;

    public Image? image;
    public BossBar? bossBar;

    private Sprite? doorSprite, bossSprite;

    protected override void Start()
    {
        doorSprite = Resources.Load<Sprite>(GoalArrowArt.Door);
        bossSprite = Resources.Load<Sprite>(GoalArrowArt.Boss);
    }

    protected override void LateUpdate()
    {
        if (image == null) return;
        var cam = Camera.Main;
        var door = TilemapManager.Instantiate?.door;
        bool toDoor = door != null && !door.IsDestroyed && door.ActiveInHierarchy;
        var boss = bossBar?.Boss;
        Vector3? target = toDoor ? door!.Transform.Position : boss?.Transform.Position;
        if (cam == null || target == null || Transform.Parent is not RectTransform parent)
        {
            Show(false);
            return;
        }
        var p = Place(cam.WorldToScreenPoint(target.Value), toDoor, new Vector2(Screen.Width, Screen.Height), Screen.Width / 1170f);
        if (p == null)
        {
            Show(false);
            return;
        }
        image.Sprite = toDoor ? doorSprite : bossSprite;
        var (at, angle) = p.Value;
        var rt = (RectTransform)Transform;
        rt.AnchoredPosition = UIUtil.WorldToCanvas(at, parent);
        rt.LocalRotation = angle;
        Show(true);
    }

    /// <summary>
    /// Where the arrow stands on the screen (pixels, y down) and its turn in degrees (0 points up, positive turns
    /// left): at the inner edge towards a target off screen, over a door on screen; null for a boss in sight.
    /// </summary>
    public static (Vector2 At, float Angle)? Place(Vector2 target, bool door, Vector2 screen, float scale)
    {
        float left = SideMargin * scale, right = screen.X - SideMargin * scale;
        float top = TopMargin * scale, bottom = screen.Y - BottomMargin * scale;
        bool inside = target.X >= 0 && target.X <= screen.X && target.Y >= 0 && target.Y <= screen.Y;
        if (inside)
        {
            if (!door) return null;
            return (new Vector2(target.X, target.Y - OverDoor * scale), 180f);
        }
        var centre = new Vector2(screen.X / 2f, (top + bottom) / 2f);
        var d = target - centre;
        // The largest step along d that stays inside the margins' box.
        float t = 1f;
        if (d.X > 0) t = MathF.Min(t, (right - centre.X) / d.X);
        if (d.X < 0) t = MathF.Min(t, (left - centre.X) / d.X);
        if (d.Y > 0) t = MathF.Min(t, (bottom - centre.Y) / d.Y);
        if (d.Y < 0) t = MathF.Min(t, (top - centre.Y) / d.Y);
        var at = centre + d * t;
        // Screen y runs down; the arrow's art points up.
        float angle = MathF.Atan2(-d.X, -d.Y) * 180f / MathF.PI;
        if (angle <= -180f) angle += 360f;
        return (at, angle);
    }

    private void Show(bool on)
    {
        if (image != null && image.Enabled != on) image.Enabled = on;
    }

    /// <summary>Adds the hidden arrow to the battle layer, under everything built after it.</summary>
    public static GoalArrow Build(SceneObject layer, BossBar bossBar)
    {
        var node = MenuUi.Node("goalArrow", layer.Transform, MenuUi.Center, Vector2.Zero, new Vector2(16 * ArtScale, 16 * ArtScale), MenuUi.Center);
        var img = HudUi.Img(node, GoalArrowArt.Door);
        img.RaycastTarget = false;
        img.Enabled = false;
        var arrow = node.AddComponent<GoalArrow>();
        arrow.image = img;
        arrow.bossBar = bossBar;
        return arrow;
    }
}
