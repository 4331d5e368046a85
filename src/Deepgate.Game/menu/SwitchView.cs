using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>A switch button's mark (off, on or selected, as the panel reads it), named by the template on the button.</summary>
public sealed class SwitchView : Component
{
    public SceneObject? mark;

    /// <summary>The mark of a switch, or none when the button has no view.</summary>
    public static SceneObject? MarkOf(Button? button) => button?.Owner.GetComponent<SwitchView>()?.mark;
}
