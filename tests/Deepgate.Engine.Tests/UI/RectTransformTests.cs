/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size into a local
 * position and size, and back again. Tests build a fresh UIKit, take a parent of known size from
 * Parent or the canvas root, set up a child through CreateUI and compare it with numbers worked
 * out by hand. Local positions are measured from the parent's pivot with y up, so moving that
 * pivot shifts the expected values. Where a test resizes the parent, it steps a frame before it
 * reads the child again.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class RectTransformTests
{
    /// <summary>
    /// The pivot decides where local zero lies in the 400×200 rect: with (0.5, 0.5) it spans
    /// -200..200 by -100..100, with (0, 0) it spans 0..400 by 0..200.
    /// </summary>
    private static RectTransform Parent(UIKit kit, Vector2 pivot)
    {
        var p = UIKit.Element("Parent", kit.Root, Vector2.Zero, new Vector2(400, 200));
        p.Pivot = pivot;
        return p;
    }

    // parent pivot, anchor min, anchor max, pivot, anchored position → local position (parent is 400×200)
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 10f, 20f)]
    [InlineData(0.5f, 0.5f, 0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, -190f, 80f)]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, 0.5f, 0.5f, -50f, 30f, 350f, 30f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 1f, 0.25f, 0.75f, 0f, 0f, -100f, 50f)]
    [InlineData(1f, 1f, 0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 0f, 10f, -200f, -190f)]
    public void Anchored_position_maps_to_local_position(float ppx, float ppy, float minX, float minY, float maxX, float maxY,
        float px, float py, float ax, float ay, float lx, float ly)
    {
        var kit = new UIKit();
        var parent = Parent(kit, new Vector2(ppx, ppy));
        var rt = (RectTransform)SceneObject.CreateUI("Child", parent).Transform;
        rt.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        rt.Pivot = new Vector2(px, py);
        rt.AnchoredPosition = new Vector2(ax, ay);

        // The anchored position is added to the point that the child's pivot picks inside the
        // anchor rect. In the fully stretched case that rect spans -200..200 by -100..100, so
        // pivot (0.25, 0.75) picks (-100, 50).
        AssertNear(new Vector2(lx, ly), rt.LocalPosition.XY());

        // And back: a local position written directly reads as the same anchored position.
        rt.LocalPosition = new Vector3(lx + 5, ly - 5, 0);
        AssertNear(new Vector2(ax + 5, ay - 5), rt.AnchoredPosition);
    }

    [Fact]
    public void Stretched_child_follows_its_parent_in_size_and_place()
    {
        var kit = new UIKit();
        var parent = Parent(kit, Vector2.Zero);
        var rt = (RectTransform)SceneObject.CreateUI("Child", parent).Transform;
        // The insets go left, bottom, right, top: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140
        // high.
        rt.Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(360, 140), rt.Size);
        AssertNear(new Vector2(190, 90), rt.LocalPosition.XY()); // centre of 10..370 × 20..160

        parent.SizeDelta = new Vector2(600, 300);
        kit.Step();
        Assert.Equal(new Vector2(560, 240), rt.Size);
        AssertNear(new Vector2(290, 140), rt.LocalPosition.XY());
        // Offsets run from the anchor corners to the rect's own corners, so the right and top
        // insets read as negative, and resizing the parent leaves them unchanged.
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void Top_anchored_child_keeps_its_distance_from_the_top_when_the_parent_grows()
    {
        var kit = new UIKit();
        var parent = Parent(kit, new Vector2(0.5f, 0.5f));
        var rt = (RectTransform)SceneObject.CreateUI("Header", parent).Transform;
        rt.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(100, 30));
        // Measured from the central pivot, the parent's top is at 100, and 10 below it is 90. At
        // height 300 the top is at 150, which gives 140.
        Assert.Equal(90f, rt.LocalPosition.Y, 3);

        parent.SetSizeWithCurrentAnchors(RectAxis.Vertical, 300);
        kit.Step();
        Assert.Equal(140f, rt.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(0, -10), rt.AnchoredPosition);
    }

    [Fact]
    public void New_element_has_anchored_position_zero_whatever_anchors_it_gets()
    {
        var kit = new UIKit();
        var parent = Parent(kit, new Vector2(0.5f, 0.5f));
        var rt = (RectTransform)SceneObject.CreateUI("Corner", parent).Transform;
        rt.SetAnchors(new Vector2(1, 0));
        rt.Pivot = new Vector2(1, 0);
        kit.Step();
        // This is the parent's lower right corner: new anchors and a new pivot move the element
        // and leave its anchored position at zero.
        AssertNear(new Vector2(200, -100), rt.LocalPosition.XY());
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
    }

    [Fact]
    public void Canvas_root_is_the_screen_and_plain_parents_are_points()
    {
        var kit = new UIKit();
        Assert.Equal(new Vector2(UIKit.W, UIKit.H), kit.Root.Size);
        var full = (RectTransform)SceneObject.CreateUI("Full", kit.Root).Transform;
        full.Stretch();
        Assert.Equal(new Vector2(UIKit.W, UIKit.H), full.Size);

        var plain = new SceneObject("Plain");
        var rt = (RectTransform)SceneObject.CreateUI("UnderPlain", plain.Transform).Transform;
        rt.Stretch(0, 0, 0, 0);
        // A plain Transform has no rect to stretch over, so the child gets the size of a point.
        Assert.Equal(Vector2.Zero, rt.Size);
    }

    [Fact]
    public void Reparenting_without_keeping_world_position_keeps_the_anchored_position()
    {
        var kit = new UIKit();
        var a = Parent(kit, new Vector2(0.5f, 0.5f));
        var b = UIKit.Element("B", kit.Root, Vector2.Zero, new Vector2(800, 800));
        var rt = (RectTransform)SceneObject.CreateUI("Child", a).Transform;
        rt.Place(new Vector2(0, 1), new Vector2(5, -5), new Vector2(10, 10));

        rt.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(5, -5), rt.AnchoredPosition);
        // The new parent's top left corner is (-400, 400) from its centre, plus (5, -5). Under the
        // 400×200 parent the same anchored position meant (-195, 95).
        AssertNear(new Vector2(-395, 395), rt.LocalPosition.XY());
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
