/*
 * Drives buttons through the UIKit fixture, which lays out elements, feeds in pointer events and
 * steps the frames that handle them, and counts the clicks that come out. Input goes in at screen
 * points made from canvas coordinates, so a click has passed the hit test, the handler search up
 * the parents and the interactable checks before a counter moves. The last test leaves the pointer
 * out and invokes a UIEvent directly.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class ButtonTests
{
    [Fact]
    public void Click_fires_once_on_press_and_release_inside()
    {
        var kit = new UIKit();
        int clicks = 0;
        var btn = UIKit.ButtonAt("Btn", kit.Root, Vector2.Zero, new Vector2(200, 100), () => clicks++);

        kit.Down(UIKit.Screen(0, 0));
        kit.Step();
        Assert.True(btn.IsPressed);
        Assert.Equal(0, clicks);
        kit.Move(UIKit.Screen(5, 3)); // jitter below the drag threshold
        kit.Up(UIKit.Screen(5, 3));
        kit.Step();
        Assert.Equal(1, clicks);
        Assert.False(btn.IsPressed);

        // Press and release inside one frame count too.
        kit.Down(UIKit.Screen(10, 0));
        kit.Up(UIKit.Screen(10, 0));
        kit.Step(3);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void No_click_when_released_outside_or_pressed_elsewhere()
    {
        var kit = new UIKit();
        int clicks = 0;
        UIKit.ButtonAt("Btn", kit.Root, Vector2.Zero, new Vector2(200, 100), () => clicks++);

        // The button reaches 50 pixels up from the centre, so y = 400 is outside. The two drags
        // cover both halves of the rule: press inside and release outside, then the reverse.
        kit.Drag(UIKit.Screen(0, 0), UIKit.Screen(0, 400));
        kit.Drag(UIKit.Screen(0, 400), UIKit.Screen(0, 0));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Drag_that_a_scroll_view_takes_cancels_the_click()
    {
        var kit = new UIKit();
        int clicks = 0;
        var view = UIKit.Element("Scroll", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var scroll = view.Owner.AddComponent<ScrollView>();
        var content = scroll.Content;
        content.SizeDelta = new Vector2(0, 1200);
        var btn = UIKit.ButtonAt("Btn", content, Vector2.Zero, Vector2.Zero, () => clicks++);
        ((RectTransform)btn.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(300, 100));
        kit.Step();
        var start = UIUtil.GetScreenCenter((RectTransform)btn.Transform);

        kit.Drag(start, start - new Vector2(0, 150)); // finger moves up: content scrolls up
        Assert.Equal(0, clicks);
        Assert.False(btn.IsPressed);
        Assert.True(content.AnchoredPosition.Y > 50f, $"content at {content.AnchoredPosition}");

        // Stops what movement the drag left behind, so the button stays under the point measured
        // next. That point is read again because the content has scrolled since start was taken.
        scroll.StopMovement();
        kit.Tap(UIUtil.GetScreenCenter((RectTransform)btn.Transform));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Non_interactable_button_or_group_does_not_click()
    {
        var kit = new UIKit();
        int clicks = 0;
        var btn = UIKit.ButtonAt("Btn", kit.Root, Vector2.Zero, new Vector2(200, 100), () => clicks++);
        btn.Interactable = false;
        kit.Tap(UIKit.Screen(0, 0));
        Assert.Equal(0, clicks);

        btn.Interactable = true;
        var group = btn.Owner.AddComponent<CanvasGroup>();
        group.Interactable = false;
        kit.Tap(UIKit.Screen(0, 0));
        Assert.Equal(0, clicks);

        group.Interactable = true;
        kit.Tap(UIKit.Screen(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_on_a_child_label_bubbles_to_the_button()
    {
        var kit = new UIKit();
        int clicks = 0;
        var btn = UIKit.ButtonAt("Btn", kit.Root, Vector2.Zero, new Vector2(200, 100), () => clicks++);
        // The label covers the centre of the button and takes the hit, but the click has to end up
        // at the button's listener on the parent.
        var label = UIKit.Element("Label", btn.Transform, Vector2.Zero, new Vector2(150, 60)).Owner.AddComponent<Label>();
        label.Text = "OK";
        kit.Tap(UIKit.Screen(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Clone_of_a_button_template_has_its_own_listeners()
    {
        var kit = new UIKit();
        int templateClicks = 0, cloneClicks = 0;
        var template = SceneObject.CreateTemplate("Cell", ui: true);
        ((RectTransform)template.Transform).SizeDelta = new Vector2(100, 100);
        template.AddComponent<Image>();
        var tb = template.AddComponent<Button>();
        tb.onClick.AddListener(() => templateClicks++);

        // Instantiate copies the listener already on the template, and the copy keeps its own
        // list: one tap on the copy runs both lambdas, while the template's count stays at 1.
        var copy = SceneObject.Instantiate(template, kit.Root);
        var cb = copy.GetComponent<Button>()!;
        cb.onClick.AddListener(() => cloneClicks++);
        kit.Tap(UIKit.Screen(0, 0));

        Assert.Equal(1, templateClicks); // the copied listener ran once
        Assert.Equal(1, cloneClicks);
        Assert.Equal(1, tb.onClick.ListenerCount);
    }

    [Fact]
    public void Listener_removing_itself_while_running_leaves_the_others()
    {
        var e = new UIEvent();
        var calls = new List<string>();
        // Assigned null first so the lambda can capture the variable and later hand RemoveListener
        // the very delegate that was added.
        Action? self = null;
        self = () => { calls.Add("self"); e.RemoveListener(self!); };
        e.AddListener(self);
        e.AddListener(() => calls.Add("other"));
        e.AddListener(() => throw new InvalidOperationException("boom"));
        // The first call runs self and other, the second only other. The throwing listener stays
        // in the list, so Invoke must keep its exception from the caller, or the test would stop
        // here. The count of 2 is other plus the thrower.
        e.Invoke();
        e.Invoke();
        Assert.Equal(new[] { "self", "other", "other" }, calls);
        Assert.Equal(2, e.ListenerCount);
    }
}
