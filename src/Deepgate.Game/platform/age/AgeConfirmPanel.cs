using System.Globalization;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.PlatformServices.Age;

/// <summary>
/// The age check's second question, asked once before a year that makes the player a minor is kept (it
/// locks the game for that player): "确认" keeps the year, "返回修改" (its close button, the backdrop, Esc)
/// goes back to the year field.
/// </summary>
public sealed class AgeConfirmPanel : FramedPopup
{
    public Button? enterBtn;
    public Label? text;

    /// <summary>Receives the answer, once: true to keep the year.</summary>
    public Action<bool>? onAnswer;

    public static string Question(int year) => "确认出生年份 " + year.ToString(CultureInfo.InvariantCulture) + " 年?";

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void Ask(int year)
    {
        if (text != null) text.Text = Question(year);
    }

    public void EnterBtnClick()
    {
        if (Leave()) onAnswer?.Invoke(true);
    }

    public override void BgClick()
    {
        if (Leave()) onAnswer?.Invoke(false);
    }
}
