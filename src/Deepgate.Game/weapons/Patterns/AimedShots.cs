using N = Deepgate.Game.Weapons.PatternNumbers;

namespace Deepgate.Game.Weapons;

// Shots at the nearest monsters.
public sealed partial class EffectManager
{
    /// <summary>Up to level div 3 + 2 shots at the nearest monsters within range + 3, each to where its monster stood.</summary>
    public void Weapon9(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var targets = pools.GetNearestObject(startPoint, distance + N.AimReach);
        int n = N.AimedCount(level, targets.Count);
        for (int i = 0; i < n; i++)
        {
            var target = targets[i].Value;
            var piece = Launch(name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            var g = target.Transform.LocalPosition;
            t.LocalRotation = N.AimRotation(startPoint, g);
            t.DoLocalMove(g, speed).SetSpeedBased().SetRecyclable().OnComplete(piece.Return);
        }
    }

    /// <summary>Up to level div 3 + 3 shots through the nearest monsters within 5, each flying on to three times the way.</summary>
    public void Weapon16(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var targets = pools.GetNearestObject(startPoint, N.PierceRadius);
        int n = N.PiercingCount(level, targets.Count);
        for (int i = 0; i < n; i++)
        {
            var target = targets[i].Value;
            var piece = Launch(name, startPoint);
            if (piece == null) return;
            var t = piece.Transform;
            t.DoLocalMove(target.Transform.LocalPosition, speed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable()
                .SetLoops(N.PierceLegs, LoopType.Incremental).OnComplete(piece.Return);
        }
    }
}
