using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>A typed field pressed with the focus keys (a pad's A) also opens the on-screen keyboard; a click only starts typing.</summary>
public sealed class FieldKeyGrid : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e)
    {
        if (!FocusNavigator.Current.PressingByKey) return;
        var field = Owner.GetComponent<TextInput>();
        if (field != null && field.IsInteractable()) KeyGridPanel.OpenFor(field);
    }
}
