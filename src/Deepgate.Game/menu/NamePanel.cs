using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Guide;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu;

/// <summary>
/// The nickname popup of the first start. A confirmed name is saved; the reserved nicknames of the build
/// settings pay their currency once chosen. An empty or blank name is refused and the popup stays.
/// </summary>
public sealed class NamePanel : Behaviour
{
    public const string InvalidMessage = "请输入有效字符";

    public Button? shadow;
    public SceneObject? bg;
    public Button? enterBtn;

    /// <summary>Fills the field with a ready-made name (a pad player has no keys to type with).</summary>
    public Button? readyBtn;

    /// <summary>The name field and its text label.</summary>
    public TextInput? input;
    public Label? text;

    private PressGate gate;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        enterBtn?.onClick.AddListener(EnterBtnClick);
        readyBtn?.onClick.AddListener(ReadyBtnClick);
    }

    public void ReadyBtnClick()
    {
        if (input != null) input.Text = ReadyNames.Pick(input.Text);
    }

    public void EnterBtnClick()
    {
        string typed = text?.Text ?? "";
        var ui = UIManager.Instantiate;
        if (string.IsNullOrWhiteSpace(typed))
        {
            ui?.ShowPopupMessage(InvalidMessage, 1.2f);
            return;
        }
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### nickname confirmed without a save record");
            return;
        }
        // A reserved nickname pays: a second press before the popup has gone must not pay again.
        if (!gate.TryPass()) return;
        gate.Close();
        var data = load.mainData;
        data.name = typed;
        LoadManager.MarkChanged(data);
        var reserved = GameEntry.Settings?.FindReservedNickname(typed);
        if (reserved != null)
        {
            MenuCounters.AddCoins(reserved.Coin);
            data.redGem = RecordRanges.Add(data.redGem, reserved.Gems);
            data.blueGem = RecordRanges.Add(data.blueGem, reserved.Gems);
            data.purpleGem = RecordRanges.Add(data.purpleGem, reserved.Gems);
            data.greenGem = RecordRanges.Add(data.greenGem, reserved.Gems);
        }
        SceneObject.Destroy(Owner);
        AgeCheckManager.Instantiate?.AntiaddictionStartup(data.id);
        GuideManager.Instantiate?.BeginGudie();
    }
}
