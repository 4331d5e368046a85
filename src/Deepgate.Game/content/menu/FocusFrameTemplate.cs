/*
 * Registers and builds the focus frame template, a centred 100 × 100 image; Register has to run
 * before the frame is looked up by its path.
 */
using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>The frame drawn round the button that holds the keyboard and pad focus.</summary>
public static class FocusFrameTemplate
{
    public static void Register() => Resources.Register(FocusKeys.FramePath, Build);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("FocusFrame", ui: true);
        var rt = MenuUi.Rect(root);
        rt.SetAnchors(MenuUi.Center);
        rt.Pivot = MenuUi.Center;
        rt.SizeDelta = new Vector2(100, 100);
        var img = MenuUi.Img(root, MenuSprites.FocusFrame);
        // Leaves the middle undrawn, so the focused button stays visible inside the frame.
        img.FillCenter = false;
        return root;
    }
}
