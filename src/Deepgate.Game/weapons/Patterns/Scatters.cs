using System.Numerics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Tweens;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Scatters: drops and blasts at random spots around the hero; each weapon's own numbers are in its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Falling drops scattered around the hero, each falling a short way.</summary>
    public void Weapon12(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var rain = WeaponTable.NumbersOf<Rain>(12);
        int n = rain.Drops.At(level);
        for (int i = 0; i < n; i++)
        {
            float rx = Rng.Range(-rain.Spread, rain.Spread);
            float ry = Rng.Range(-rain.Spread, rain.Spread);
            var at = new Vector3(startPoint.X + rx, startPoint.Y + ry, startPoint.Z);
            var piece = LaunchScaled(name, at, rain.Scale);
            piece?.Move(new Vector3(at.X, at.Y - rain.Fall, at.Z), speed).SetDelay(rain.Stagger * i).OnComplete(piece.Return);
        }
    }

    /// <summary>Chain of blasts: each a random step from the one before; each lasts its own while.</summary>
    public void Weapon13(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var chain = WeaponTable.NumbersOf<BlastChain>(13);
        int n = chain.Blasts.At(level);
        var c = startPoint;
        for (int i = 0; i < n; i++)
        {
            float rx = Rng.Range(-chain.Step, chain.Step);
            float ry = Rng.Range(-chain.Step, chain.Step);
            c = new Vector3(c.X + rx, c.Y + ry, c.Z);
            var piece = Launch(name, c);
            // A move that goes nowhere: it only times the blast.
            piece?.Move(c, chain.Seconds).SetDelay(chain.Stagger * i).OnComplete(piece.Return);
        }
    }
}
