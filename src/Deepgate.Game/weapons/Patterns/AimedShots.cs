using N = Deepgate.Game.Weapons.PatternNumbers;

namespace Deepgate.Game.Weapons;

// Shots at the nearest monsters.
public sealed partial class EffectManager
{
    /// <summary>Up to level div 3 + 2 shots at the nearest monsters within range + 3, each to where its monster stood.</summary>
    public void Weapon9(Vector3 startPoint, int level, float distance, float speed, string name) =>
        AtNearest(startPoint, level, distance + N.AimReach, speed, name, pierce: false);

    /// <summary>Up to level div 3 + 3 shots through the nearest monsters within 5, each flying on to three times the way.</summary>
    public void Weapon16(Vector3 startPoint, int level, float distance, float speed, string name) =>
        AtNearest(startPoint, level, N.PierceRadius, speed, name, pierce: true);

    // Aimed bolts turn toward their monster and stop where it stood; piercing shots keep their turn and fly on.
    private static void AtNearest(Vector3 p, int level, float radius, float speed, string name, bool pierce)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var targets = pools.GetNearestObject(p, radius);
        int n = pierce ? N.PiercingCount(level, targets.Count) : N.AimedCount(level, targets.Count);
        for (int i = 0; i < n; i++)
        {
            var g = targets[i].Value.Transform.LocalPosition;
            var piece = Launch(name, p);
            if (piece == null) return;
            if (pierce)
            {
                piece.Move(g, speed).SetSpeedBased().SetEase(Ease.Linear).SetLoops(N.PierceLegs, LoopType.Incremental).OnComplete(piece.Return);
                continue;
            }
            piece.Transform.LocalRotation = N.AimRotation(p, g);
            piece.Move(g, speed).SetSpeedBased().OnComplete(piece.Return);
        }
    }
}
