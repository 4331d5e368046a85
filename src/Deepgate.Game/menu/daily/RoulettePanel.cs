using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Daily;

/// <summary>
/// The roulette: a needle turns over eight prizes and the frame jumps to the prize it passes; where it
/// stops is paid. A spin once started is always paid, and nothing closes the wheel while it turns.
/// </summary>
public sealed class RoulettePanel : FramedPopup
{
    public Button? enterBtn;
    public Label? enterBtnTextName, enterBtnText2;
    public SceneObject? middle;
    public SceneObject? middleKuang;

    /// <summary>True from the press that starts a spin until its prize is paid.</summary>
    public bool spinning;

    /// <summary>The angle the spin under way ends at.</summary>
    public float endAngle;

    // The spin button greys while the wheel turns; its colours at rest are kept at the press to come back to.
    private static readonly Color SpinningShade = new(0.5f, 0.5f, 0.55f, 1f);
    private Graphic? enterBtnImage;
    private Color restImage, restName, restCount;

    private static MainData? Data => LoadManager.Instantiate?.mainData;

    protected override void OnEnable()
    {
        UpdateText();
        base.OnEnable();
    }

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void UpdateText()
    {
        var (caption, count) = DailyRules.SpinTexts(Data?.ch_nubmer ?? 0);
        if (enterBtnTextName != null && caption != null) enterBtnTextName.Text = caption;
        if (enterBtnText2 != null) enterBtnText2.Text = count;
    }

    public void EnterBtnClick()
    {
        var d = Data;
        if (d == null || spinning || !gate.TryPass()) return;
        if (enterBtnTextName?.Text == DailyRules.AdCaption)
        {
            BgClick();
            SDKManager.Ensure().AdvertisingShow(SDKManager.KindRoulette);
            return;
        }
        // No spin left ("明天再来"): nothing to draw.
        if (d.ch_nubmer <= 0) return;
        AudioManager.Instantiate?.PlayMusic(DailyRules.SpinMusic, d.bgmValue * 2f);
        d.ch_nubmer--;
        LoadManager.MarkChanged(d);
        UpdateText();
        SetClosable(false);
        spinning = true;
        int a = Rng.Range(1, DailyRules.Segments + 1);
        if (middle == null)
        {
            endAngle = DailyRules.EndAngle(0f, a);
            EndSpin();
            return;
        }
        var wheel = middle.Transform;
        wheel.DoKill();
        // Each spin turns on from where the last one left the wheel (the same place, written within one turn).
        wheel.LocalRotation = DailyRules.Normalize(wheel.LocalRotation);
        endAngle = DailyRules.EndAngle(wheel.LocalRotation, a);
        wheel.DoLocalRotate(endAngle, DailyRules.SpinSeconds)
            .OnUpdate(() => MarkSegment(DailyRules.SegmentAt(wheel.LocalRotation)))
            .OnComplete(EndSpin);
    }

    private void MarkSegment(int i)
    {
        if (middleKuang != null) middleKuang.Transform.LocalRotation = DailyRules.SegmentDegrees * i;
    }

    // The buttons that could close or restart the wheel rest while it turns, and the spin button looks it.
    private void SetClosable(bool on)
    {
        if (enterBtn != null) enterBtn.Interactable = on;
        if (shadow != null) shadow.Interactable = on;
        if (closeBtn != null) closeBtn.Interactable = on;
        if (!on)
        {
            enterBtnImage = enterBtn?.Owner.GetComponent<Graphic>();
            restImage = enterBtnImage?.Color ?? Color.White;
            restName = enterBtnTextName?.Color ?? Color.White;
            restCount = enterBtnText2?.Color ?? Color.White;
        }
        var shade = on ? Color.White : SpinningShade;
        if (enterBtnImage != null) enterBtnImage.Color = restImage * shade;
        if (enterBtnTextName != null) enterBtnTextName.Color = restName * shade;
        if (enterBtnText2 != null) enterBtnText2.Color = restCount * shade;
    }

    /// <summary>The wheel stopped: the buttons come back, the menu music returns and the prize where it stopped is paid.</summary>
    private void EndSpin()
    {
        if (!spinning) return;
        spinning = false;
        int i = DailyRules.SegmentAt(endAngle);
        MarkSegment(i);
        if (IsAlive && !Owner.IsDestroyQueued) SetClosable(true);
        var d = Data;
        AudioManager.Instantiate?.PlayMusic(DailyRules.MenuMusic, d?.bgmValue ?? 1f);
        if (d != null) Grant(d, i);
    }

    /// <summary>Pays segment <paramref name="i"/>'s prize and says what it was (the pay marks the record changed).</summary>
    public static void Grant(MainData d, int i)
    {
        var p = DailyRules.Prizes[((i % DailyRules.Segments) + DailyRules.Segments) % DailyRules.Segments];
        var ui = UIManager.Instantiate;
        DailyRules.PayRecord(d, p);
        // While the menu itself is being taken down the record still gets the prize, with no counters to run.
        if (ui != null && ui.IsAlive && ui.canvas != null && !ui.canvas.IsDestroyQueued && !ui.canvas.IsDestroyed)
        {
            if (p.Coins != 0) ui.ChangeCoinNumber(p.Coins);
            if (p.Stamina != 0) ui.ChangePhNumber(p.Stamina);
            ui.ShowPopupMessage(p.Message, 1.2f);
        }
        else
        {
            d.coin = RecordRanges.Add(d.coin, p.Coins);
            d.ph = Math.Min(UIManager.MaxPh, RecordRanges.Add(d.ph, p.Stamina));
        }
    }

    /// <summary>The backdrop and the cross close the wheel, but never while it turns.</summary>
    public override void BgClick()
    {
        if (!spinning) Leave();
    }

    // Should the wheel go while turning all the same, its prize is paid and its sound stops with it.
    protected override void OnDestroy() => EndSpin();
}
