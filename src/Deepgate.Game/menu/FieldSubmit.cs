using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>
/// Enter in a popup's typed field confirms the popup: the field's confirm button is pressed, through the same
/// path a click takes, on the frame's Update (after the key has finished ending the edit).
/// </summary>
public sealed class FieldSubmit : Behaviour
{
    public Button? button;

    // Frames left to wait for the button to be reachable (an on-screen keyboard over it is going away).
    private int due;

    protected override void Start() => Owner.GetComponent<TextInput>()?.onSubmit.AddListener(_ =>
    {
        // Typed on the keyboard after all: the on-screen one goes, and the popup is confirmed.
        KeyGridPanel.CloseFor(Owner);
        SubmitSoon();
    });

    /// <summary>Presses the confirm button as soon as a press can reach it, within a few frames.</summary>
    public void SubmitSoon() => due = 5;

    protected override void Update()
    {
        if (due <= 0) return;
        due--;
        if (button == null || !PressReach.ReachesCentre(button.Owner)) return;
        due = 0;
        EventSystem.Current.Tap(UIUtil.GetScreenCenter((RectTransform)button.Transform));
    }
}
