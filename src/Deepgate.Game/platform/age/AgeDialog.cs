namespace Deepgate.Game.PlatformServices;

/// <summary>
/// The desktop age check's one question: the year of birth. It has no close button; a year outside the
/// allowed range is refused with a message and the dialog stays.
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

    /// <summary>Receives the confirmed year, once.</summary>
    public Action<int>? onYear;

    private bool answered;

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
        answered = true;
        SceneObject.Destroy(Owner);
        onYear?.Invoke(year);
    }
}
