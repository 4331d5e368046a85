using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>The goal and boss banners: fade from 0.3 to full over 2 real seconds, then remove themselves.</summary>
public sealed class Popup_BossController : Behaviour
{
    public Image? bg;
    public Image? icon;
    public Label? name;

    private float alpha = 0.3f;

    protected override void Start()
    {
        SetAlpha(0.3f);
        Tweens.To(() => alpha, SetAlpha, 1f, 2f)
            .SetUpdate(true)
            .SetLink(Owner)
            .OnComplete(() => SceneObject.Destroy(Owner));
    }

    private void SetAlpha(float a)
    {
        alpha = a;
        if (icon == null) return;
        icon.Color = icon.Color.WithAlpha(a);
        if (bg != null) bg.Color = icon.Color;
    }
}
