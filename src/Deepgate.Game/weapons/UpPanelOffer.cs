using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Weapons;

/// <summary>
/// Sits on an offer's button and remembers whether the press now under way began once the choice panel
/// was ready. A finger already down when the panel appeared, or pressing during its pop-in, never takes
/// the offer, even if it is released over it later.
/// </summary>
public sealed class UpPanelOffer : Behaviour, IPointerDownHandler
{
    public UpPanel? panel;

    private bool armed;

    public void OnPointerDown(PointerEventData e) => armed = panel != null && panel.IsReady;

    /// <summary>True once for a press that began when the panel was ready.</summary>
    public bool TakePress()
    {
        bool ok = armed && panel != null && panel.IsReady;
        armed = false;
        return ok;
    }

    protected override void OnDisable() => armed = false;
}
