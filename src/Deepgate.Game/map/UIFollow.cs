using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Map;

/// <summary>
/// Pins a UI label over a world object (the hero's box, a monster's life bar) and hides the label once the
/// object is gone. The other fields point at the label's parts for whoever fills them.
/// </summary>
public sealed class UIFollow : Behaviour
{
    public SceneObject? target;
    public SceneObject? arrow;
    public Label? hp;
    public Label? name;
    public Slider? slider;
    public SceneObject? weaknesses;

    protected override void LateUpdate()
    {
        var t = target;
        if (t == null) return;
        var ui = UIManager.Instantiate;
        if (ui != null && !t.IsDestroyed) Transform.LocalPosition = ui.WorldPointToUILocalPoint(t.Transform.Position);
        if (t.IsDestroyed || !t.ActiveInHierarchy) Owner.SetActive(false);
    }

    protected override void OnDisable() => target = null;
}
