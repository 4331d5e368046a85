namespace Deepgate.Game.Menu;

/// <summary>
/// Enter in a popup's typed field confirms the popup: the field's confirm button is pressed, through the same
/// path a click takes, on the frame's Update (after the key has finished ending the edit).
/// </summary>
public sealed class FieldSubmit : Behaviour
{
    public Button? button;

    private bool due;

    protected override void Start() => Owner.GetComponent<TextInput>()?.onSubmit.AddListener(_ => due = true);

    protected override void Update()
    {
        if (!due) return;
        due = false;
        if (button != null && PressReach.ReachesCentre(button.Owner))
            EventSystem.Current.Tap(UIUtil.GetScreenCenter((RectTransform)button.Transform));
    }
}
