namespace Deepgate.Engine;

/// <summary>
/// The world's audio: drives the backend once per frame (before drawing, in real time, so the game's
/// time scale never slows or stops sound) and retires finished voices of the sources that started them.
/// The backend itself is process-wide, like the sound device it stands for.
/// </summary>
public sealed class AudioSystem
{
    private static IAudioBackend backend = new SilentAudioBackend();

    /// <summary>The device in use; a silent one until the desktop installs a real one.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new SilentAudioBackend();
    }

    private readonly List<AudioSource> sources = new();

    public AudioSystem()
    {
        // Voices of an earlier world have no source left to stop them.
        try { backend.StopAll(); }
        catch (Exception e) { Log.Error($"### audio backend failed to stop: {e.Message}"); }
        World.Current.Phases.Add(FramePhase.BeforeRender, 0, Run);
    }

    /// <summary>Sources with voices out, checked each frame until they fall silent.</summary>
    internal void Track(AudioSource s)
    {
        if (s.tracked) return;
        s.tracked = true;
        sources.Add(s);
    }

    private void Run()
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
