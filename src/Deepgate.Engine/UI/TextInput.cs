using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.UI;

using Input = Deepgate.Engine.Input.Input;

/// <summary>
/// A one-line text field. A click focuses it (it becomes <see cref="EventSystem.CurrentSelected"/>); while
/// focused it takes typed characters and Backspace and draws a blinking caret. Enter, Escape, a press
/// anywhere else or losing focus ends the edit and raises <see cref="onEndEdit"/>; Enter also raises <see cref="onSubmit"/>. Ctrl+V pastes the
/// text of <see cref="Platform.Clipboard"/>.
/// The text shows in <see cref="TextComponent"/>; <see cref="Placeholder"/> shows while the text is empty.
/// Both labels are made as stretched children on first use unless assigned.
/// </summary>
public class TextInput : Behaviour, IPointerClickHandler, ISelectHandler, IDeselectHandler, IKeyboardHandler
{
    private string text = "";
    private bool focused;
    /// <summary>
    /// Start of the current blink cycle, reset by focusing and by edits so that the caret shows
    /// right after a keystroke.
    /// </summary>
    private float focusTime;
    private Label? textComponent;
    private Label? placeholder;
    /// <summary>
    /// Tell whether a label was created here. Only such a label is destroyed when another is
    /// assigned; one supplied from outside is left alone.
    /// </summary>
    private bool madeText, madePlaceholder;

