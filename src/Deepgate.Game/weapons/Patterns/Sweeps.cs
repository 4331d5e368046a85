using System.Numerics;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Weapons.Patterns;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Sweeps: pieces out past the range and back (one yoyo); each weapon's own numbers are in its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Horizontal sweep: pieces alternate right and left out past the range and back, turning round at each end.</summary>
    public void Weapon14(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireSweep(WeaponTable.NumbersOf<Sweep>(14), startPoint, level, distance, speed, wuqiName);

    /// <summary>Vertical sweep: as <see cref="Weapon14"/>, up and down.</summary>
    public void Weapon21(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireSweep(WeaponTable.NumbersOf<Sweep>(21), startPoint, level, distance, speed, wuqiName);

    private static void FireSweep(Sweep sweep, Vector3 p, int level, float distance, float speed, string template)
    {
        int n = sweep.Pieces.At(level);
        float reach = distance + sweep.Overshoot;
        for (int i = 0; i < n; i++)
        {
            bool odd = (i & 1) == 1;
            var piece = Launch(template, p, odd ? 135f : -45f);
            piece?.Move(SweepEnd(sweep, p, reach, odd), speed).SetSpeedBased().SetDelay(sweep.Stagger * i).SetLoops(2, LoopType.Yoyo)
                .OnStepComplete(piece.HalfTurn).OnComplete(piece.Return);
        }
    }

    /// <summary>Spinning sweep: spinning blades out to alternate sides past the range and back.</summary>
    public void Weapon23(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var sweep = WeaponTable.NumbersOf<Sweep>(23);
        int n = sweep.Pieces.At(level);
        float reach = distance + sweep.Overshoot;
        string template = wuqiName;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(template, startPoint);
            if (piece == null) continue;
            piece.Spin(WeaponPiece.SpinnerTurn, WeaponPiece.SpinSeconds(speed));
            piece.Move(SweepEnd(sweep, startPoint, reach, (i & 1) == 1), speed).SetSpeedBased().SetDelay(sweep.Stagger * i)
                .SetLoops(2, LoopType.Yoyo).OnComplete(piece.Return);
        }
    }

    /// <summary>Where a sweep turns: right (up) for even pieces, left (down) for odd ones.</summary>
    private static Vector3 SweepEnd(Sweep sweep, Vector3 p, float reach, bool odd) => sweep.Horizontal
        ? new Vector3(odd ? p.X - reach : p.X + reach, p.Y, p.Z)
        : new Vector3(p.X, odd ? p.Y - reach : p.Y + reach, p.Z);
}
