/*
 * Boots the game through a harness and loads content by path, failing on what will not build or
 * does not sound right. The first test walks the resource registry of the current world, the
 * second the paths of the sound bank, so each new entry is checked without a change here.
 */
using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Audio;

namespace Deepgate.Game.Tests.Content;

public sealed class ContentLintTests
{
    [Fact]
    public void Every_registered_resource_builds_without_an_error()
    {
        using var g = new GameHarness().Boot();
        int errorsBefore = Log.ErrorCount;
        var failed = new List<string>();
        // The list is a copy, so a load that touched the registry could not upset the loop.
        foreach (var path in World.Current.Resources.Paths.ToList())
            if (Resources.Load<object>(path) == null) failed.Add(path);
        Assert.Empty(failed);
        // A template can come back non-null and still have logged an error. The count is taken
        // after Boot, so only errors logged by these loads fail the test.
        Assert.Equal(errorsBefore, Log.ErrorCount);
    }

    [Fact]
    public void Every_sound_is_audible_clean_and_music_long_enough_to_loop()
    {
        using var g = new GameHarness().Boot();
        foreach (var path in SoundBank.Paths)
        {
            var clip = Resources.Load<AudioClip>(path);
            Assert.NotNull(clip);
            float peak = clip!.Samples.Max(MathF.Abs);
            Assert.True(peak is > 0.2f and <= 1f, $"{path} peaks at {peak}");
            // Max ranks NaN below every number, so a clip with a few NaN samples could still pass
            // the peak check.
            Assert.DoesNotContain(clip.Samples, float.IsNaN);
            bool music = path is "Music/zhuye" or "Music/m1" or "Music/m2" or "Music/m3" or "Music/yinxiao2";
            if (music) Assert.True(clip.Length >= 4f, $"{path} is {clip.Length} s");
            else Assert.True(clip.Length < 2f, $"{path} is {clip.Length} s");
        }
    }
}
