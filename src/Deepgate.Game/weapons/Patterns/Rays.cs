using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Menu;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Weapons;

// Straight shots: the cross of four rays, the screen-edge volley, the three-way fan, the falling column
// and the up-down and left-right shots. Rotations suit art that points up-left (135°); each weapon's own
// numbers are in its row of WeaponTable.
public sealed partial class EffectManager
{
    /// <summary>Cross of rays: right, up, down, left in turn, every fourth ray shifted further sideways.</summary>
    public void Weapon1(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var cross = WeaponTable.NumbersOf<RayCross>(1);
        float x = startPoint.X, y = startPoint.Y, z = startPoint.Z, reach = distance + cross.Overshoot;
        int rays = cross.Rays.At(level);
        for (int k = 1; k <= rays; k++)
        {
            float d = cross.Shift * (k / 4);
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

    /// <summary>Screen-edge volley: twelve arrows a wave from the middles of the four screen edges, flying inward.</summary>
    public void Weapon4(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var ui = UIManager.Instantiate;
        if (ui == null) return;
        var volley = WeaponTable.NumbersOf<EdgeVolley>(4);
        float i = volley.Inward;
        int w = Screen.Width, h = Screen.Height;
        // Screen pixels run from the top-left corner.
        var top = ui.ScreenPointToWorld(new Vector3(w / 2, 0f, 0f));
        var bottom = ui.ScreenPointToWorld(new Vector3(w / 2, h, 0f));
        var left = ui.ScreenPointToWorld(new Vector3(0f, h / 2, 0f));
        var right = ui.ScreenPointToWorld(new Vector3(w, h / 2, 0f));
        int waves = volley.Waves.At(level);
        for (int r = 0; r < waves; r++)
        {
            float b = volley.Spacing + volley.Spacing * r;
            EdgeShot(name, top, 135f, 0f, -i, speed);
            EdgeShot(name, new Vector3(top.X - b, top.Y, 0f), 135f, 0f, -i, speed);
            EdgeShot(name, new Vector3(top.X + b, top.Y, 0f), 135f, 0f, -i, speed);
            EdgeShot(name, bottom, -45f, 0f, i, speed);
            EdgeShot(name, new Vector3(bottom.X - b, bottom.Y, 0f), -45f, 0f, i, speed);
            EdgeShot(name, new Vector3(bottom.X + b, bottom.Y, 0f), -45f, 0f, i, speed);
            EdgeShot(name, left, -135f, i, 0f, speed);
            EdgeShot(name, new Vector3(left.X, left.Y - b, 0f), -135f, i, 0f, speed);
            EdgeShot(name, new Vector3(left.X, left.Y + b, 0f), -135f, i, 0f, speed);
            EdgeShot(name, right, 45f, -i, 0f, speed);
            EdgeShot(name, new Vector3(right.X, right.Y - b, 0f), 45f, -i, 0f, speed);
            EdgeShot(name, new Vector3(right.X, right.Y + b, 0f), 45f, -i, 0f, speed);
        }
    }

    private static void EdgeShot(string name, Vector3 at, float rotation, float dx, float dy, float speed)
    {
        at.Z = 0f;
        var piece = Launch(name, at, rotation);
        piece?.Move(new Vector3(at.X + dx, at.Y + dy, 0f), speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(piece.Return);
    }

    /// <summary>Three-way fan in the facing direction, one wave more per four levels.</summary>
    public void Weapon10(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireFan(WeaponTable.NumbersOf<Fan>(10), startPoint, level, distance, speed, name);

    /// <summary>The same fan as <see cref="Weapon10"/> with its own template.</summary>
    public void Weapon11(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireFan(WeaponTable.NumbersOf<Fan>(11), startPoint, level, distance, speed, name);

    private static void FireFan(Fan fan, Vector3 p, int level, float distance, float speed, string name)
    {
        var angles = HeroFacesLeft() ? fan.Left : fan.Right;
        float time = speed / fan.FlightDivisor;
        int waves = fan.Waves.At(level);
        for (int r = 0; r < waves; r++)
            for (int a = 0; a < angles.Length; a++)
            {
                var piece = Launch(name, p);
                if (piece == null) continue;
                piece.Spin(fan.SpinTurn, time);
                piece.Move(p + distance * Direction(angles[a]), time)
                    .SetEase(Ease.Linear).SetDelay(fan.WaveGap * r).SetLoops(fan.Plays, LoopType.Incremental)
                    .OnComplete(piece.StopAndReturn);
            }
    }

    /// <summary>Falling column: shards a wave from above the hero, straight down past it.</summary>
    public void Weapon19(Vector3 startPoint, int level, float distance, float speed, string name)
    {
        var column = WeaponTable.NumbersOf<Column>(19);
        float x = startPoint.X, y = startPoint.Y, z = startPoint.Z;
        int waves = column.Waves.At(level), middle = (column.Shards + 1) / 2;
        for (int r = 0; r < waves; r++)
            for (int j = 1; j <= column.Shards; j++)
            {
                var at = new Vector3(x + column.Spacing * (j - middle), y + column.Height, z);
                var piece = Launch(name, at);
                piece?.Move(new Vector3(at.X, y - column.Height - distance, z), speed).SetSpeedBased().SetDelay(column.Stagger * (r + j))
                    .OnComplete(piece.Return);
            }
    }

    /// <summary>Up and down shots: of L even directions only those near 90° and 270° fire, growing as they go.</summary>
    public void Weapon25(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireAxisShots(WeaponTable.NumbersOf<AxisShots>(25), startPoint, level, distance, speed, name);

    /// <summary>Left and right shots: of L even directions only those near 0° and 180° fire.</summary>
    public void Weapon26(Vector3 startPoint, int level, float distance, float speed, string name) =>
        FireAxisShots(WeaponTable.NumbersOf<AxisShots>(26), startPoint, level, distance, speed, name);

    private static bool NearVertical(int a) => (a >= 80 && a <= 100) || (a >= 250 && a <= 280);

    private static bool NearHorizontal(int a) => a <= 15 || a >= 345 || (a >= 165 && a <= 195);

    // The vertical shots stop their growth when they come home; the horizontal ones are done growing by then.
    private static void FireAxisShots(AxisShots axis, Vector3 p, int level, float distance, float speed, string name)
    {
        if (level < 1) return;
        float reach = distance - axis.Inset;
        bool vertical = axis.Vertical;
        int step = 360 / level;
        for (int i = 0; i < level; i++)
        {
            int a = step * i;
            if (!(vertical ? NearVertical(a) : NearHorizontal(a))) continue;
            var piece = LaunchScaled(name, p, axis.StartScale);
            if (piece == null) continue;
            piece.Scale(axis.GrownScale, speed);
            piece.Move(p + reach * Direction(a), speed * axis.FlightFactor)
                .SetSpeedBased().SetEase(Ease.Linear).SetLoops(axis.Plays, LoopType.Incremental)
                .OnComplete(vertical ? piece.StopAndReturn : piece.Return);
        }
    }
}
