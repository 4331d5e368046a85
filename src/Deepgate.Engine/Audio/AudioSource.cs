using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main voice (<see cref="Play"/>, optionally looping) and any number
/// of overlapping one-shots. <see cref="Volume"/> scales both, including one-shots already sounding.
/// Deactivating or destroying the object silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private struct OneShot
    {
        public int Voice;
        public float Scale;
    }

    private AudioClip? clip;
    private float volume = 1f;
    private int mainVoice;
    private IAudioBackend? voiceBackend;
    private List<OneShot> oneShots = new();
    internal bool tracked;

    /// <summary>When true, <see cref="Play"/> loops the clip until stopped (read when playing starts).</summary>
    public bool Loop;

    /// <summary>The clip <see cref="Play"/> plays; assigning another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>0..1; applies at once to the main voice and to every one-shot still playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var b = voiceBackend;
            if (b == null) return;
            if (mainVoice != 0) b.SetVolume(mainVoice, volume);
            for (int i = 0; i < oneShots.Count; i++) b.SetVolume(oneShots[i].Voice, Effective(oneShots[i].Scale));
        }
    }

    /// <summary>True while the clip started by <see cref="Play"/> sounds (one-shots do not count).</summary>
    public bool IsPlaying => mainVoice != 0 && voiceBackend != null && voiceBackend.IsPlaying(mainVoice);

    /// <summary>How many one-shots are still sounding.</summary>
    public int PlayingOneShots
    {
        get
        {
            int n = 0;
            var b = voiceBackend;
            if (b == null) return 0;
            for (int i = 0; i < oneShots.Count; i++)
                if (b.IsPlaying(oneShots[i].Voice)) n++;
            return n;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start, ending what the main voice was playing.</summary>
    public void Play()
    {
        StopMain();
        if (clip == null)
        {
            Log.Warn($"audio source on {OwnerName}: no clip to play");
            return;
        }
        if (!CanSound("play")) return;
        var system = World.Current.Audio;
        var b = Bind();
        mainVoice = SafePlay(b, clip, volume, Loop);
        if (mainVoice != 0) system.Track(this);
    }

    /// <summary>Plays a clip once over whatever is sounding, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warn($"audio source on {OwnerName}: no clip for a one-shot");
            return;
        }
        if (!CanSound("play a one-shot")) return;
        float scale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale);
        var system = World.Current.Audio;
        var b = Bind();
        int voice = SafePlay(b, clip, Effective(scale), loop: false);
        if (voice == 0) return;
        oneShots.Add(new OneShot { Voice = voice, Scale = scale });
        system.Track(this);
    }

    /// <summary>Silences the main voice and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        var b = voiceBackend;
        if (b != null)
            for (int i = 0; i < oneShots.Count; i++) b.Stop(oneShots[i].Voice);
        oneShots.Clear();
    }

    private void StopMain()
    {
        if (mainVoice != 0) voiceBackend?.Stop(mainVoice);
        mainVoice = 0;
    }

    private float Effective(float scale) => Math.Clamp(volume * scale, 0f, 1f);

    private string OwnerName => IsAlive ? Owner.Name : "(gone)";

    private bool CanSound(string what)
    {
        if (IsAlive && Owner.IsLive && Owner.ActiveInHierarchy) return true;
        Log.Warn($"audio source on {OwnerName} is not active; cannot {what}");
        return false;
    }

    /// <summary>Voices belong to the backend they were started on, even if another is installed later.</summary>
    private IAudioBackend Bind()
    {
        var b = AudioSystem.Backend;
        if (voiceBackend != null && !ReferenceEquals(voiceBackend, b)) Stop();
        voiceBackend = b;
        return b;
    }

    private static int SafePlay(IAudioBackend b, AudioClip clip, float vol, bool loop)
    {
        try { return b.Play(clip, vol, loop); }
        catch (Exception e)
        {
            Log.Error($"### playing {clip.Name} failed: {e.Message}");
            return 0;
        }
    }

    /// <summary>Drops voices that have ended; false once nothing of this source sounds.</summary>
    internal bool Refresh()
    {
        var b = voiceBackend;
        if (b == null) return false;
        if (mainVoice != 0 && !b.IsPlaying(mainVoice)) mainVoice = 0;
        int w = 0;
        for (int i = 0; i < oneShots.Count; i++)
            if (b.IsPlaying(oneShots[i].Voice)) oneShots[w++] = oneShots[i];
        if (w < oneShots.Count) oneShots.RemoveRange(w, oneShots.Count - w);
        return mainVoice != 0 || oneShots.Count > 0;
    }

    internal override void EngineDeactivate() => Stop();

    internal override void EngineDestroy() => Stop();

    protected internal override void OnCloned()
    {
        mainVoice = 0;
        voiceBackend = null;
        oneShots = new List<OneShot>();
        tracked = false;
    }
}
