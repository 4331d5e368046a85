using Deepgate.Engine;

namespace Deepgate.Game.Guide;

/// <summary>
/// The tutorial and the maze darkness. Until those are built its calls only log, so callers can
/// already be wired to it.
/// </summary>
public sealed class GuideManager : Behaviour
{
    public static GuideManager? Instantiate;

    protected override void Awake() => Instantiate = this;

    public void BeginGudie() => Log.Info("guide step requested (tutorial not built yet)");

    public void CreatePlayerMask(SceneObject? follow, int radius) => Log.Info("maze overlay requested (not built yet)");

    public void UpdatePlayerMask(SceneObject? follow, int radius) { }

    public void DestroyPlayerMask() { }
}
