namespace Deepgate.Engine;

/// <summary>Placeholder: replaced by the tween system.</summary>
public static partial class Tweens
{
    internal static void OnTargetDestroyed(SceneObject o) { }
}
