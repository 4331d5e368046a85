using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Hud;

/// <summary>Draws a flash overlay at the strength the player chose (a third of it with reduced flashing).</summary>
public sealed class FlashStrength : Behaviour
{
    public Image? image;
    private float fullAlpha = -1f;

    protected override void OnEnable()
    {
        if (image == null) return;
        if (fullAlpha < 0f) fullAlpha = image.Color.A;
        image.Color = image.Color.WithAlpha(fullAlpha * Accessibility.FlashStrength);
    }
}
