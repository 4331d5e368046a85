using Deepgate.Engine;

namespace Deepgate.Game.Content.Audio;

/// <summary>Every sound of the game by resource path, synthesised the first time it is loaded.</summary>
public static class SoundBank
{
    private static readonly (string Path, Func<float[]> Make)[] Sounds =
    {
        ("Music/zhuye", () => Music.Render(Music.Menu)),
        ("Music/m1", () => Music.Render(Music.Pet)),
        ("Music/m2", () => Music.Render(Music.Battle)),
        ("Music/m3", () => Music.Render(Music.Maze)),
        ("Music/yinxiao2", () => Music.Render(Music.Spin)),
        ("Music/click2", Effects.Click2),
        ("Music/click", Effects.Pickup),
        ("Music/hit", Effects.Hit),
        ("Music/boss", Effects.BossBanner),
        ("Music/boss2", Effects.BossSpawn),
        ("Music/victory", Effects.Victory),
        ("Music/yinxiao5", Effects.Defeat),
        ("Music/yinxiao4", Effects.ShotA),
        ("Music/yinxiao6", Effects.ShotB),
    };

    public static IEnumerable<string> Paths => Sounds.Select(s => s.Path);

    public static void Register()
    {
        foreach (var (path, make) in Sounds)
            Resources.RegisterAsset(path, () => new AudioClip(path, make(), Synth.Rate));
    }
}
