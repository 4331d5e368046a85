namespace Deepgate.Game.Weapons;

// Scatters: drops and blasts at random spots around the hero.
public sealed partial class EffectManager
{
    /// <summary>Falling drops scattered within 3 units of the hero, each falling 3.5 units.</summary>
    public void Weapon12(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        int n = level / 8 + 5;
        for (int i = 0; i < n; i++)
        {
            float rx = Rng.Range(-3f, 3f);
            float ry = Rng.Range(-3f, 3f);
            var at = new Vector3(startPoint.X + rx, startPoint.Y + ry, startPoint.Z);
            var piece = LaunchScaled(name, at, 0.6f);
            piece?.Move(new Vector3(at.X, at.Y - 3.5f, at.Z), speed).SetDelay(0.2f * i).OnComplete(piece.Return);
        }
    }

    /// <summary>Chain of blasts: each a random step (up to 3.5 per axis) from the one before; each lasts its own second.</summary>
    public void Weapon13(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        int n = level / 3 + 1;
        var c = startPoint;
        for (int i = 0; i < n; i++)
        {
            float rx = Rng.Range(-3.5f, 3.5f);
            float ry = Rng.Range(-3.5f, 3.5f);
            c = new Vector3(c.X + rx, c.Y + ry, c.Z);
            var piece = Launch(name, c);
            // A move that goes nowhere: it only times the blast.
            piece?.Move(c, 1f).SetDelay(0.3f * i).OnComplete(piece.Return);
        }
    }
}
