/*
 * Checks how UiLocator.TryFindClickPoint turns a path pattern into a screen point and the object
 * to click. Each test builds a canvas with UIKit, places widgets at known offsets and compares the
 * answer with hand-computed positions.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class UiLocatorTests
{
    [Fact]
    public void Finds_the_centre_of_a_nested_button_by_pattern()
    {
        var kit = new UIKit();
        var panel = UIKit.Element("NamePanel(Clone)", kit.Root, new Vector2(100, 0), new Vector2(600, 600));
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var bg = UIKit.Element("Bg", panel, Vector2.Zero, new Vector2(600, 600));
        var box = UIKit.Element("Box", bg, new Vector2(0, -200), new Vector2(400, 100));
        var btn = UIKit.ButtonAt("enterBtn", box, new Vector2(40, 0), new Vector2(200, 80), () => { });
        kit.Step();

        Assert.True(UiLocator.TryFindClickPoint("NamePanel*/**/enterBtn", out var p, out var target));
        Assert.Equal(btn.Owner, target);
        // (100, 0) + 0.5 × ((0, -200) + (40, 0)) = (120, -100) on the canvas.
        Assert.True(Vector2.Distance(UIKit.Screen(120, -100), p) < 1e-3f, $"got {p}");

        // A single slash steps to a direct child, and Bg and Box lie between the panel and the
        // button, so this pattern must fail where the one with ** matched.
        Assert.False(UiLocator.TryFindClickPoint("NamePanel*/enterBtn", out _, out _));
        panel.Owner.SetActive(false);
        Assert.False(UiLocator.TryFindClickPoint("NamePanel*/**/enterBtn", out _, out _));
    }

    [Fact]
    public void Picks_the_topmost_of_several_matches()
    {
        var kit = new UIKit();
        var a = UIKit.Box("OkBtn", kit.Root, new Vector2(-200, 0), new Vector2(50, 50));
        var b = UIKit.Box("OkBtn", kit.Root, new Vector2(200, 0), new Vector2(50, 50));
        var top = new SceneObject("Popup", null, ui: true);
        // The popup is created last, but its order of -5 must rank it below the kit's canvas, so b
        // wins as the later sibling there.
        top.AddComponent<Canvas>().SortingOrder = -5;
        UIKit.Box("OkBtn", top.Transform, Vector2.Zero, new Vector2(50, 50));

        Assert.True(UiLocator.TryFindClickPoint("OkBtn", out var p, out var target));
        Assert.Equal(b.Owner, target);
        Assert.Equal(UIKit.Screen(200, 0), p);

        // Moving a behind b in sibling order makes a the topmost, which shows that order is read
        // at each call.
        a.Transform.SetAsLastSibling();
        Assert.True(UiLocator.TryFindClickPoint("Canvas/OkBtn", out _, out target));
        Assert.Equal(a.Owner, target);
    }
}
