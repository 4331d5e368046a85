using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>The typed field of the small popups: an inset that takes presses, the typed text over a grey placeholder.</summary>
public static class PopupInputField
{
    /// <summary>Adds the field, named "InputField", on the body's top edge; gives its input and the label of the typed text.</summary>
    public static (TextInput Input, Label Text) Build(Transform body, Vector2 pos, Vector2 size, float fontSize, string placeholder, int limit)
    {
        var field = MenuUi.Img("InputField", body, MenuSprites.Inset, MenuUi.Top, pos, size);
        field.RaycastTarget = true;
        var input = field.Owner.AddComponent<TextInput>();
        input.CharacterLimit = limit;
        var text = MenuUi.Text(MenuUi.Fill("Text", field.Transform, 36, 0, 36, 0), "", fontSize, Palette.Text, TextAlign.MiddleCenter);
        text.Wrap = false;
        var hint = MenuUi.Text(MenuUi.Fill("Placeholder", field.Transform, 36, 0, 36, 0), placeholder, 44, Palette.StoneLight, TextAlign.MiddleCenter);
        hint.Wrap = false;
        input.TextComponent = text;
        input.Placeholder = hint;
        // A keyboard player lands on the field and can type at once after Enter.
        field.Owner.AddComponent<FocusFirst>();
        // A pad player pressing the field gets the on-screen keyboard.
        field.Owner.AddComponent<FieldKeyGrid>();
        return (input, text);
    }

    /// <summary>Enter in the field presses the popup's confirm button.</summary>
    public static void SubmitsTo(TextInput input, Button confirm) => input.Owner.AddComponent<FieldSubmit>().button = confirm;
}
