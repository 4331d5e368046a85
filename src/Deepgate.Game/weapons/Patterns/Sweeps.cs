namespace Deepgate.Game.Weapons;

// Sweeps there and back, drops, blasts and streams toward the aim arrow.
public sealed partial class EffectManager
{
    /// <summary>Horizontal sweep: pieces alternate right and left out past the range and back, turning round at each end.</summary>
    public void Weapon14(Vector3 startPoint, int level, float distance, float speed, string name) =>
        Sweep(startPoint, level / 5 + 4, distance, speed, wuqiName, horizontal: true);

    /// <summary>Vertical sweep: as <see cref="Weapon14"/>, up and down.</summary>
    public void Weapon21(Vector3 startPoint, int level, float distance, float speed, string name) =>
        Sweep(startPoint, level / 5 + 4, distance, speed, wuqiName, horizontal: false);

    private static void Sweep(Vector3 p, int n, float distance, float speed, string template, bool horizontal)
    {
        float reach = distance + 1f;
        for (int i = 0; i < n; i++)
        {
            bool odd = (i & 1) == 1;
            var to = horizontal
                ? new Vector3(odd ? p.X - reach : p.X + reach, p.Y, p.Z)
                : new Vector3(p.X, odd ? p.Y - reach : p.Y + reach, p.Z);
            var piece = Launch(template, p, odd ? 135f : -45f);
            piece?.Move(to, speed).SetSpeedBased().SetDelay(0.1f * i).SetLoops(2, LoopType.Yoyo)
                .OnStepComplete(piece.HalfTurn).OnComplete(piece.Return);
        }
    }

    /// <summary>Spinning horizontal sweep: spinning blades out right and left past the range and back.</summary>
    public void Weapon23(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        int n = level / 5 + 2;
        float reach = distance + 1f;
        string template = wuqiName;
        for (int i = 0; i < n; i++)
        {
            var piece = Launch(template, startPoint);
            if (piece == null) continue;
            piece.Spin(1360f, speed * 0.5f);
            var to = new Vector3((i & 1) == 1 ? startPoint.X - reach : startPoint.X + reach, startPoint.Y, startPoint.Z);
            piece.Move(to, speed).SetSpeedBased().SetDelay(0.1f * i).SetLoops(2, LoopType.Yoyo).OnComplete(piece.Return);
        }
    }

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
