using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>
/// What every framed popup template shares: a root the size of the reference screen carrying the popup's
/// behaviour, the backdrop, the framed body with its title plaque, and last the close button Esc presses.
/// </summary>
public static class FramedPopupTemplate
{
    /// <summary>The root with its behaviour, the backdrop and the body; the popup's content goes under <paramref name="body"/>.</summary>
    public static T Begin<T>(string name, Vector2 bodySize, out Transform body, Vector2? bodyPos = null, float? shadowAlpha = null)
        where T : FramedPopup, new()
    {
        var root = PopupTemplates.Root(name);
        var panel = root.AddComponent<T>();
        panel.shadow = shadowAlpha is { } alpha ? MenuUi.Backdrop(root.Transform, alpha) : MenuUi.Backdrop(root.Transform);
        var bg = PopupTemplates.Body(root, bodySize, bodyPos);
        panel.bg = bg;
        body = bg.Transform;
        return panel;
    }

    /// <summary>The title plaque hanging on the body's top edge.</summary>
    public static Label Title(Transform body, string caption, Vector2 size, float fontSize) =>
        MenuUi.Plaque(body, "titlePlaque", caption, MenuUi.Top, new Vector2(0, 44), size, fontSize);

    /// <summary>Adds the corner cross as the close button and gives the finished template.</summary>
    public static SceneObject WithCloseCross(FramedPopup panel)
    {
        AddCloseCross(panel);
        return Closable(panel);
    }

    /// <summary>Adds the corner cross, last on the body, as the close button.</summary>
    public static void AddCloseCross(FramedPopup panel) => panel.closeBtn = MenuUi.CloseButton(panel.bg!.Transform);

    /// <summary>Lets Esc close the popup through its close button (set by now) and gives the finished template.</summary>
    public static SceneObject Closable(FramedPopup panel)
    {
        ClosablePopup.Mark(panel.Owner, panel.closeBtn!);
        return panel.Owner;
    }

    /// <summary>Lets Esc close the popup as a press on its backdrop would, and gives the finished template.</summary>
    public static SceneObject ClosableByBackdrop(FramedPopup panel)
    {
        ClosablePopup.Mark(panel.Owner, panel.shadow!);
        return panel.Owner;
    }
}
