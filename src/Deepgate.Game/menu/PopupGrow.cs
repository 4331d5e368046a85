using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Menu;

/// <summary>The grow-in every popup body plays when shown: scale 0 to 1 over 0.5 s.</summary>
public static class PopupGrow
{
    public const float Duration = 0.5f;

    /// <summary>Runs on real time, so a popup opened during a pause still appears; the tween, or null without a body.</summary>
    public static Tween? Play(SceneObject? body)
    {
        if (body == null) return null;
        body.Transform.DoKill();
        body.Transform.LocalScale = Vector3.Zero;
        return body.Transform.DoScale(Vector3.One, Duration).SetUpdate(true);
    }
}
