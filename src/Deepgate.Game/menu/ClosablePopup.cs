using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>
/// Marks a popup that Esc (or a gamepad's B) may close: closing presses the popup's own backdrop or close
/// button, so it goes exactly as a click there would. A popup that must be answered carries none.
/// </summary>
public sealed class ClosablePopup : Behaviour
{
    /// <summary>The backdrop or close button whose press closes the popup.</summary>
    public Button? closeButton;

    public bool CanClose => closeButton != null && closeButton.IsAlive && closeButton.Interactable
        && closeButton.Owner.ActiveInHierarchy && !Owner.IsDestroyQueued;

    /// <summary>Presses the close button; false when it cannot be pressed now.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        closeButton!.onClick.Invoke();
        return true;
    }

    /// <summary>Marks a popup template as closable by this button.</summary>
    public static ClosablePopup Mark(SceneObject popupRoot, Button closeButton)
    {
        var c = popupRoot.GetComponent<ClosablePopup>() ?? popupRoot.AddComponent<ClosablePopup>();
        c.closeButton = closeButton;
        return c;
    }

    /// <summary>The topmost open popup on the canvas that can be closed now, if any.</summary>
    public static ClosablePopup? FindTopmost(SceneObject? canvas)
    {
        if (canvas == null || canvas.IsDestroyed) return null;
        var children = canvas.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var o = children[i].Owner;
            if (!o.ActiveInHierarchy || o.IsDestroyQueued) continue;
            var c = o.GetComponent<ClosablePopup>();
            if (c != null && c.CanClose) return c;
        }
        return null;
    }
}
