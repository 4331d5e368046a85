using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// Host-chosen accessibility settings the drawing honours. Kept per world, so every run starts from the
/// defaults until its host says otherwise.
/// </summary>
public static class Accessibility
{
    private sealed class State
    {
        public float FlashStrength = 1f;
    }

    /// <summary>How strongly full-screen and hit flashes are drawn, from 0 to 1 (1 in full).</summary>
    public static float FlashStrength
    {
        get => World.Current.Service<State>().FlashStrength;
        set => World.Current.Service<State>().FlashStrength = Math.Clamp(value, 0f, 1f);
    }
}
