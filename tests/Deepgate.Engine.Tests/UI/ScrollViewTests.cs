/*
 * Checks ScrollView: its normalized position, wheel and drag input, the two movement types, the
 * fling after release and the clipping of its content. Tests start from List, which gives a
 * viewport centred on the canvas with 600 pixels of travel, then feed pointer or wheel input
 * through UIKit and step frames so that it takes effect. The result is read from the content's
 * anchored Y, which is 0 at the top and 600 at the bottom. Screen y runs down, so a finger moving
 * up the screen raises that value.
 */
using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class ScrollViewTests
{
    /// <summary>A 400×400 vertical list whose content is 1000 tall: 600 pixels can scroll.</summary>
    private static ScrollView List(UIKit kit, ScrollMovement movement)
    {
        // Centred on the canvas, the viewport covers screen x 300..700 and y 800..1200; the
        // pointer positions in the tests are chosen against these bounds.
        var view = UIKit.Element("Scroll", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var scroll = view.Owner.AddComponent<ScrollView>();
        scroll.MovementType = movement;
        scroll.Content.SizeDelta = new Vector2(0, 1000);
        return scroll;
    }

    [Fact]
    public void Normalized_position_runs_from_top_one_to_bottom_zero()
    {
        var kit = new UIKit();
        var scroll = List(kit, ScrollMovement.Elastic);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 0f;
        // The content's Y is (1 - normalized) × 600, so 0 gives 600 and 0.5 gives 300.
        Assert.Equal(600f, scroll.Content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);

        scroll.ScrollToBottom();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        scroll.ScrollToTop();
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 2);
    }

    // Where the wheel turns (canvas point), by how much (notches), and where the content ends up; the list holds
    // a button at its top, and the area right of it is no list at all.
    [Theory]
    [InlineData(0f, 0f, -1f, 160f)]
    [InlineData(0f, 150f, -2f, 320f)] // over the button: the list under it scrolls
    [InlineData(0f, 0f, -9f, 600f)] // never past the bottom end
    [InlineData(0f, 0f, 1f, 0f)] // nor back past the top
    [InlineData(400f, 0f, -1f, 0f)] // not over the list
    public void The_wheel_scrolls_the_list_under_the_pointer_within_its_ends(float cx, float cy, float notches, float contentY)
    {
        var kit = new UIKit();
        var scroll = List(kit, ScrollMovement.Elastic);
        // The zero size is a placeholder; Place then anchors the button to the top centre of the
        // content and makes it 300×100.
        var b = UIKit.ButtonAt("Btn", scroll.Content, Vector2.Zero, Vector2.Zero, () => { });
        ((RectTransform)b.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(300, 100));
        kit.Step();
        var at = UIKit.Screen(cx, cy);
        kit.Host.Enqueue(InputEvent.WheelAt(at.X, at.Y, notches));
        // One notch is worth 160 pixels here, so nine would ask for 1440 and stop at 600. The
        // position is read 30 frames after the wheel event, once the list has come to rest.
        kit.Step(30);
        Assert.Equal(contentY, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Clamped_list_never_passes_its_ends()
    {
        var kit = new UIKit();
        var scroll = List(kit, ScrollMovement.Clamped);
        var c = UIKit.Screen(0, 0);

        kit.Drag(c, c + new Vector2(0, 300)); // pulling down at the top
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 2);

        // Each drag starts and ends inside the viewport, at screen y 1150 and 850. Three of them
        // move the finger 900 pixels in total, well over the 600 that can scroll.
        kit.Drag(c + new Vector2(0, 150), c - new Vector2(0, 150), 8); // well past the bottom end
        kit.Drag(c + new Vector2(0, 150), c - new Vector2(0, 150), 8);
        kit.Drag(c + new Vector2(0, 150), c - new Vector2(0, 150), 8);
        // Checking frame by frame catches a fling that leaves the range for a moment and comes
        // back, which a single check at the end would miss.
        for (int i = 0; i < 120; i++)
        {
            kit.Step();
            Assert.InRange(scroll.Content.AnchoredPosition.Y, -0.01f, 600.01f);
        }
        Assert.Equal(600f, scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_list_overshoots_while_dragged_and_springs_back()
    {
        var kit = new UIKit();
        var scroll = List(kit, ScrollMovement.Elastic);
        var c = UIKit.Screen(0, 0);
        kit.Down(c);
        kit.Step();
        for (int i = 1; i <= 10; i++) { kit.Move(c + new Vector2(0, 30 * i)); kit.Step(); }
        float pulled = scroll.Content.AnchoredPosition.Y;
        // The finger has moved 300 pixels down by now. The content must have followed past its
        // end, but by less than the finger.
        Assert.True(pulled < -20f, $"pulled to {pulled}");
        Assert.True(pulled > -300f + 16f, "rubber band gives less than the finger moved");

        kit.Up(c + new Vector2(0, 300));
        kit.Step(90);
        // Precision 0 rounds to whole pixels, so the spring may still be a fraction of a pixel
        // away from rest.
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void Fling_keeps_moving_after_release_then_stops()
    {
        var kit = new UIKit();
        var scroll = List(kit, ScrollMovement.Elastic);
        var c = UIKit.Screen(0, 100);
        kit.Down(c);
        kit.Step();
        for (int i = 1; i <= 5; i++) { kit.Move(c + new Vector2(0, -20 * i)); kit.Step(); }
        kit.Up(c + new Vector2(0, -100));
        // This frame handles the release, so the movement measured after it comes from the list's
        // own velocity and not from the finger.
        kit.Step();
        float atRelease = scroll.Content.AnchoredPosition.Y;
        kit.Step(10);
        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease + 5f);
        kit.Step(600);
        // The comparison is exact: the velocity has to reach zero, not just become small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 0f, 600.5f);
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_from_drawing()
    {
        var kit = new UIKit();
        var scroll = List(kit, ScrollMovement.Elastic);
        var img = UIKit.Box("Row", scroll.Content, Vector2.Zero, Vector2.Zero);
        ((RectTransform)img.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -900), new Vector2(300, 80));
        kit.Step();

        var list = new DrawList();
        UIRenderer.Draw(list);
        int push = -1;
        // Keeps the last PushClip in the list, the one that encloses the row.
        for (int i = 0; i < list.Count; i++) if (list[i].Kind == DrawKind.PushClip) push = i;
        Assert.True(push >= 0);
        Assert.Equal(new Rect(300, 800, 400, 400), list[push].Box);
        Assert.Equal(DrawKind.PopClip, list[list.Count - 1].Kind);
        // The row starts about 900 below the content's top while the viewport shows 400, so no
        // quad may stand between the push and the closing pop.
        for (int i = push + 1; i < list.Count - 1; i++) Assert.NotEqual(DrawKind.Quad, list[i].Kind);

        scroll.VerticalNormalizedPosition = 0f;
        list.Clear();
        UIRenderer.Draw(list);
        // At the bottom the content has moved up by 600, which puts the row about 300 below the
        // viewport's top. Its quad is then the last command before the pop, with no frame stepped
        // in between.
        Assert.Equal(DrawKind.Quad, list[list.Count - 2].Kind);
    }
}
