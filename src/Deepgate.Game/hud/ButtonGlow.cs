using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Hud;

/// <summary>A list button's glow: its alpha runs 0 → 1 → 0 over 2 seconds, keeping its colour, and rests at 0.</summary>
public sealed class ButtonGlow
{
    /// <summary>Seconds of each half of the glow.</summary>
    public const float PassSeconds = 1f;

    private float value;

    /// <summary>Starts the glow on <paramref name="light"/>'s image, cutting short one still running.</summary>
    public void Play(SceneObject? light)
    {
        var img = light?.GetComponent<Image>();
        if (img == null) return;
        // The glow itself is its tween's id, so a new glow replaces only its own.
        Tweens.Kill(this);
        value = 0f;
        SetAlpha(img, 0f);
        Tweens.To(() => value, v =>
            {
                value = v;
                SetAlpha(img, v);
            }, 1f, PassSeconds)
            .SetLoops(2, LoopType.Yoyo)
            .SetId(this)
            .SetLink(img.Owner)
            .OnComplete(() => SetAlpha(img, 0f));
    }

    private static void SetAlpha(Image img, float a)
    {
        var c = img.Color;
        img.Color = new Color(c.R, c.G, c.B, a);
    }
}
