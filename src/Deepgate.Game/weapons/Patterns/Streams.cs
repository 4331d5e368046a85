using System.Numerics;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Weapons.Patterns;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Streams toward the aim arrow; each weapon's own numbers are in its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Bubble stream: bubbles toward the aim arrow, one after another.</summary>
    public void Weapon28(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireStream(WeaponTable.NumbersOf<AimStream>(28), startPoint, level, speed, name);

    /// <summary>Spinning stream: spinning blades toward the aim arrow.</summary>
    public void Weapon31(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireStream(WeaponTable.NumbersOf<AimStream>(31), startPoint, level, speed, name);

    // A spinning piece stops its endless spin when it is done.
    private static void FireStream(AimStream stream, Vector3 p, int level, float speed, string name)
    {
        int n = stream.Pieces.At(level);
        var aim = AimPoint(p);
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(name, p);
            if (piece == null) continue;
            float delay = stream.Stagger * i;
            if (stream.Spins) WeaponPiece.Spin(piece.Transform, WeaponPiece.SpinnerTurn, WeaponPiece.SpinSeconds(speed), delay);
            piece.Move(aim, stream.Speed).SetSpeedBased().SetEase(Ease.Linear).SetDelay(delay).SetLoops(stream.Plays, LoopType.Incremental)
                .OnComplete(stream.Spins ? piece.StopAndReturn : piece.Return);
        }
    }
}
