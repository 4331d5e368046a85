/*
 * Asks EventSystem.Raycast which object lies under a screen point and checks the answer against
 * sibling and canvas order, transforms, shapes, masks and enabling flags. HitAt takes canvas
 * coordinates with the origin at the centre and gives the topmost object hit, or null. The raycast
 * reads the scene as it stands, so these tests assert straight after a change; only the last one,
 * which follows the pointer over time, steps the fixture.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class HitTestTests
{
    private static SceneObject? HitAt(float cx, float cy) => EventSystem.Raycast(UIKit.Screen(cx, cy));

    [Fact]
    public void Later_sibling_is_on_top_until_reordered()
    {
        var kit = new UIKit();
        var a = UIKit.Box("A", kit.Root, Vector2.Zero, new Vector2(100, 100));
        var b = UIKit.Box("B", kit.Root, new Vector2(30, 0), new Vector2(100, 100));
        // A covers x from -50 to 50 and B from -20 to 80. At 10 they overlap, so order decides;
        // -40 is in A alone.
        Assert.Equal(b.Owner, HitAt(10, 0));
        Assert.Equal(a.Owner, HitAt(-40, 0));

        a.Transform.SetAsLastSibling();
        Assert.Equal(a.Owner, HitAt(10, 0));
    }

    [Fact]
    public void Higher_sorting_order_canvas_wins_regardless_of_creation_order()
    {
        var kit = new UIKit();
        var low = UIKit.Box("Low", kit.Root, Vector2.Zero, new Vector2(100, 100));
        var other = new SceneObject("Overlay", null, ui: true);
        var overlay = other.AddComponent<Canvas>();
        // The overlay canvas is made last, yet at -1 it lies under the kit's canvas, and at 5
        // above it.
        overlay.SortingOrder = -1;
        var high = UIKit.Box("High", other.Transform, Vector2.Zero, new Vector2(100, 100));

        Assert.Equal(low.Owner, HitAt(0, 0));
        overlay.SortingOrder = 5;
        Assert.Equal(high.Owner, HitAt(0, 0));
    }

    [Fact]
    public void Collapsed_popup_takes_no_hits_until_it_grows()
    {
        var kit = new UIKit();
        var under = UIKit.Box("Under", kit.Root, Vector2.Zero, new Vector2(500, 500));
        var popup = UIKit.Box("Popup", kit.Root, Vector2.Zero, new Vector2(300, 300));
        var btn = UIKit.Box("Btn", popup.Transform, new Vector2(50, 50), new Vector2(60, 60));

        popup.Transform.LocalScale = Vector3.Zero;
        // The point is inside Btn, which spans 20 to 80 both ways. A zero scale on the parent
        // collapses Btn too, so the hit goes to Under.
        Assert.Equal(under.Owner, HitAt(50, 50));

        popup.Transform.LocalScale = Vector3.One;
        Assert.Equal(btn.Owner, HitAt(50, 50));
    }

    [Fact]
    public void Ancestor_rotation_and_scale_move_the_hit_area()
    {
        var kit = new UIKit();
        var holder = UIKit.Element("Holder", kit.Root, Vector2.Zero, new Vector2(10, 10));
        holder.LocalRotation = 90f;
        holder.LocalScale = new Vector3(2, 2, 1);
        // 100×10 bar to the right of the holder: after turning 90° and doubling it runs up the y axis, 20 wide.
        var bar = UIKit.Box("Bar", holder, new Vector2(100, 0), new Vector2(100, 10));

        // The bar's centre (100, 0) turns to (0, 100) and doubles to (0, 200), so it covers y 100
        // to 300 and x -10 to 10. The x values 9 and 15 test both sides of that edge; (200, 0) is
        // where the bar would be without the turn.
        Assert.Equal(bar.Owner, HitAt(0, 200));
        Assert.Equal(bar.Owner, HitAt(9, 110));
        Assert.Null(HitAt(200, 0));
        Assert.Null(HitAt(15, 200));
    }

    [Fact]
    public void Hit_filter_and_shape_reject_points_which_then_fall_through()
    {
        var kit = new UIKit();
        var under = UIKit.Box("Under", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var half = UIKit.Box("LeftHalf", kit.Root, Vector2.Zero, new Vector2(200, 200));
        half.HitFilter = p => p.X < 0;
        Assert.Equal(half.Owner, HitAt(-50, 0));
        Assert.Equal(under.Owner, HitAt(50, 0));

        half.HitFilter = null;
        half.HitShape = HitShape.Ellipse;
        // The radius is 100: (90, 0) is inside, while (90, 90) lies about 127 from the centre.
        Assert.Equal(half.Owner, HitAt(90, 0));
        Assert.Equal(under.Owner, HitAt(90, 90)); // inside the square, outside the circle
    }

    [Fact]
    public void Mask_clips_hits_on_its_children()
    {
        var kit = new UIKit();
        var view = UIKit.Box("View", kit.Root, Vector2.Zero, new Vector2(100, 100));
        // With the view itself out of the test, a hit can only come from Item, which spans x 10 to
        // 110 and is clipped at the mask's edge of 50. So 40 hits and 80 gives null.
        view.RaycastTarget = false;
        view.Owner.AddComponent<Mask>();
        var item = UIKit.Box("Item", view.Transform, new Vector2(60, 0), new Vector2(100, 100));

        Assert.Equal(item.Owner, HitAt(40, 0));
        Assert.Null(HitAt(80, 0));
    }

    [Fact]
    public void Inactive_disabled_non_target_and_non_blocking_elements_let_hits_through()
    {
        var kit = new UIKit();
        var under = UIKit.Box("Under", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var top = UIKit.Box("Top", kit.Root, Vector2.Zero, new Vector2(100, 100));
        Assert.Equal(top.Owner, HitAt(0, 0));

        // Each switch is put back before the next one is tried, so a fall-through to Under has one
        // cause.
        top.RaycastTarget = false;
        Assert.Equal(under.Owner, HitAt(0, 0));
        top.RaycastTarget = true;

        top.Enabled = false;
        Assert.Equal(under.Owner, HitAt(0, 0));
        top.Enabled = true;

        top.Owner.SetActive(false);
        Assert.Equal(under.Owner, HitAt(0, 0));
        top.Owner.SetActive(true);

        top.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal(under.Owner, HitAt(0, 0));
    }

    [Fact]
    public void Pointer_over_ui_follows_hits_and_a_press_that_began_on_ui()
    {
        var kit = new UIKit();
        UIKit.Box("Panel", kit.Root, Vector2.Zero, new Vector2(100, 100));
        kit.Move(UIKit.Screen(300, 300));
        kit.Step();
        Assert.False(EventSystem.IsPointerOverUI);

        kit.Down(UIKit.Screen(0, 0));
        kit.Step();
        Assert.True(EventSystem.IsPointerOverUI);
        // Leaves the panel, which ends at 50, with the press held. Only the release handled
        // further down may turn the flag off.
        kit.Move(UIKit.Screen(300, 300));
        kit.Step();
        Assert.True(EventSystem.IsPointerOverUI); // still held since the press on the panel
        kit.Up(UIKit.Screen(300, 300));
        kit.Step();
        Assert.False(EventSystem.IsPointerOverUI);
    }
}
