using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Menu;

/// <summary>How every popup of the hub opens: cloned onto the canvas, centred and scaled by the width ratio.</summary>
public static class PopupOpener
{
    /// <summary>Clones a popup template onto the canvas, on top unless told otherwise; null (logged) without a canvas.</summary>
    public static SceneObject? Open(SceneObject? canvas, string path, bool onTop = true)
    {
        if (canvas == null)
        {
            Log.Error("### popup " + path + " opened before the canvas exists");
            return null;
        }
        var popup = Resources.Instantiate(path, canvas.Transform);
        if (popup == null) return null;
        if (onTop) popup.Transform.SetAsLastSibling();
        float w = UIManager.WidthRatio;
        popup.Transform.LocalPosition = Vector3.Zero;
        popup.Transform.LocalScale = new Vector3(w, w, 1f);
        return popup;
    }

    /// <summary>A banner under the popups already open, carrying <paramref name="name"/>.</summary>
    public static void Banner(SceneObject? canvas, string path, string name)
    {
        var popup = Open(canvas, path, onTop: false);
        var banner = popup?.GetComponent<Popup_BossController>();
        if (banner?.name != null) banner.name.Text = name;
    }

    /// <summary>A short floating message that lasts <paramref name="time"/> seconds of game time; logged without one.</summary>
    public static void Message(SceneObject? canvas, string text, float time)
    {
        var popup = Open(canvas, PopupTemplates.MessagePath);
        var message = popup?.GetComponent<MessageText>();
        if (message == null)
        {
            Log.Info("message: " + text);
            return;
        }
        if (message.messageText != null) message.messageText.Text = text;
        message.time = time;
    }
}
