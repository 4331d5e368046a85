using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Menu;

/// <summary>
/// A tab panel's body slides down into place each time the tab is shown (1600 → <see cref="restY"/> at 1000
/// units/s). The tab controllers call <see cref="Slide"/> from their own OnEnable; the component does the same
/// for a tab without a controller.
/// </summary>
public sealed class TabPanelMove : Behaviour
{
    /// <summary>Where the body starts, above its resting place, and how fast it comes down.</summary>
    public const float StartY = 1600f, Speed = 1000f;

    public SceneObject? moveUI;
    public float restY = 1000f;

    protected override void OnEnable() => Slide(moveUI, restY);

    /// <summary>Starts the body's slide from <see cref="StartY"/> down to <paramref name="restY"/>; null without a body.</summary>
    public static Tween? Slide(SceneObject? body, float restY)
    {
        if (body == null) return null;
        var t = body.Transform;
        t.DoKill();
        t.LocalPosition = new Vector3(0f, StartY, 0f);
        return t.DoLocalMoveY(restY, Speed).SetSpeedBased().SetEase(Ease.Linear);
    }
}
