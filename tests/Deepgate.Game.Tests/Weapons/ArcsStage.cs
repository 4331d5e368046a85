using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Boot;
using Deepgate.Game.Content.Weapons.Blades;
using Deepgate.Game.Map;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Weapons;

/// <summary>
/// A bare world with just what the orbiting, aimed and thrown weapons touch: the pools, a hero with a
/// facing, the weapon templates and plain monsters to aim at. Managers are wired by hand and kept inactive
/// where their own routines would fire weapons on their own.
/// </summary>
internal sealed class ArcsStage
{
    public readonly HeadlessHost Host;
    public readonly PoolsManager Pools;
    public readonly EffectManager Fx;
    public readonly PlayerManager Player;
    public readonly SceneObject Hero;

    public ArcsStage(Vector3 heroAt = default, bool faceLeft = true)
    {
        Host = new HeadlessHost();
        GameStatics.Reset();
        BladeContent.Register();
        Resources.Register("Prefabs/Monster/m1", () => SceneObject.CreateTemplate("m1"));

        Pools = new SceneObject("PoolsManager").AddComponent<PoolsManager>();
        PoolsManager.Instantiate = Pools;

        var idle = new SceneObject("Managers");
        idle.SetActive(false);
        Fx = new SceneObject("EffectManager", idle.Transform).AddComponent<EffectManager>();
        Player = new SceneObject("PlayerManager", idle.Transform).AddComponent<PlayerManager>();
        var map = new SceneObject("TilemapManager", idle.Transform).AddComponent<TilemapManager>();
        PlayerManager.Instantiate = Player;
        TilemapManager.Instantiate = map;

        Hero = new SceneObject("Hero") { Tag = "Player" };
        Hero.Transform.Position = heroAt;
        Hero.Transform.LocalScale = faceLeft ? Player.faceLeft : Player.faceRight;
        Player.player = Hero;
        map.player = Hero;
    }

    public SceneObject Monster(float x, float y)
    {
        var m = Pools.GetMonsterObject("m1")!;
        m.Transform.LocalPosition = new Vector3(x, y, 0f);
        m.SetActive(true);
        return m;
    }

    /// <summary>Active pieces of one weapon in pool order (the order they were first placed).</summary>
    public List<SceneObject> Orbit(string name) =>
        Pools.eFollowPools.Where(o => o.Name == name && o.ActiveSelf).ToList();

    public List<SceneObject> Effects(string name) =>
        Pools.effectPools.Where(o => o.Name == name && o.ActiveSelf).ToList();

    public void Run(float seconds) => Host.RunSeconds(seconds);
}
