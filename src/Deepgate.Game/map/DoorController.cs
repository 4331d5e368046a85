using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.State;

namespace Deepgate.Game.Map;

/// <summary>The maze exit: the hero stepping onto it wins the stage, once, unless the hero is down.</summary>
public sealed class DoorController : Behaviour
{
    /// <summary>How close the hero must come to the door's centre.</summary>
    public const float ReachDistance = 0.5f;

    public bool isUpdate = true;

    protected override void Update()
    {
        if (!isUpdate) return;
        // A fallen hero (defeat screen up, or a failed revive) cannot walk out to a victory.
        if (LoadManager.Instantiate?.battle_gameOver == true) return;
        var hero = PlayerManager.Instantiate?.player;
        if (hero == null || hero.IsDestroyQueued) return;
        if (!(Vector3.Distance(hero.Transform.Position, Transform.Position) < ReachDistance)) return;
        isUpdate = false;
        BattleEnd.Win();
        SceneObject.Destroy(Owner);
    }
}
