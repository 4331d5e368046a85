namespace Deepgate.Engine;

/// <summary>
/// Points of the frame where engine systems hook in. A frame runs: Input → main-thread queue → (per fixed step:
/// FixedUpdate, BeforePhysics, Physics, AfterPhysics) → Update → routines → Tweens → LateUpdate →
/// deferred destroys → Render.
/// </summary>
public enum FramePhase { Input, BeforePhysics, Physics, AfterPhysics, Tweens, BeforeRender }

public sealed class FramePhases
{
    private readonly List<(int Order, Action Run)>[] hooks =
        Enumerable.Range(0, 6).Select(_ => new List<(int, Action)>()).ToArray();

    public void Add(FramePhase phase, int order, Action run)
    {
        var l = hooks[(int)phase];
        l.Add((order, run));
        l.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    internal void Run(FramePhase phase)
    {
        var l = hooks[(int)phase];
        for (int i = 0; i < l.Count; i++)
        {
            try { l[i].Run(); }
            catch (Exception e) { Log.Error($"### {phase} system failed: {e}"); }
        }
    }
}
