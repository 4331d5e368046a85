/*
 * Tests audio sources against a silent device whose list of sounding voices and log of starts can
 * be inspected. The constructor builds a new host around that device and one source on an object
 * named "speaker"; the tests start sounds, let the host run, and look at what is left on the
 * device. Time moves only when a test steps or runs the host, so states between two calls are
 * exact. The log and the time scale are reached through static members, which is why the class
 * belongs to the "World" collection.
 */
using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Tests.Audio;

[Collection("World")]
public sealed class AudioSourceTests
{
    private readonly SilentAudioBackend device = new();
    private readonly HeadlessHost host;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // The host has to exist before the source, because creating it sets up the world and the
        // backend that the source then plays through.
        host = new HeadlessHost(backends: new HostBackends { Audio = device });
        source = new SceneObject("speaker").AddComponent<AudioSource>();
    }

    /// <summary>
    /// The samples are all zero; only their number matters, as it gives the clip its length in
    /// seconds.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    /// <summary>
    /// Fails when the clip has no voice and also when it has two, so using it checks for a single
    /// voice as well.
    /// </summary>
    private SilentAudioBackend.Voice Sounding(string clip) => Assert.Single(device.Voices, v => v.Clip.Name == clip);

    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 0.5f, 0.125f)]
    [InlineData(0.8f, 1f, 0f, 0.8f, 0f)]
    [InlineData(0f, 0.5f, 1f, 0f, 0.5f)]
    public void One_shots_sound_at_source_volume_times_their_scale_and_follow_later_volume_changes(
        float volume, float scale, float laterVolume, float expectedAtStart, float expectedLater)
    {
        source.Volume = volume;
        source.PlayOneShot(Clip("shot", 1f), scale);
        Assert.Equal(expectedAtStart, Sounding("shot").Volume, 4);
        Assert.Equal(("shot", expectedAtStart), device.Played[^1]);

        // The scale given at the start must stay with the voice: in the first row 1 × 0.5 gives
        // 0.5, then 0.25 × 0.5 gives 0.125.
        source.Volume = laterVolume;
        Assert.Equal(expectedLater, Sounding("shot").Volume, 4);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        source.Clip = Clip("music", 2f);
        source.Loop = true;
        source.Play();
        var shot = Clip("shot", 0.3f);
        source.PlayOneShot(shot);
        // Only 0.1 of the shot's 0.3 seconds pass, so the first one is still sounding when the
        // second starts.
        host.RunSeconds(0.1f);
        source.PlayOneShot(shot);

        Assert.Equal(2, device.Voices.Count(v => v.Clip == shot));
        Assert.Equal(2, source.PlayingOneShots);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_clip_from_the_start_and_keeps_a_single_main_voice()
    {
        source.Clip = Clip("music", 2f);
        source.Play();
        host.RunSeconds(0.5f);
        Assert.True(Sounding("music").Elapsed > 0.4f);

        source.Play();
        Assert.Equal(0f, Sounding("music").Elapsed);
        // Both starts are logged although only one voice remains, which shows that the second Play
        // replaced the voice instead of being ignored.
        Assert.Equal(2, device.Played.Count);
    }

    [Fact]
    public void A_clip_ends_after_its_length_in_real_time_even_when_game_time_is_stopped()
    {
        GameTime.TimeScale = 0f;
        source.Clip = Clip("blip", 0.5f);
        source.Play();
        host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        // Brings the total to 0.6 seconds, past the clip's 0.5, while the time scale is still
        // zero.
        host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_length_until_stopped()
    {
        source.Clip = Clip("loop", 0.2f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("shot", 1f));
        // Five lengths of the 0.2 second loop, so a clip that did not loop would have ended long
        // before.
        host.RunSeconds(1f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Assigning_another_clip_stops_the_one_playing()
    {
        source.Clip = Clip("a", 1f);
        source.Play();
        source.Clip = Clip("b", 1f);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_or_deactivating_the_object_silences_every_voice(bool destroy)
    {
        source.Clip = Clip("music", 5f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("shot", 1f));
        Assert.Equal(2, device.Voices.Count);

        if (destroy) SceneObject.Destroy(source.Owner);
        else source.Owner.SetActive(false);
        // A destroy takes effect at the end of a frame, so a frame has to run before the device is
        // checked.
        host.Step();

        Assert.Empty(device.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_inactive_source_or_a_missing_clip_plays_nothing_and_only_warns()
    {
        source.Play();
        source.Owner.SetActive(false);
        source.Clip = Clip("a", 1f);
        source.Play();
        source.PlayOneShot(Clip("b", 1f));

        Assert.Empty(device.Played);
        Assert.Equal(0, Log.ErrorCount);
        // One warning for each refused call: Play without a clip, Play while inactive, and
        // PlayOneShot while inactive. The object's name must be in the text.
        Assert.Equal(3, Log.Recent.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("speaker")));
    }

    [Fact]
    public void A_new_world_starts_silent()
    {
        source.Clip = Clip("music", 5f);
        source.Loop = true;
        source.Play();

        // The new host is given the same device on purpose: the looping music of the old world
        // would still be on it if the change of world did not silence it.
        var next = new HeadlessHost(backends: new HostBackends { Audio = device });
        var other = new SceneObject("other").AddComponent<AudioSource>();
        other.PlayOneShot(Clip("shot", 1f));
        next.Step();

        Assert.Equal("shot", Assert.Single(device.Voices).Clip.Name);
    }

    [Fact]
    public void A_cloned_source_shares_no_voices_with_its_original()
    {
        source.Clip = Clip("music", 5f);
        source.Loop = true;
        source.Play();

        var copy = SceneObject.Instantiate(source.Owner).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        // Stopping the copy must not reach the original's voice. The clip itself is shared by
        // both.
        copy.Stop();
        Assert.True(source.IsPlaying);
        Assert.Same(source.Clip, copy.Clip);
    }

    [Fact]
    public void The_silent_devices_log_of_starts_stays_bounded_over_a_long_session()
    {
        var blip = Clip("blip", 0.01f);
        for (int i = 0; i < 20 * SilentAudioBackend.LogKeep; i++)
        {
            // Only the last start gets scale 0.5, so the final check can tell that the newest
            // entry survived the trimming.
            source.PlayOneShot(blip, i == 20 * SilentAudioBackend.LogKeep - 1 ? 0.5f : 1f);
            if (i % 50 == 0) host.Step(1);
        }
        // The range leaves the log room to grow to twice LogKeep before old entries are dropped,
        // but it may not fall below LogKeep.
        Assert.InRange(device.Played.Count, SilentAudioBackend.LogKeep, 2 * SilentAudioBackend.LogKeep);
        Assert.Equal(("blip", 0.5f), device.Played[^1]);
    }
}
