/*
 * Drives a Slider with a press, a drag and a release, then sets its value from code, and checks
 * the value, the change events and the rects of fill and handle. The track is 400 wide and
 * centred, so canvas x -200..200 maps to values 0..10.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class SliderTests
{
    [Fact]
    public void Press_and_drag_along_the_track_set_the_value_and_move_fill_and_handle()
    {
        var kit = new UIKit();
        var track = UIKit.Box("Volume", kit.Root, Vector2.Zero, new Vector2(400, 40));
        var slider = track.Owner.AddComponent<Slider>();
        var fill = (RectTransform)SceneObject.CreateUI("Fill", track.Transform).Transform;
        fill.Owner.AddComponent<Image>();
        fill.Stretch();
        var handle = UIKit.Box("Handle", track.Transform, Vector2.Zero, new Vector2(40, 0)).RectTransform!;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        kit.Down(UIKit.Screen(-100, 0)); // a quarter along the track
        kit.Step();
        // (-100 + 200) / 400 × 10 = 2.5, which must go up to 3; rounding halves to even would give
        // 2.
        Assert.Equal(3f, slider.Value); // 2.5 rounds to the nearest whole number
        kit.Move(UIKit.Screen(100, 0));  // drags at once, no threshold
        kit.Step();
        Assert.Equal(8f, slider.Value);
        kit.Move(UIKit.Screen(900, 0));
        kit.Up(UIKit.Screen(900, 0));
        kit.Step();
        // Past the track's end the value stops at the maximum.
        Assert.Equal(10f, slider.Value);
        // The release at the same point adds no further event.
        Assert.Equal(new[] { 3f, 8f, 10f }, seen);

        slider.Value = 5;
        kit.Step();
        Assert.Equal(new Vector2(0.5f, 1f), fill.AnchorMax);
        // The fill's offsets are zero, so its width is the anchor span: 0.5 × 400.
        Assert.Equal(200f, fill.Size.X, 3);
        Assert.Equal(0f, handle.LocalPosition.X, 3); // handle at the middle of the track
    }
}
