/*
 * Pins down which pointer events reach which handler, and in what order, during presses, taps and
 * drags. Small recorder behaviours append a name to a list per callback, and the tests compare the
 * whole list after UIKit has played the gesture. The recorders differ in the interfaces they
 * implement, which decides whether a press and its drag go to the same object or to different ones
 * up the parent chain.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

/// <summary>Writes down every pointer event it gets.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Calls = new();
    public readonly List<Vector2> DragDeltas = new();
    public SceneObject? PressHit;
    public Vector2 PressPosition;

    public void OnPointerDown(PointerEventData e) { Calls.Add("Down"); PressHit = e.PointerPressRaycast; PressPosition = e.PressPosition; }
    public void OnPointerUp(PointerEventData e) => Calls.Add("Up");
    public void OnPointerClick(PointerEventData e) => Calls.Add("Click");
    /// <summary>
    /// Dragging must still be false during this callback; the other text makes the expected
    /// sequence fail if it is already set.
    /// </summary>
    public void OnBeginDrag(PointerEventData e) => Calls.Add(e.Dragging ? "BeginDrag(already)" : "BeginDrag");
    public void OnDrag(PointerEventData e) { Calls.Add("Drag"); DragDeltas.Add(e.Delta); }
    public void OnEndDrag(PointerEventData e) => Calls.Add("EndDrag");
}

/// <summary>Only drags, like a joystick pad.</summary>
internal sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Calls = new();
    public void OnBeginDrag(PointerEventData e) => Calls.Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Calls.Add("Drag");
    public void OnEndDrag(PointerEventData e) => Calls.Add("EndDrag");
}

[Collection("World")]
public class DragEventTests
{
    [Fact]
    public void Handler_above_the_hit_graphic_gets_press_drag_and_release_in_order()
    {
        var kit = new UIKit();
        var pad = UIKit.Element("Pad", kit.Root, Vector2.Zero, new Vector2(300, 300));
        var rec = pad.Owner.AddComponent<PointerRecorder>();
        var knob = UIKit.Box("Knob", pad, Vector2.Zero, new Vector2(100, 100)); // the only graphic

        var p0 = UIKit.Screen(0, 0);
        kit.Down(p0);
        kit.Step();
        kit.Move(p0 + new Vector2(5, 0)); // under the threshold: no drag yet
        kit.Step();
        // 40 pixels from the press crosses the threshold. BeginDrag and the first Drag come in the
        // same frame, and the delta is measured from the last position, 40 - 5 = 35, not from the
        // press.
        kit.Move(p0 + new Vector2(40, 0));
        kit.Step();
        kit.Move(p0 + new Vector2(60, 10));
        kit.Step();
        kit.Up(p0 + new Vector2(60, 10));
        kit.Step();

        Assert.Equal(new[] { "Down", "BeginDrag", "Drag", "Drag", "Up", "EndDrag" }, rec.Calls);
        Assert.Equal(knob.Owner, rec.PressHit);
        Assert.Equal(p0, rec.PressPosition);
        Assert.Equal(new Vector2(35, 0), rec.DragDeltas[0]);
        Assert.Equal(new Vector2(20, 10), rec.DragDeltas[1]);
    }

    [Fact]
    public void Release_over_the_pressed_object_after_its_own_drag_still_clicks()
    {
        var kit = new UIKit();
        var rec = UIKit.Box("Thing", kit.Root, Vector2.Zero, new Vector2(300, 300)).Owner.AddComponent<PointerRecorder>();
        // The number of Drags depends on how the fixture splits the path: 50 pixels give three
        // here, 100 pixels give four in the next test. Click comes after Up and before EndDrag.
        kit.Drag(UIKit.Screen(0, 0), UIKit.Screen(50, 0));
        Assert.Equal(new[] { "Down", "BeginDrag", "Drag", "Drag", "Drag", "Up", "Click", "EndDrag" }, rec.Calls);
    }

    [Fact]
    public void Drag_handler_elsewhere_cancels_the_press_of_the_child()
    {
        var kit = new UIKit();
        var area = UIKit.Box("Area", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var drag = area.Owner.AddComponent<DragOnly>();
        var child = UIKit.Box("Child", area.Transform, Vector2.Zero, new Vector2(100, 100)).Owner.AddComponent<PointerRecorderNoDrag>();

        // The release is 100 pixels up, off the child but inside the area. The child gets its Up
        // without a Click, and the drag goes to the parent.
        kit.Drag(UIKit.Screen(0, 0), UIKit.Screen(0, 100));
        Assert.Equal(new[] { "Down", "Up" }, child.Calls);
        Assert.Equal(new[] { "BeginDrag", "Drag", "Drag", "Drag", "Drag", "EndDrag" }, drag.Calls);
    }

    [Fact]
    public void Disabled_handler_is_skipped_and_the_event_bubbles_on()
    {
        var kit = new UIKit();
        var outer = UIKit.Element("Outer", kit.Root, Vector2.Zero, new Vector2(300, 300)).Owner.AddComponent<PointerRecorderNoDrag>();
        var inner = UIKit.Box("Inner", outer.Transform, Vector2.Zero, new Vector2(100, 100)).Owner.AddComponent<PointerRecorderNoDrag>();
        // Disables the recorder only. The box graphic on the same object still takes the hit, so
        // the search for a handler starts at Inner and goes on to Outer, which has no graphic.
        inner.Enabled = false;
        kit.Tap(UIKit.Screen(0, 0));
        Assert.Empty(inner.Calls);
        Assert.Equal(new[] { "Down", "Up", "Click" }, outer.Calls);
    }
}

/// <summary>
/// Has no drag interfaces, so a drag that starts on it goes to a handler further up.
/// </summary>
internal sealed class PointerRecorderNoDrag : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Calls = new();
    public void OnPointerDown(PointerEventData e) => Calls.Add("Down");
    public void OnPointerUp(PointerEventData e) => Calls.Add("Up");
    public void OnPointerClick(PointerEventData e) => Calls.Add("Click");
}
