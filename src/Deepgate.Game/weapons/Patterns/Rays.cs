namespace Deepgate.Game.Weapons;

// Straight shots: the cross of four rays, the screen-edge volley, the three-way fan, the falling column
// and the up-down and left-right shots. Rotations suit art that points up-left (135°).
public sealed partial class EffectManager
{
    /// <summary>How far past the attack range a ray of the cross flies.</summary>
    public const float RayOvershoot = 1.3f;

    private static readonly float[] FanRight = { 30f, 0f, -30f };
    private static readonly float[] FanLeft = { -150f, 180f, 150f };

    /// <summary>Cross of four rays: right, up, down, left in turn, every fourth ray shifted 0.5 further sideways.</summary>
    public void Weapon1(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        float x = startPoint.X, y = startPoint.Y, z = startPoint.Z, reach = distance + RayOvershoot;
        for (int k = 1; k <= level + 3; k++)
        {
            float d = 0.5f * (k / 4);
            Vector3 at, to;
            float rotation;
            switch (k % 4)
            {
                case 1: at = new(x, y + d, z); to = new(x + reach, y + d, z); rotation = -135f; break;
                case 2: at = new(x + d, y, z); to = new(x + d, y + reach, z); rotation = -45f; break;
                case 3: at = new(x - d, y, z); to = new(x - d, y - reach, z); rotation = 135f; break;
                default: at = new(x, y - d, z); to = new(x - reach, y - d, z); rotation = 45f; break;
            }
            var piece = Launch(name, at, rotation);
            piece?.Move(to, speed).SetSpeedBased().OnComplete(piece.Return);
        }
    }

    /// <summary>Screen-edge volley: twelve arrows a wave from the middles of the four screen edges, 2 units inward.</summary>
    public void Weapon4(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var ui = UIManager.Instantiate;
        if (ui == null) return;
        int w = Screen.Width, h = Screen.Height;
        // Screen pixels run from the top-left corner.
        var top = ui.ScreenPointToWorld(new Vector3(w / 2, 0f, 0f));
        var bottom = ui.ScreenPointToWorld(new Vector3(w / 2, h, 0f));
        var left = ui.ScreenPointToWorld(new Vector3(0f, h / 2, 0f));
        var right = ui.ScreenPointToWorld(new Vector3(w, h / 2, 0f));
        for (int r = 0; r <= level / 4; r++)
        {
            float b = 0.5f + 0.5f * r;
            EdgeShot(name, top, 135f, 0f, -2f, speed);
            EdgeShot(name, new Vector3(top.X - b, top.Y, 0f), 135f, 0f, -2f, speed);
            EdgeShot(name, new Vector3(top.X + b, top.Y, 0f), 135f, 0f, -2f, speed);
            EdgeShot(name, bottom, -45f, 0f, 2f, speed);
            EdgeShot(name, new Vector3(bottom.X - b, bottom.Y, 0f), -45f, 0f, 2f, speed);
            EdgeShot(name, new Vector3(bottom.X + b, bottom.Y, 0f), -45f, 0f, 2f, speed);
            EdgeShot(name, left, -135f, 2f, 0f, speed);
            EdgeShot(name, new Vector3(left.X, left.Y - b, 0f), -135f, 2f, 0f, speed);
            EdgeShot(name, new Vector3(left.X, left.Y + b, 0f), -135f, 2f, 0f, speed);
            EdgeShot(name, right, 45f, -2f, 0f, speed);
            EdgeShot(name, new Vector3(right.X, right.Y - b, 0f), 45f, -2f, 0f, speed);
            EdgeShot(name, new Vector3(right.X, right.Y + b, 0f), 45f, -2f, 0f, speed);
        }
    }

    private static void EdgeShot(string name, Vector3 at, float rotation, float dx, float dy, float speed)
    {
        at.Z = 0f;
        var piece = Launch(name, at, rotation);
        piece?.Move(new Vector3(at.X + dx, at.Y + dy, 0f), speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(piece.Return);
    }

    /// <summary>Three-way fan in the facing direction, one wave per four levels.</summary>
    public void Weapon10(Vector3 startPoint, int level, float distance, float speed, string name) =>
        Fan(startPoint, level, distance, speed, name);

    /// <summary>The same fan as <see cref="Weapon10"/> with its own template.</summary>
    public void Weapon11(Vector3 startPoint, int level, float distance, float speed, string name) =>
        Fan(startPoint, level, distance, speed, name);

    private static void Fan(Vector3 p, int level, float distance, float speed, string name)
    {
        var angles = HeroFacesLeft() ? FanLeft : FanRight;
        float time = speed / 3f;
        for (int r = 0; r <= level / 4; r++)
            for (int a = 0; a < angles.Length; a++)
            {
                var piece = Launch(name, p);
                if (piece == null) continue;
                piece.Spin(1060f, time);
                piece.Move(p + distance * Direction(angles[a]), time)
                    .SetEase(Ease.Linear).SetDelay(0.3f * r).SetLoops(3, LoopType.Incremental)
                    .OnComplete(piece.StopAndReturn);
            }
    }

    /// <summary>Falling triple column: three shards a wave from 2.5 above the hero, straight down past it.</summary>
    public void Weapon19(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        float x = startPoint.X, y = startPoint.Y, z = startPoint.Z;
        for (int r = 0; r <= level / 8; r++)
            for (int j = 1; j <= 3; j++)
            {
                var at = new Vector3(x + 2f * (j - 2), y + 2.5f, z);
                var piece = Launch(name, at);
                piece?.Move(new Vector3(at.X, y - 2.5f - distance, z), speed).SetSpeedBased().SetDelay(0.2f * (r + j))
                    .OnComplete(piece.Return);
            }
    }

    /// <summary>Up and down shots: of L even directions only those near 90° and 270° fire, growing as they go.</summary>
    public void Weapon25(Vector3 startPoint, int level, float distance, float speed, string name) =>
        AxisShots(startPoint, level, distance - 0.5f, speed, 1.5f, 0.8f, name, vertical: true);

    /// <summary>Left and right shots: of L even directions only those near 0° and 180° fire.</summary>
    public void Weapon26(Vector3 startPoint, int level, float distance, float speed, string name) =>
        AxisShots(startPoint, level, distance - 0.3f, speed, 1.2f, 0.7f, name, vertical: false);

    private static bool NearVertical(int a) => (a >= 80 && a <= 100) || (a >= 250 && a <= 280);

    private static bool NearHorizontal(int a) => a <= 15 || a >= 345 || (a >= 165 && a <= 195);

    // The vertical shots stop their growth when they come home; the horizontal ones are done growing by then.
    private static void AxisShots(Vector3 p, int level, float reach, float speed, float flight, float grownScale, string name, bool vertical)
    {
        if (level < 1) return;
        int step = 360 / level;
        for (int i = 0; i < level; i++)
        {
            int a = step * i;
            if (!(vertical ? NearVertical(a) : NearHorizontal(a))) continue;
            var piece = LaunchScaled(name, p, 0.5f);
            if (piece == null) continue;
            piece.Scale(grownScale, speed);
            piece.Move(p + reach * Direction(a), speed * flight)
                .SetSpeedBased().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental)
                .OnComplete(vertical ? piece.StopAndReturn : piece.Return);
        }
    }
}
