using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.State;

/// <summary>
/// One looping music track and any number of overlapping effects. Clips are looked up by resource
/// path on every call (the resource cache keeps them after the first).
/// </summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager? Instantiate;

    /// <summary>Music; looping.</summary>
    public AudioSource? Player;

    /// <summary>Sound effects (one-shots).</summary>
    public AudioSource? sePlayer;

    private bool prepared;

    protected override void Awake() => Prepare();

    protected override void OnEnable() => Prepare();

    private void Prepare()
    {
        if (prepared) return;
        prepared = true;
        Instantiate = this;
        Player = Owner.AddComponent<AudioSource>();
        Player.Loop = true;
        sePlayer = Owner.AddComponent<AudioSource>();
        SceneObject.DontDestroyOnLoad(Owner);
    }

    public void PlayMusic(string name, float volume)
    {
        if (Player == null) return;
        var clip = LoadClip(name);
        if (clip == null) return;
        Player.Volume = volume * 0.25f;
        if (Player.IsPlaying) Player.Stop();
        Player.Clip = clip;
        Player.Play();
    }

    public void StopMusic() => Player?.Stop();

    /// <summary>The resource path of the music playing now, or null when none plays.</summary>
    public string? PlayingMusic => Player is { IsPlaying: true } p ? p.Clip?.Name : null;

    /// <summary>Sets the music volume as given (the settings switches use 0 or 1 directly).</summary>
    public void ChangeMusicVolume(float volume)
    {
        if (Player != null) Player.Volume = volume;
    }

    public void PlaySeSound(string name, float volume)
    {
        if (sePlayer == null) return;
        var clip = LoadClip(name);
        if (clip != null) sePlayer.PlayOneShot(clip, volume * 0.5f);
    }

    /// <summary>Sets the effect source's own volume, which scales every one-shot.</summary>
    public void ChangeSeSoundVolume(float volume)
    {
        if (sePlayer != null) sePlayer.Volume = volume;
    }

    private static AudioClip? LoadClip(string name)
    {
        var clip = Resources.Load<AudioClip>(name);
        if (clip == null) Log.Warn("### sound not found: " + name);
        return clip;
    }
}
