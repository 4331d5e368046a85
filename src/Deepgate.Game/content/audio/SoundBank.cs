/*
 * Ties each sound's resource path to the function that synthesises its samples. Register hands the
 * resource system one factory per row of the Sounds table, and a factory renders its buffer only
 * when invoked. Paths reads the same table, so a new sound needs a constant and a row.
 */
using Deepgate.Engine.Audio;
using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Audio;

/// <summary>Every sound of the game by resource path, synthesised the first time it is loaded.</summary>
public static class SoundBank
{
    public const string MenuMusic = "Music/zhuye";
    public const string PetMusic = "Music/m1";
    public const string BattleMusic = "Music/m2";
    public const string MazeMusic = "Music/m3";
    public const string SpinMusic = "Music/yinxiao2";
    public const string Click = "Music/click2";
    /// <summary>
    /// Easily swapped with Click: this path has no digit, while Click's ends in 2.
    /// </summary>
    public const string Pickup = "Music/click";
    public const string Hit = "Music/hit";
    public const string BossBanner = "Music/boss";
    public const string BossSpawn = "Music/boss2";
    public const string Victory = "Music/victory";
    public const string Defeat = "Music/yinxiao5";
    public const string CasterShot = "Music/yinxiao4";
    public const string WarriorShot = "Music/yinxiao6";

    private static readonly (string Path, Func<float[]> Make)[] Sounds =
    {
        (MenuMusic, () => Music.Render(Music.Menu)),
        (PetMusic, () => Music.Render(Music.Pet)),
        (BattleMusic, () => Music.Render(Music.Battle)),
        (MazeMusic, () => Music.Render(Music.Maze)),
        (SpinMusic, () => Music.Render(Music.Spin)),
        (Click, Effects.Click2),
        (Pickup, Effects.Pickup),
        (Hit, Effects.Hit),
        (BossBanner, Effects.BossBanner),
        (BossSpawn, Effects.BossSpawn),
        (Victory, Effects.Victory),
        (Defeat, Effects.Defeat),
        (CasterShot, Effects.ShotA),
        (WarriorShot, Effects.ShotB),
    };

    /// <summary>
    /// Lists the paths without running any Make function, so enumerating it synthesises nothing.
    /// </summary>
    public static IEnumerable<string> Paths => Sounds.Select(s => s.Path);

    public static void Register()
    {
        // The loop variables are new on each pass, so every lambda keeps its own path and make.
        // Synth.Rate must stay the rate the buffers were sized with, or pitch and length shift.
        foreach (var (path, make) in Sounds)
            Resources.RegisterAsset(path, () => new AudioClip(path, make(), Synth.Rate));
    }
}
