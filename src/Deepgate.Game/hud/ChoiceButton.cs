using Deepgate.Engine.Input;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Hud;

/// <summary>
/// The glowing "升级" button beside the equipment bar: shows how many level-up choices wait (hidden when
/// none does) and, pressed or with Space, opens them one after another. Space counts only when a press on
/// the button would reach it, so it does nothing behind a pause menu, a result screen or an open choice.
/// </summary>
public sealed class ChoiceButton : Behaviour
{
    public const string Caption = "升级";

    /// <summary>The part that is shown while choices wait: glow, button and count.</summary>
    public SceneObject? body;
    public Button? button;
    public Label? countText;
    public Image? glow;

    private int shown = -1;
    private float glowAlpha = 0.35f;

    protected override void Start()
    {
        button?.onClick.AddListener(Press);
        if (glow != null)
        {
            var img = glow;
            // The glow breathes on real time, so it still draws the eye while the battle stands still.
            Tweens.To(() => glowAlpha, a =>
                {
                    glowAlpha = a;
                    var c = img.Color;
                    img.Color = new Color(c.R, c.G, c.B, a);
                }, 1f, 0.8f)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo)
                .SetUpdate(true)
                .SetLink(img.Owner);
        }
        Refresh();
    }

    protected override void Update()
    {
        Refresh();
        if (Input.GetKeyDown(Key.Space) && button != null && PressReach.ReachesCentre(button.Owner)) Press();
    }

    /// <summary>Opens every waiting choice (the count drops to 0 at once, so a second press in the frame does nothing).</summary>
    public void Press() => UIManager.Instantiate?.ShowPendingChoices();

    private void Refresh()
    {
        int n = UIManager.Instantiate?.PendingChoices ?? 0;
        if (n == shown) return;
        shown = n;
        body?.SetActive(n > 0);
        if (countText != null) countText.Text = NumberText.Of(Math.Max(0, n));
    }
}
