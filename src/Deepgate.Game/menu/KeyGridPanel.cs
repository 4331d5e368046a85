using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Menu;

/// <summary>
/// The on-screen keyboard of a typed field, for a player on a pad: it opens when the field is pressed with the
/// focus keys (not with the mouse), holds the characters the field accepts, "删除" and "确定". Each key adds to
/// the field at once; "确定" closes the grid and confirms the field's popup, the backdrop or Esc only close it.
/// </summary>
public sealed class KeyGridPanel : FramedPopup
{
    public const string Path = "Prefabs/UI/KeyGridPanel";
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", Digits = "0123456789";
    public const int Columns = 6;

    /// <summary>Where the keys go (filled when the grid opens, from the field's filter).</summary>
    public Transform? keys;
    public Button? deleteBtn, enterBtn;

    /// <summary>The field being typed into.</summary>
    public TextInput? input;

    protected override void Start()
    {
        base.Start();
        deleteBtn?.onClick.AddListener(DeleteBtnClick);
        enterBtn?.onClick.AddListener(EnterBtnClick);
        BuildKeys();
    }

    /// <summary>The keys a field takes: digits alone when it refuses letters.</summary>
    public static string KeysFor(TextInput field) =>
        field.CharacterFilter != null && !field.CharacterFilter('A') ? Digits : Letters;

    private void BuildKeys()
    {
        if (keys == null || input == null) return;
        var chars = KeysFor(input);
        for (int i = 0; i < chars.Length; i++)
        {
            char c = chars[i];
            var b = KeyGridTemplate.Key(keys, c.ToString(), i % Columns, i / Columns);
            if (i == 0) b.Owner.AddComponent<FocusFirst>();
            b.onClick.AddListener(() => Type(c));
        }
    }

    public void Type(char c)
    {
        if (input == null || Answered) return;
        if (input.CharacterFilter != null && !input.CharacterFilter(c)) return;
        input.Text += c;
    }

    public void DeleteBtnClick()
    {
        if (input == null || Answered || input.Text.Length == 0) return;
        input.Text = input.Text[..^1];
    }

    public void EnterBtnClick()
    {
        if (!Leave()) return;
        input?.Owner.GetComponent<FieldSubmit>()?.SubmitSoon();
    }

    /// <summary>Closes the grid open for a field, if any.</summary>
    public static void CloseFor(SceneObject field)
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return;
        var ch = canvas.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var grid = ch[i].Owner.GetComponent<KeyGridPanel>();
            if (grid != null && grid.input != null && grid.input.Owner == field) grid.Leave();
        }
    }

    /// <summary>Opens the grid for a field.</summary>
    public static KeyGridPanel? OpenFor(TextInput field)
    {
        var popup = UIManager.Instantiate?.OpenPopup(Path);
        var grid = popup?.GetComponent<KeyGridPanel>();
        if (grid != null) grid.input = field;
        return grid;
    }
}
