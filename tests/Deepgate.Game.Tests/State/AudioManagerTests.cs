/*
 * Plays music and effects through AudioManager in a booted game and reads the outcome from the
 * voices of a silent backend. AudioManager and AudioSystem are reached through statics, so each
 * test boots its own GameHarness before touching either.
 */
using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public sealed class AudioManagerTests
{
    /// <summary>
    /// The cast throws unless the boot has installed the silent backend.
    /// </summary>
    private static SilentAudioBackend Backend => (SilentAudioBackend)AudioSystem.Backend;

    [Fact]
    public void Music_plays_at_a_quarter_and_the_same_track_restarts_from_the_beginning()
    {
        using var g = new GameHarness().Boot();
        var audio = AudioManager.Instantiate!;
        audio.PlayMusic("Music/m2", 1f);
        Assert.Equal(0.25f, audio.Player!.Volume, 4);
        // Lets the track run on, so that a restart at 0 can be told from a track that simply kept
        // playing.
        g.Step(30);
        var first = Backend.Voices.Single(v => v.Loop);
        Assert.True(first.Elapsed > 0.4f);

        audio.PlayMusic("Music/m2", 1f);
        // Single also proves that the first looping voice is gone: two tracks playing at once
        // would make it throw.
        var second = Backend.Voices.Single(v => v.Loop);
        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal("Music/m2", second.Clip.Name);

        // The settings switch sets the source volume directly, without the quarter.
        audio.ChangeMusicVolume(1f);
        Assert.Equal(1f, audio.Player.Volume);
        audio.StopMusic();
        Assert.False(audio.Player.IsPlaying);
    }

    /// <summary>
    /// The volume heard is the effect's volume times the source's volume times 0.5, so 1 × 1 gives
    /// 0.5 and a zero in either gives silence.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void Effects_overlap_at_half_volume_scaled_by_the_effect_source(float sfx, float sourceVolume, float heard)
    {
        using var g = new GameHarness().Boot();
        var audio = AudioManager.Instantiate!;
        audio.ChangeSeSoundVolume(sourceVolume);
        Backend.ClearLog();
        audio.PlaySeSound("Music/hit", sfx);
        audio.PlaySeSound("Music/hit", sfx);

        // Started even when silent, and the second does not cut the first.
        var hits = Backend.Voices.Where(v => v.Clip.Name == "Music/hit").ToList();
        Assert.Equal(2, hits.Count);
        Assert.All(hits, v => Assert.Equal(heard, v.Volume, 4));
    }

    [Fact]
    public void An_unknown_sound_is_logged_and_nothing_plays()
    {
        using var g = new GameHarness().Boot();
        // Voices may exist already after the boot, so the test compares counts instead of
        // expecting none.
        int before = Backend.Voices.Count;
        AudioManager.Instantiate!.PlaySeSound("Music/nothing", 1f);
        Assert.Equal(before, Backend.Voices.Count);
        Assert.Contains(Log.Recent, l => l.Text.Contains("Music/nothing"));
    }
}
