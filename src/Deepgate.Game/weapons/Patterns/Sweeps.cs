namespace Deepgate.Game.Weapons;

// Sweeps: pieces out past the range and back.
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
}
