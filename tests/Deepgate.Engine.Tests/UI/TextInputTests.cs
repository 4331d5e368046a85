/*
 * Checks TextInput from focus to submit: typing, character filter and limit, pasting, ending an
 * edit, key repeat and the caret. Field builds an input centred on the canvas and records its
 * change and end-edit events in lists. Tests tap it to give it focus, queue text and keys on the
 * headless host, and step a frame so that they are handled. Text typed without focus is dropped,
 * so the tap has to come first.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

using Input = Deepgate.Engine.Input.Input;

[Collection("World")]
public class TextInputTests
{
    /// <summary>
    /// The lists fill up as the events fire, so a test can check how often an event came and in
    /// what order, not just the final text.
    /// </summary>
    private static TextInput Field(UIKit kit, out List<string> changes, out List<string> ends)
    {
        var img = UIKit.Box("NameField", kit.Root, Vector2.Zero, new Vector2(400, 80));
        var input = img.Owner.AddComponent<TextInput>();
        input.Placeholder.Text = "Enter a name";
        var c = new List<string>();
        var e = new List<string>();
        input.onValueChanged.AddListener(c.Add);
        input.onEndEdit.AddListener(e.Add);
        changes = c;
        ends = e;
        return input;
    }

    [Fact]
    public void Click_focuses_then_typing_and_backspace_edit_up_to_the_limit()
    {
        var kit = new UIKit();
        var input = Field(kit, out var changes, out _);
        input.CharacterLimit = 5;

        kit.Host.Type("ignored");
        kit.Step();
        // The text is dropped rather than kept for later: it does not show up once the field has
        // focus.
        Assert.Equal("", input.Text);

        kit.Tap(UIKit.Screen(0, 0));
        Assert.True(input.IsFocused);
        Assert.Equal(input.Owner, EventSystem.CurrentSelected);

        kit.Host.Type("ab");
        // The tab is filtered out, and the rest of the same string still goes in.
        kit.Host.Type("c\t");
        kit.Step();
        Assert.Equal("abc", input.Text);
        Assert.Equal("abc", input.TextComponent.Text);
        Assert.False(input.Placeholder.Enabled);

        kit.Host.KeyDown(Key.Backspace);
        kit.Host.KeyUp(Key.Backspace);
        kit.Host.Type("defgh");
        kit.Step();
        Assert.Equal("abdef", input.Text);
        // There is one entry for each queued edit, even when several fall in one frame. Of "defgh"
        // just "def" fits under the limit of 5, and that counts as a single change.
        Assert.Equal(new[] { "ab", "abc", "ab", "abdef" }, changes);

        // One press more than there are characters, so the last one meets an empty field and must
        // do nothing.
        for (int i = 0; i < 6; i++) { kit.Host.KeyDown(Key.Backspace); kit.Host.KeyUp(Key.Backspace); }
        kit.Step();
        Assert.Equal("", input.Text);
        Assert.True(input.Placeholder.Enabled);
    }

    [Theory]
    [InlineData(true, "dg2026\n", 0, "abdg2026")]
    [InlineData(true, "1234567", 5, "ab123")]
    [InlineData(false, "dg2026", 0, "ab")]
    public void Ctrl_V_pastes_the_clipboard_through_the_same_filter_and_limit_as_typing(bool ctrl, string clip, int limit, string expected)
    {
        var kit = new UIKit();
        var input = Field(kit, out _, out _);
        input.CharacterLimit = limit;
        kit.Tap(UIKit.Screen(0, 0));
        kit.Host.Type("ab");
        Platform.Clipboard.SetText(clip);
        if (ctrl) kit.Host.KeyDown(Key.LeftControl);
        kit.Host.KeyDown(Key.V);
        kit.Step();
        // A limit of 0 means no limit, as the first case shows by taking all six pasted characters
        // and dropping the newline. With limit 5 and "ab" in place, three more fit. V without Ctrl
        // adds nothing, since characters come from typed text and not from key presses.
        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_the_edit_and_only_Enter_submits()
    {
        var kit = new UIKit();
        var input = Field(kit, out _, out var ends);
        var submits = new List<string>();
        input.onSubmit.AddListener(submits.Add);

        kit.Tap(UIKit.Screen(0, 0));
        kit.Host.Type("Rin");
        // Queued after the text in the same frame, so the order of the queue decides that "Rin" is
        // in the field before the edit ends.
        kit.Host.KeyDown(Key.Enter);
        kit.Step();
        Assert.False(input.IsFocused);
        Assert.Null(EventSystem.CurrentSelected);
        Assert.Equal(new[] { "Rin" }, ends);

        kit.Tap(UIKit.Screen(0, 0));
        Assert.True(input.IsFocused);
        kit.Tap(UIKit.Screen(0, 600)); // empty space
        Assert.False(input.IsFocused);
        // The second edit changed nothing, yet ending it still reports the text.
        Assert.Equal(new[] { "Rin", "Rin" }, ends);
        Assert.Equal(new[] { "Rin" }, submits);

        kit.Host.Type("x");
        kit.Step();
        Assert.Equal("Rin", input.Text);
    }

    [Fact]
    public void Repeated_presses_of_a_held_backspace_each_delete_but_the_key_goes_down_once()
    {
        var kit = new UIKit();
        var input = Field(kit, out _, out _);
        kit.Tap(UIKit.Screen(0, 0));
        kit.Host.Type("abcd");
        kit.Step();
        kit.Host.KeyDown(Key.Backspace);
        kit.Step();
        // Input is the class here thanks to the alias at the top; inside this namespace the bare
        // name would mean the Deepgate.Engine.Input namespace.
        Assert.True(Input.GetKeyDown(Key.Backspace));
        kit.Host.KeyDown(Key.Backspace); // the system's repeat while the key stays held
        kit.Host.KeyDown(Key.Backspace);
        kit.Step();
        Assert.False(Input.GetKeyDown(Key.Backspace));
        // Three presses without a release in between take "abcd" down to "a", though GetKeyDown
        // was true just for the frame of the first.
        Assert.Equal("a", input.Text);
    }

    [Fact]
    public void Focused_input_draws_a_caret_after_its_text()
    {
        var kit = new UIKit();
        var input = Field(kit, out _, out _);
        kit.Tap(UIKit.Screen(0, 0));
        kit.Host.Type("abc");
        kit.Step();

        var list = new DrawList();
        UIRenderer.Draw(list);
        int text = -1, caret = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Kind == DrawKind.Text && list[i].Text == "abc") text = i;
            // The caret is an untextured quad drawn after the text. Quads before the text do not
            // count, which keeps a background from being taken for the caret.
            if (text >= 0 && i > text && list[i].Kind == DrawKind.Quad && list[i].Texture == null) caret = i;
        }
        Assert.True(text >= 0);
        Assert.True(caret > text);
        // The caret stands right of the text's start, inside the field.
        var box = list[text].Box;
        Assert.InRange(list[caret].P0.X, box.X + 1f, box.XMax);
    }
}