    public UIEvent<string> onValueChanged { get; private set; } = new();
    public UIEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>Raised after <see cref="onEndEdit"/> when Enter ended the edit (the field's form may confirm).</summary>
    public UIEvent<string> onSubmit { get; private set; } = new();

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Typed characters this rejects are dropped.</summary>
    public Func<char, bool>? CharacterFilter;

    public bool Interactable = true;

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public Label TextComponent
    {
        get
        {
            if (textComponent == null) { textComponent = MakeLabel("Text", new Color(0.1f, 0.1f, 0.1f, 1f)); madeText = true; }
            return textComponent;
        }
        set
        {
            // Assigning the current label again must stop here, or a label made by this input
            // would be destroyed and then kept in use.
            if (value == textComponent) return;
            if (textComponent != null)
            {
                // The old label stops drawing this input's caret, but only if no other input has
                // claimed it since.
                if (textComponent.caretHost == this) textComponent.caretHost = null;
                // A label this input made for itself goes when the game brings its own.
                if (madeText) SceneObject.Destroy(textComponent.Owner);
            }
            madeText = false;
            textComponent = value;
            Link();
        }
    }

    public Label Placeholder
    {
        get
        {
            if (placeholder == null) { placeholder = MakeLabel("Placeholder", new Color(0.5f, 0.5f, 0.5f, 1f)); madePlaceholder = true; }
            return placeholder;
        }
        set
        {
            if (value == placeholder) return;
            if (placeholder != null && madePlaceholder) SceneObject.Destroy(placeholder.Owner);
            madePlaceholder = false;
            placeholder = value;
            Refresh();
        }
    }

    /// <summary>
    /// Needs both the open edit and the selection, so it is already false once the selection has
    /// moved on, even if the edit is not yet closed.
    /// </summary>
    public bool IsFocused => focused && EventSystem.CurrentSelected == Owner;

    /// <summary>Whether the caret is in its visible half of the blink.</summary>
    internal bool CaretVisible => IsFocused && IsActiveAndEnabled && ((GameTime.UnscaledTime - focusTime) % 1f) < 0.5f;

    public bool IsInteractable() => Interactable && UISpace.GroupsAllowInteraction(Owner);

    public void Focus()
    {
        if (IsInteractable() && IsActiveAndEnabled) EventSystem.SetSelected(Owner);
    }

    /// <summary>
    /// Dropping the selection closes the edit by way of OnDeselect. An edit still open without the
    /// selection is closed directly.
    /// </summary>
    public void Unfocus()
    {
        if (EventSystem.CurrentSelected == Owner) EventSystem.SetSelected(null);
        else if (focused) EndEdit();
    }

    public virtual void OnPointerClick(PointerEventData e) => Focus();

    public void OnSelect()
    {
        // An input that is not interactable may be selected, but it opens no edit, so keys and
        // typed text are ignored.
        if (!IsInteractable()) return;
        focused = true;
        focusTime = GameTime.UnscaledTime;
        Link();
    }

    public void OnDeselect()
    {
        if (focused) EndEdit();
    }

    public void OnKeyDown(Key key)
    {
        if (!focused) return;
        switch (key)
        {
            case Key.Backspace:
                if (text.Length == 0) break;
                int cut = text.Length - 1;
                if (cut > 0 && char.IsLowSurrogate(text[cut]) && char.IsHighSurrogate(text[cut - 1])) cut--;
                SetText(text[..cut], true);
                focusTime = GameTime.UnscaledTime;
                break;
            case Key.Enter:
                Unfocus();
                onSubmit.Invoke(text);
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.V when Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl):
                // Pasted text goes through the same filter and limit as typed text (line breaks are dropped).
                OnTextTyped(Platform.Clipboard.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Collects the accepted characters in a local string and stores it once, so a long paste
    /// raises a single onValueChanged.
    /// </summary>
    public void OnTextTyped(string typed)
    {
        if (!focused) return;
        var s = text;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            int len = pair ? 2 : 1;
            // Drops control characters, among them tabs and line breaks, and surrogate halves
            // without a partner.
            if (!pair && (char.IsControl(c) || char.IsSurrogate(c))) continue;
            // The filter takes a single char, so surrogate pairs are not put to it.
            if (CharacterFilter != null && !pair && !CharacterFilter(c)) continue;
            // Stops at the first character that doesn't fit instead of skipping it: with a limit
            // of 5 and 4 units used, a pair needs 6 and ends the input there.
            if (CharacterLimit > 0 && s.Length + len > CharacterLimit) break;
            s += typed.Substring(i, len);
            if (pair) i++;
        }
        if (s != text)
        {
            SetText(s, true);
            focusTime = GameTime.UnscaledTime;
        }
    }

    private void EndEdit()
    {
        // Cleared before the event, so a listener that calls Unfocus does not raise onEndEdit a
        // second time.
        focused = false;
        onEndEdit.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        // Null counts as empty text, which keeps the field non-null for the length checks
        // elsewhere.
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            int n = CharacterLimit;
            // A cut between the halves of a pair would leave a broken character, so the cut moves
            // one unit back and the result is one shorter than the limit.
            if (char.IsHighSurrogate(value[n - 1])) n--;
            value = value[..n];
        }
        // Equal text raises no event, but the labels are still brought up to date.
        if (value == text) { Refresh(); return; }
        text = value;
        Refresh();
        if (notify) onValueChanged.Invoke(text);
    }

    /// <summary>
    /// Ties the current label to this input. Rich text is switched off so that typed tags such as
    /// &lt;b&gt; appear as they were entered.
    /// </summary>
    private void Link()
    {
        if (textComponent != null)
        {
            textComponent.caretHost = this;
            textComponent.RichText = false;
        }
        Refresh();
    }

    private void Refresh()
    {
        if (textComponent != null) textComponent.Text = text;
        if (placeholder != null) placeholder.Enabled = text.Length == 0;
    }

    /// <summary>
    /// Creates a stretched child label. The caller assigns the field only after this returns, so
    /// Refresh can't reach the label yet and its first text or visibility is set here.
    /// </summary>
    private Label MakeLabel(string name, Color color)
    {
        var o = SceneObject.CreateUI(name, Transform);
        ((RectTransform)o.Transform).Stretch(16, 0, 16, 0);
        var l = o.AddComponent<Label>();
        l.Color = color;
        l.Alignment = TextAlign.MiddleLeft;
        l.Wrap = false;
        // Keeps the label from catching the clicks that should focus the input.
        l.RaycastTarget = false;
        if (name == "Text")
        {
            l.caretHost = this;
            l.RichText = false;
            l.Text = text;
        }
        else l.Enabled = text.Length == 0;
        return l;
    }

    protected internal override void OnEnable()
    {
        // Reading the property creates the text label. The placeholder is left out, so an input
        // whose placeholder is never asked for has none.
        if (textComponent == null) _ = TextComponent;
        Link();
    }

    protected internal override void OnDisable()
    {
        if (!focused) return;
        if (EventSystem.CurrentSelected == Owner) EventSystem.SetSelected(null);
        // Dropping the selection normally closes the edit through OnDeselect; this covers an edit
        // that is still open and keeps onEndEdit from being raised twice.
        if (focused) EndEdit();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = onValueChanged.Copy();
        onEndEdit = onEndEdit.Copy();
        onSubmit = onSubmit.Copy();
        focused = false;
    }
}
