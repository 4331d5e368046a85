using System.Globalization;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// The sponsor card on screen: counts down on real time (the game behind it may be frozen), offers Skip on a
/// full-screen video after <see cref="SkipAfterSeconds"/>, and Close at any time. Watching to the end completes
/// the video (and verifies a rewarded one); the card then closes itself. It reports each event once.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public const float PlaySeconds = 15f;
    public const float SkipAfterSeconds = 5f;
    public const string SkipHint = "{0}秒后可跳过";
    public const string RewardHint = "看完视频即可领取奖励";
    public const string DoneHint = "奖励已发放";
    public const float FrameSeconds = 0.3f;

    public Button? closeBtn;
    public Button? skipBtn;
    public Button? barBtn;
    public Label? countdownText;
    public Label? hintText;
    /// <summary>The progress line under the picture (a horizontally filled image).</summary>
    public Image? progress;

    /// <summary>The animation frames of the sponsor's picture, shown in turn.</summary>
    public List<SceneObject> frames = new();

    public AdVideoKind kind = AdVideoKind.FullScreen;
    public float elapsed;

    private IAdPlayListener? listener;
    private bool over;
    private int shownSecond = -1, shownFrame = -1;

    public void Play(AdVideoKind videoKind, IAdPlayListener playListener)
    {
        kind = videoKind;
        listener = playListener;
        elapsed = 0f;
        Refresh();
        listener.OnShown();
    }

    protected override void Start()
    {
        closeBtn?.onClick.AddListener(CloseBtnClick);
        skipBtn?.onClick.AddListener(SkipBtnClick);
        barBtn?.onClick.AddListener(BarBtnClick);
        Refresh();
    }

    protected override void Update()
    {
        if (over) return;
        elapsed += GameTime.UnscaledDeltaTime;
        if (elapsed >= PlaySeconds)
        {
            Finish();
            return;
        }
        Refresh();
    }

    private void Refresh()
    {
        float left = MathF.Max(0f, PlaySeconds - elapsed);
        int second = (int)MathF.Ceiling(left);
        if (second != shownSecond)
        {
            shownSecond = second;
            if (countdownText != null) countdownText.Text = second.ToString(CultureInfo.InvariantCulture);
            if (hintText != null)
            {
                int wait = (int)MathF.Ceiling(SkipAfterSeconds - elapsed);
                hintText.Text = kind == AdVideoKind.Rewarded ? RewardHint
                    : wait > 0 ? string.Format(CultureInfo.InvariantCulture, SkipHint, wait) : "";
            }
        }
        skipBtn?.Owner.SetActive(kind == AdVideoKind.FullScreen && elapsed >= SkipAfterSeconds);
        if (progress != null) progress.FillAmount = MathF.Min(1f, elapsed / PlaySeconds);
        int frame = frames.Count == 0 ? 0 : (int)(elapsed / FrameSeconds) % frames.Count;
        if (frame != shownFrame)
        {
            shownFrame = frame;
            for (int i = 0; i < frames.Count; i++) frames[i].SetActive(i == frame);
        }
    }

    private void Finish()
    {
        if (!End()) return;
        if (hintText != null) hintText.Text = DoneHint;
        listener?.OnCompleted();
        if (kind == AdVideoKind.Rewarded) listener?.OnRewardVerified(true, 1, "reward");
        listener?.OnClosed();
        SceneObject.Destroy(Owner);
    }

    public void SkipBtnClick()
    {
        if (kind != AdVideoKind.FullScreen || elapsed < SkipAfterSeconds || !End()) return;
        listener?.OnSkipped();
        listener?.OnClosed();
        SceneObject.Destroy(Owner);
    }

    public void CloseBtnClick()
    {
        if (!End()) return;
        listener?.OnClosed();
        SceneObject.Destroy(Owner);
    }

    public void BarBtnClick()
    {
        if (!over) listener?.OnBarClicked();
    }

    /// <summary>Taken off the screen by the service (the video was released): reports nothing more.</summary>
    public void Dismiss()
    {
        over = true;
        if (!Owner.IsDestroyQueued) SceneObject.Destroy(Owner);
    }

    private bool End()
    {
        if (over) return false;
        over = true;
        return true;
    }
}
