/*
 * Tests keyboard focus by placing buttons, pressing keys through the fixture's host and reading
 * what FocusNavigator.Current holds or which clicks came out. One rule shapes the key sequences:
 * while the focus frame is hidden, a key only shows it, so a test spends one press before the key
 * it is about. Place builds buttons from short text lines and Press plays a key down and up. The
 * navigator is reached through a static property, so each test reads it after creating its own
 * UIKit.
 */
using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class FocusNavigatorTests
{
    // Buttons as "name x y" in canvas pixels (y up), 120×80 each; the focus starts on the first.
    public static TheoryData<string[], Key, string?> Layouts => new()
    {
        // A 3×3 grid: straight neighbours, never the diagonal ones.
        { Grid("c 0 0"), Key.Right, "e" },
        { Grid("c 0 0"), Key.Left, "w" },
        { Grid("c 0 0"), Key.Up, "n" },
        { Grid("c 0 0"), Key.Down, "s" },
        // Nothing further that way: the focus stays.
        { ["a 0 0", "b -300 0"], Key.Right, "a" },
        // Slightly off the line and near beats far out to the side.
        { ["a 0 0", "near 300 40", "side 250 -300"], Key.Right, "near" },
        // A far one straight ahead beats a close one well off to the side.
        { ["a 0 0", "ahead 0 -700", "side 300 -150"], Key.Down, "ahead" },
        // A button just above and barely to the right is not "right": the one level with it is.
        { ["del -250 0", "key -245 100", "ok 250 0"], Key.Right, "ok" },
        // With nothing within 45 degrees, anything ahead still counts.
        { ["a 0 0", "far 100 -400"], Key.Right, "far" },
        // A row of tabs at the bottom, the content above: up leaves the row, right walks it.
        { ["t1 -300 -800", "t2 0 -800", "t3 300 -800", "card 50 200"], Key.Up, "card" },
        { ["t1 -300 -800", "t2 0 -800", "t3 300 -800", "card 50 200"], Key.Right, "t2" },
    };

    /// <summary>
    /// The caller's entry comes first because the test focuses buttons[0]. The others surround the
    /// centre 250 across and 200 up or down, with the four diagonal ones as wrong answers to pick.
    /// </summary>
    private static string[] Grid(string first) =>
        [first, "e 250 0", "w -250 0", "n 0 200", "s 0 -200", "ne 250 200", "nw -250 200", "se 250 -200", "sw -250 -200"];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_arrow_moves_the_focus_to_the_nearest_button_that_way(string[] layout, Key key, string? expected)
    {
        var kit = new UIKit();
        var buttons = Place(kit, layout, _ => { });
        kit.Step();
        var nav = FocusNavigator.Current;
        Assert.True(nav.Focus(buttons[0]));
        Press(kit, Key.Down); // the first key only shows the frame
        Assert.Same(buttons[0], nav.Focused);

        Press(kit, key);
        Assert.Equal(expected, nav.Focused?.Owner.Name);
    }

    [Fact]
    public void Enter_presses_the_focused_button_once_and_a_pointer_move_hides_the_frame_until_the_next_key()
    {
        var kit = new UIKit();
        var clicks = new List<string>();
        var buttons = Place(kit, ["a 0 0", "b 300 0"], n => clicks.Add(n));
        var frame = UIKit.Box("Frame", kit.Root, Vector2.Zero, Vector2.One);
        // The frame is a later sibling lying over the focused button. As a raycast target it would
        // take the hit there, and the button would no longer count as reachable by a press.
        frame.RaycastTarget = false;
        var nav = FocusNavigator.Current;
        nav.Frame = (RectTransform)frame.Transform;
        kit.Step();
        nav.Focus(buttons[0]);

        Press(kit, Key.Enter);
        Assert.Empty(clicks); // the frame was hidden: the key shows it
        Assert.True(frame.Owner.ActiveSelf);
        var r = UIUtil.GetScreenRect((RectTransform)frame.Transform);
        Assert.Equal(UIUtil.GetScreenCenter((RectTransform)buttons[0].Transform), r.Center);
        Assert.Equal(120 + 2 * nav.FramePadding, r.Width, 2);

        Press(kit, Key.Right);
        Press(kit, Key.Enter);
        Assert.Equal(["b"], clicks);

        kit.Move(UIKit.Screen(-400, 600));
        kit.Step();
        Assert.False(frame.Owner.ActiveSelf);
        // The pointer move hid the frame but kept the focus on b: the first Space shows the frame
        // again, the second presses b.
        Press(kit, Key.Space);
        Assert.Equal(["b"], clicks);
        Press(kit, Key.Space);
        Assert.Equal(["b", "b"], clicks);
    }

    [Fact]
    public void Only_what_a_press_would_reach_takes_the_focus_and_a_covered_focus_moves_into_the_cover()
    {
        var kit = new UIKit();
        var clicks = new List<string>();
        var below = Place(kit, ["menu 0 0", "other 0 400"], n => clicks.Add(n));
        kit.Step();
        var nav = FocusNavigator.Current;
        nav.Focus(below[0]);
        Press(kit, Key.Up);

        // A full-screen backdrop with two buttons on it; the backdrop is a button too, one the focus skips.
        var popup = UIKit.ButtonAt("Popup", kit.Root, Vector2.Zero, new Vector2(UIKit.W, UIKit.H), () => clicks.Add("backdrop"));
        popup.Focusable = false;
        var inside = Place(kit, ["ok -150 -300", "cancel 150 -300"], n => clicks.Add(n), popup.Transform);
        // Marks cancel as the one to start on, though ok comes first in the candidate order.
        inside[1].Owner.AddComponent<FocusFirst>();
        kit.Step();
        Assert.Same(inside[1], nav.Focused ?? nav.PickFirst());
        Assert.Equal(["ok", "cancel"], nav.Candidates().Select(c => c.Owner.Name));
        // Nothing lies above cancel inside the popup, and the button named other is covered, so
        // the focus must stay where it is.
        Press(kit, Key.Up);
        Assert.Equal("cancel", nav.Focused?.Owner.Name);
        Press(kit, Key.Left);
        Press(kit, Key.Enter);
        Assert.Equal(["ok"], clicks);

        nav.Suspended = () => true;
        Press(kit, Key.Right);
        Press(kit, Key.Enter);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void Enter_on_a_field_starts_the_edit_typing_owns_Space_and_the_Enter_that_ends_it_presses_nothing_else()
    {
        var kit = new UIKit();
        var clicks = new List<string>();
        var field = UIKit.Box("Field", kit.Root, new Vector2(0, 200), new Vector2(400, 80)).Owner.AddComponent<TextInput>();
        Place(kit, ["ok 0 -100"], n => clicks.Add(n));
        kit.Step();
        var submits = new List<string>();
        field.onSubmit.AddListener(submits.Add);
        var nav = FocusNavigator.Current;
        nav.Focus(field);
        Press(kit, Key.Down);
        Press(kit, Key.Enter);
        Assert.True(field.IsFocused);
        // The submitted text is "a b" alone: this key press adds no character and clicks nothing,
        // since text comes in through Type.
        Press(kit, Key.Space);
        kit.Host.Type("a b");
        kit.Step();
        // Ends the edit and submits. The same key must not also reach the navigator as a press, so
        // clicks stay empty and the field keeps the focus.
        Press(kit, Key.Enter);

        Assert.Equal(["a b"], submits);
        Assert.Empty(clicks);
        Assert.Same(field, nav.Focused);
    }

    [Fact]
    public void Walking_down_a_list_scrolls_each_focused_row_into_view()
    {
        var kit = new UIKit();
        var view = UIKit.Element("Scroll", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var scroll = view.Owner.AddComponent<ScrollView>();
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Content.SizeDelta = new Vector2(0, 1000);
        var rows = new List<Button>();
        // Rows are 100 high at a pitch of 120. Row 7 has its centre at -60 - 840 = -900 and its
        // lower edge at -950, inside the 1000 of content, while the 400 high view holds only three
        // whole rows.
        for (int i = 0; i < 8; i++)
        {
            var b = UIKit.ButtonAt("row" + i, scroll.Content, Vector2.Zero, Vector2.Zero, () => { });
            ((RectTransform)b.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -60 - 120 * i), new Vector2(300, 100));
            rows.Add(b);
        }
        kit.Step();
        var nav = FocusNavigator.Current;
        Assert.True(nav.Focus(rows[0]));
        Press(kit, Key.Down);
        // Read once, as scrolling moves the content and not the viewport. The checks below allow
        // half a pixel for rounding.
        var viewRect = UIUtil.GetScreenRect(scroll.Viewport);
        for (int i = 1; i < 8; i++)
        {
            Press(kit, Key.Down);
            Assert.Same(rows[i], nav.Focused);
            var r = UIUtil.GetScreenRect((RectTransform)rows[i].Transform);
            Assert.True(r.Y >= viewRect.Y - 0.5f && r.YMax <= viewRect.YMax + 0.5f, $"row {i} at {r.Y}..{r.YMax}, view {viewRect.Y}..{viewRect.YMax}");
        }
    }

    /// <summary>
    /// Steps once with the key down and once after its release, so repeated presses of one key
    /// arrive as separate ones.
    /// </summary>
    private static void Press(UIKit kit, Key k)
    {
        kit.Host.KeyDown(k);
        kit.Step();
        kit.Host.KeyUp(k);
        kit.Step();
    }

    /// <summary>
    /// Each line is name, x and y split by single spaces; one with fewer parts throws. The list
    /// keeps the order of the layout, so an index means the same in both. Without a parent the
    /// buttons go under the canvas root.
    /// </summary>
    private static List<Button> Place(UIKit kit, string[] layout, Action<string> clicked, Transform? parent = null)
    {
        var list = new List<Button>();
        foreach (var line in layout)
        {
            var p = line.Split(' ');
            var name = p[0];
            list.Add(UIKit.ButtonAt(name, parent ?? kit.Root, new Vector2(float.Parse(p[1]), float.Parse(p[2])), new Vector2(120, 80), () => clicked(name)));
        }
        return list;
    }
}
