namespace Deepgate.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it: voices started from clips, each addressed by a handle.
/// Every call happens on the main thread; a handle that has ended or was never valid is ignored.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a voice at a volume of 0..1; returns its handle (&gt; 0), or 0 when nothing could start.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>True while the voice sounds (a looping voice until it is stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Ends every voice (a new world starts from silence).</summary>
    void StopAll();

    /// <summary>Once per frame with the real (unscaled) frame time: refills streams, retires finished voices.</summary>
    void Update(float unscaledDeltaTime);
}
