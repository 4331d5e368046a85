using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Audio;

/// <summary>
/// The world's audio: drives the backend once per frame (before drawing, in real time, so the game's
/// time scale never slows or stops sound) and retires finished voices of the sources that started them.
/// The backend is the world's (<see cref="HostBackends.Audio"/>): a silent one unless the host gives a device.
/// </summary>
public sealed class AudioSystem
{
    private readonly IAudioBackend backend;

    /// <summary>The current world's device.</summary>
    public static IAudioBackend Backend => World.Current.Backends.Audio;

    private readonly List<AudioSource> sources = new();

    internal AudioSystem(IAudioBackend backend)
    {
        this.backend = backend;
        // A device handed on from an earlier world may still sound voices no source is left to stop.
        try { backend.StopAll(); }
        catch (Exception e) { Log.Error($"### audio backend failed to stop: {e.Message}"); }
    }

    /// <summary>Sources with voices out, checked each frame until they fall silent.</summary>
    internal void Track(AudioSource s)
    {
        if (s.tracked) return;
        s.tracked = true;
        sources.Add(s);
    }

    internal void Run()
    {
        try { backend.Update(GameTime.UnscaledDeltaTime); }
        catch (Exception e) { Log.Error($"### audio backend update failed: {e.Message}"); }

        int w = 0;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Refresh()) sources[w++] = s;
            else s.tracked = false;
        }
        if (w < sources.Count) sources.RemoveRange(w, sources.Count - w);
    }
}
