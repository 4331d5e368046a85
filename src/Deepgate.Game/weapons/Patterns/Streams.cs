namespace Deepgate.Game.Weapons;

// Streams toward the aim arrow.
public sealed partial class EffectManager
{
    /// <summary>Bubble stream: toward the aim arrow at 2 u/s, four plays far.</summary>
    public void Weapon28(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        int n = level / 4 + 3;
        var aim = AimPoint(startPoint);
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            piece?.Move(aim, 2f).SetSpeedBased().SetEase(Ease.Linear).SetDelay(0.3f * i).SetLoops(4, LoopType.Incremental)
                .OnComplete(piece.Return);
        }
    }

    /// <summary>Spinning stream: spinning blades toward the aim arrow at 2 u/s, five plays far.</summary>
    public void Weapon31(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        int n = level / 4 + 2;
        var aim = AimPoint(startPoint);
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) continue;
            WeaponPiece.Spin(piece.Transform, 1360f, speed * 0.5f, 0.3f * i);
            piece.Move(aim, 2f).SetSpeedBased().SetEase(Ease.Linear).SetDelay(0.3f * i).SetLoops(5, LoopType.Incremental)
                .OnComplete(piece.StopAndReturn);
        }
    }
}
