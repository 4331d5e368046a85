using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Age;
using Deepgate.Game.Menu;

namespace Deepgate.Game.PlatformServices.Age;

/// <summary>
/// The desktop age check's one question: the year of birth. It has no close button; a year outside the
/// allowed range is refused with a message and the dialog stays. A year that makes the player a minor locks
/// the game for good, so it is asked back once before it is given.
/// </summary>
public sealed class AgeDialog : Behaviour
{
    public const string InvalidMessage = "请输入正确的出生年份";

    public Button? shadow;
    public SceneObject? bg;
    public Button? enterBtn;
    public TextInput? input;

    /// <summary>The text label of the year field.</summary>
    public Label? text;

    /// <summary>Years accepted, both included.</summary>
    public int minYear = 1900, maxYear = 2100;

    /// <summary>This year on the device's calendar: a year of birth less than 18 years before it is a minor's.</summary>
    public int currentYear = 2100;

    /// <summary>Receives the confirmed year, once.</summary>
    public Action<int>? onYear;

    private bool answered;
    private AgeConfirmPanel? confirm;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        enterBtn?.onClick.AddListener(EnterBtnClick);
        input?.Focus();
    }

    public void EnterBtnClick()
    {
        if (answered) return;
        string typed = input?.Text ?? text?.Text ?? "";
        if (!int.TryParse(typed, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int year)
            || year < minYear || year > maxYear)
        {
            UIManager.Instantiate?.ShowPopupMessage(InvalidMessage, 1.2f);
            return;
        }
        if (currentYear - year <= AgeCheckManager.LastMinorAge)
        {
            AskBack(year);
            return;
        }
        Give(year);
    }

    private void Give(int year)
    {
        answered = true;
        SceneObject.Destroy(Owner);
        onYear?.Invoke(year);
    }

    private void AskBack(int year)
    {
        if (confirm != null && confirm.IsAlive && !confirm.Owner.IsDestroyQueued) return;
        confirm = UIManager.Instantiate?.OpenPopup(AgeConfirmTemplate.Path)?.GetComponent<AgeConfirmPanel>();
        if (confirm == null)
        {
            Log.Warn("age check: the confirmation cannot open; the year is taken as typed");
            Give(year);
            return;
        }
        confirm.Ask(year);
        confirm.onAnswer = keep =>
        {
            confirm = null;
            if (answered || !IsAlive) return;
            if (keep) Give(year);
            else input?.Focus();
        };
    }
}
