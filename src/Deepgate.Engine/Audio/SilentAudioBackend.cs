namespace Deepgate.Engine.Audio;

/// <summary>
/// The backend without a device (tests, headless runs, machines without a sound card): voices last as
/// long as their clip in unscaled time, loops until stopped, and the latest starts are written to
/// <see cref="Played"/> so tests can check what would have been heard.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>One voice that would be sounding.</summary>
    public sealed class Voice
    {
        public int Id { get; internal set; }
        public AudioClip Clip { get; internal set; } = null!;
        public float Volume { get; internal set; }
        public bool Loop { get; internal set; }

        /// <summary>Seconds since the voice started.</summary>
        public float Elapsed { get; internal set; }
    }

    private readonly List<Voice> voices = new();
    private int nextId = 1;

    /// <summary>The voices started lately (at least the last <see cref="LogKeep"/>): clip name and starting
    /// volume, oldest first. Bounded, because a game without a sound device plays on this backend for hours.</summary>
    public readonly List<(string Clip, float Volume)> Played = new();

    /// <summary>How many of the latest starts <see cref="Played"/> always keeps.</summary>
    public const int LogKeep = 512;

    /// <summary>The voices sounding now.</summary>
    public IReadOnlyList<Voice> Voices => voices;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null) return 0;
        volume = Math.Clamp(volume, 0f, 1f);
        if (Played.Count >= 2 * LogKeep) Played.RemoveRange(0, Played.Count - LogKeep);
        Played.Add((clip.Name, volume));
        if (clip.SampleCount == 0) return 0;
        // A new voice each time: callers may hold on to one that has ended.
        var v = new Voice { Id = nextId++, Clip = clip, Volume = volume, Loop = loop };
        voices.Add(v);
        return v.Id;
    }

    public void SetVolume(int voice, float volume)
    {
        var v = Find(voice);
        if (v != null) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Stop(int voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id != voice) continue;
            voices.RemoveAt(i);
            return;
        }
    }

    public bool IsPlaying(int voice) => Find(voice) != null;

    /// <summary>The sounding voice with this handle, or null.</summary>
    public Voice? Find(int voice)
    {
        if (voice <= 0) return null;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Id == voice) return voices[i];
        return null;
    }

    public void StopAll() => voices.Clear();

    public void Update(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime < 0f) unscaledDeltaTime = 0f;
        int w = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            v.Elapsed += unscaledDeltaTime;
            if (!v.Loop && v.Elapsed >= v.Clip.Length) continue;
            voices[w++] = v;
        }
        if (w < voices.Count) voices.RemoveRange(w, voices.Count - w);
    }

    /// <summary>Forgets the log of started voices.</summary>
    public void ClearLog() => Played.Clear();

    public void Dispose() => StopAll();
}
