using System.Numerics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Weapons;

/// <summary>
/// The real game booted once to its main scene, with a stand-in hero (no map, so no monsters and no auto
/// fire) for firing weapon patterns by hand. <see cref="Reset"/> throws away every pooled piece between cases.
/// </summary>
public sealed class ShotStage : IDisposable
{
    public readonly GameHarness Game = new();
    public readonly SceneObject Hero;
    public readonly SceneObject Arrow;

    /// <summary>Where the cases fire from; away from the origin so offsets are not mistaken for positions.</summary>
    public static readonly Vector3 P = new(3f, -2f, 0f);

    public const float D = 1.5f, S = 2f;

    public ShotStage()
    {
        Game.Boot();
        Game.RunSeconds(2.5f);
        Hero = new SceneObject("0(Clone)");
        Hero.Transform.LocalPosition = P;
        Map.player = Hero;
        Arrow = SceneObject.CreateUI("arrow", UI.canvas!.Transform);
        Map.playerUIFollow_arrow = Arrow;
    }

    public EffectManager Fx => EffectManager.Instantiate!;
    public PoolsManager Pools => PoolsManager.Instantiate!;
    public TilemapManager Map => TilemapManager.Instantiate!;
    public UIManager UI => UIManager.Instantiate!;
    public LoadManager Load => LoadManager.Instantiate!;
    public PlayerManager Player => PlayerManager.Instantiate!;

    public void Reset(bool faceLeft = false)
    {
        Pools.CleanPools();
        Game.Step();
        Rng.Seed(7);
        Load.zhuangbeiData.Clear();
        Load.battle_playerAtkRange = D;
        Load.battle_playerFlySpeed = S;
        Hero.Transform.LocalScale = faceLeft ? Player.faceLeft : Player.faceRight;
    }

    /// <summary>
    /// One attack tick with this equipment list. The hero's own attack routine ticks too (every 2 s), so the
    /// battle's list is left empty between calls.
    /// </summary>
    public void Tick(List<ZhuangbeiData> list)
    {
        Load.zhuangbeiData = list;
        try { Fx.AutoZhuangbei(P); }
        finally { Load.zhuangbeiData = new List<ZhuangbeiData>(); }
    }

    /// <summary>Every piece under the effect parent of that template, in the order they were made.</summary>
    public List<SceneObject> Pieces(string name) =>
        Pools.effectParent == null
            ? new List<SceneObject>()
            : Pools.effectParent.Transform.Children.Select(t => t.Owner).Where(o => o.Name == name && !o.IsDestroyQueued).ToList();

    public int Active(string name) => Pieces(name).Count(o => o.ActiveSelf);

    /// <summary>Runs until no piece of that template is in flight (at most <paramref name="limit"/> seconds).</summary>
    public void RunUntilReturned(string name, float limit = 12f)
    {
        for (float t = 0f; t < limit && Active(name) > 0; t += 0.1f) Game.RunSeconds(0.1f);
        Assert.Equal(0, Active(name));
    }

    /// <summary>Puts the direction arrow over a world point, the way the label's arrow sits on the canvas.</summary>
    public void AimAt(Vector3 world) => Arrow.Transform.LocalPosition = UI.WorldPointToUILocalPoint(world);

    public void Dispose()
    {
        SceneObject.Destroy(Hero);
        Game.Dispose();
    }
}
