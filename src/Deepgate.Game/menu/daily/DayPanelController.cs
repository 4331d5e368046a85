/*
 * Runs the daily tab by drawing the saved record through DailyRules and turning two buttons into a
 * coin purchase and the way to the roulette. UpdateData tests for a rank and redraws only when one
 * is gained, while UpdateUI redraws without testing. Both run on enabling and after a purchase, a
 * timer in Update repeats the test, and the clock's DayPanelRefresh event calls UpdateUI alone.
 */
using System.Globalization;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Daily;

/// <summary>
/// The daily tab: the adventurer rank with its bonuses and progress, points bought with coins, and the door
/// to the roulette. The rank is checked about once a second while the tab is shown.
/// </summary>
public sealed class DayPanelController : Behaviour
{
    public const float RestY = 1000f;
    public const float RoundSeconds = 3f;

    public static DayPanelController? Instantiate;

    public SceneObject? moveUI;
    public SceneObject? Round;
    public Label? levelText, messageText;
    public Button? coinBtn;
    public Label? coinBtnTextCoin, cointBtnTextMessage;
    public Button? voideBtn;
    public Label? voideBtnTextMessage;
    public Slider? slider;
    public Label? sliderText, sliderMessageText;
    public float time;

    /// <summary>
    /// Each button has its own gate, so a press on one does not use up the other's pass.
    /// </summary>
    private PressGate coinGate;
    private PressGate wheelGate;
    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same clock, even if
    /// LoadManager.Instantiate has changed by then.
    /// </summary>
    private NetworkClock? clock;

    private static MainData? Data => LoadManager.Instantiate?.mainData;

    protected override void OnEnable()
    {
        TabPanelMove.Slide(moveUI, RestY);
        UpdateData();
        UpdateUI();
    }

    protected override void Start()
    {
        Instantiate = this;
        if (Round != null)
        {
            Round.Transform.LocalRotation = 0f;
            // Restarting from 0 after -360 shows no jump because both are the same angle, and
            // linear easing keeps the speed even across the seam.
            Round.Transform.DoLocalRotate(-360f, RoundSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(Round);
        }
        coinBtn?.onClick.AddListener(CoinBtnClick);
        voideBtn?.onClick.AddListener(VoideBtnClick);
        clock = LoadManager.Instantiate?.clock;
        if (clock != null) clock.DayPanelRefresh += UpdateUI;
    }

    protected override void OnDestroy()
    {
        if (clock != null) clock.DayPanelRefresh -= UpdateUI;
        // Clears the reference only while it is still this panel's, so a later panel that has
        // registered itself stays reachable.
        if (Instantiate == this) Instantiate = null;
    }

    protected override void Update()
    {
        // The test comes before the addition: with 0.4 s frames, time reaches 1.2 on the third,
        // and the fourth resets it, checks the rank and leaves 0.4.
        if (time > 1f)
        {
            time = 0f;
            UpdateData();
        }
        time += GameTime.DeltaTime;
    }

    /// <summary>The level check: one rank when the points reach it, then a redraw.</summary>
    public void UpdateData()
    {
        var data = Data;
        if (data != null && DailyRules.TryLevelUp(data)) UpdateUI();
    }

    public void UpdateUI()
    {
        var d = Data;
        if (d == null) return;
        if (levelText != null) levelText.Text = DailyRules.LevelText(d.ch_Level);
        if (messageText != null) messageText.Text = DailyRules.BonusText(d);
        if (slider != null) slider.Value = DailyRules.Progress(d);
        if (sliderText != null) sliderText.Text = DailyRules.ProgressText(d);
        if (sliderMessageText != null) sliderMessageText.Text = DailyRules.RateText(d.ch_Level);
        if (coinBtnTextCoin != null) coinBtnTextCoin.Text = DailyRules.Price(d.ch_Level).ToString(CultureInfo.InvariantCulture);
        if (cointBtnTextMessage != null) cointBtnTextMessage.Text = DailyRules.PointsText(d.ch_Level);
        if (voideBtnTextMessage != null) voideBtnTextMessage.Text = DailyRules.VideoMessage;
    }

    /// <summary>Buys rank points for coins; too few coins does nothing visible.</summary>
    public void CoinBtnClick()
    {
        var d = Data;
        if (d == null || !coinGate.TryPass()) return;
        if (DailyRules.CanBuyPoints(d))
        {
            // Price and points are both read at the current rank, so they must come before
            // UpdateData, which may raise it.
            MenuCounters.AddCoins(-(int)DailyRules.Price(d.ch_Level));
            DailyRules.AddPoints(d, DailyRules.PointsBought(d.ch_Level));
            UpdateData();
        }
        // Needed even after UpdateData, which draws nothing when the points bought do not complete
        // a rank.
        UpdateUI();
    }

    /// <summary>Opens the roulette; the day's red dot goes out.</summary>
    public void VoideBtnClick()
    {
        if (!wheelGate.TryPass()) return;
        var d = Data;
        // Only the first opening with the flag set marks the record changed.
        if (d != null && d.showKey)
        {
            d.showKey = false;
            LoadManager.MarkChanged(d);
        }
        UIManager.Instantiate?.ShowRoulePanel();
    }
}
