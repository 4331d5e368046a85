using Deepgate.Game.Content.Monsters;

namespace Deepgate.Game.Content.Map;

/// <summary>
/// The twenty boss rooms. Stage k uses design k mod 10 (pillar hall, cross halls, chambers, arena, nave,
/// switchbacks, courtyards, lattice, rings, fortress); stages 10..19 are the larger second take on each.
/// Sizes and details come from a dice seeded by the stage number, so every build is the same.
/// </summary>
public static class RoomLayouts
{
    public const int StageCount = 20;

    public static RoomPlan Build(int stage)
    {
        var dice = new MonsterDice(stage, 401);
        bool second = stage >= 10;
        int w = Odd(second ? 21 : 17, second ? 27 : 23, ref dice);
        int h = Odd(second ? 31 : 27, second ? 41 : 35, ref dice);
        var p = new RoomPlan(w, h);
        switch (stage % 10)
        {
            case 0: PillarHall(p, second, ref dice); break;
            case 1: CrossHalls(p, second); break;
            case 2: Chambers(p, second); break;
            case 3: Arena(p, second); break;
            case 4: Nave(p, second); break;
            case 5: Switchbacks(p, second); break;
            case 6: Courtyards(p, second); break;
            case 7: Lattice(p, second); break;
            case 8: Rings(p, second); break;
            default: Fortress(p, second); break;
        }
        p.SealPockets();
        return p;
    }

    /// <summary>An odd number from min to max (both odd), so every room has a centre column and row.</summary>
    private static int Odd(int min, int max, ref MonsterDice dice) => min + 2 * dice.Range(0, (max - min) / 2 + 1);

    // Rows of square pillars around an open centre with a dais.
    private static void PillarHall(RoomPlan p, bool second, ref MonsterDice dice)
    {
        int size = second ? 1 : 2;
        int step = second ? 3 : 4 + dice.Range(0, 2);
        int cx = p.CenterX, cy = p.CenterY;
        for (int y = 4; y + size - 1 < cy - 1; y += step)
            for (int x = 4; x + size - 1 < cx - 1; x += step)
            {
                if (Math.Abs(x - cx) <= 3 && Math.Abs(y - cy) <= 3) continue;
                p.Rect4(x, y, size, size);
            }
        // Dais: four corner stones around the centre.
        p.Mirror4(cx - 2, cy - 2);
        if (second) p.Rect4(cx - 1, cy - 4, 3, 1);
    }

    // Four walled blocks leave a cross of halls; each block is a chamber with doors onto the cross.
    private static void CrossHalls(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        int half = second ? 2 : 1;
        int x0 = 3, y0 = 3;
        int bw = cx - half - 1 - x0, bh = cy - half - 1 - y0;
        for (int q = 0; q < 4; q++)
        {
            bool right = q % 2 == 1, top = q >= 2;
            int x = right ? p.Width - x0 - bw : x0, y = top ? p.Height - y0 - bh : y0;
            p.Box(x, y, bw, bh);
            // Door onto the vertical hall and onto the horizontal hall.
            int doorX = right ? x : x + bw - 1, doorY = top ? y : y + bh - 1;
            p.Rect(doorX, y + bh / 2 - 1, 1, 3, false);
            p.Rect(x + bw / 2 - 1, doorY, 3, 1, false);
            if (second && bw >= 5 && bh >= 5) p.Set(x + bw / 2, y + bh / 2);
        }
        if (second) p.Mirror4(cx - half, cy - half);
    }

    // Walls split the floor into 2 × 3 rooms joined by wide doorways; a column stands in every room.
    private static void Chambers(RoomPlan p, bool second)
    {
        int cx = p.CenterX;
        int rows = second ? 4 : 3;
        var cuts = new int[rows + 1];
        for (int i = 0; i <= rows; i++) cuts[i] = 2 + (p.Height - 5) * i / rows;
        for (int i = 1; i < rows; i++)
        {
            p.Rect(3, cuts[i], p.Width - 6, 1);
            // A doorway in each half of the wall.
            int gx = 3 + (cx - 3) / 2;
            p.Rect(gx - 1, cuts[i], 3, 1, false);
            p.Rect(p.Width - 1 - gx - 1, cuts[i], 3, 1, false);
        }
        p.Rect(cx, 3, 1, p.Height - 6);
        for (int i = 0; i < rows; i++)
        {
            int mid = (cuts[i] + cuts[i + 1]) / 2;
            if (second) p.Rect(cx, mid - 1, 1, 3, false);
            else p.Set(cx, mid, false);
            int colX = 3 + (cx - 3) / 2;
            p.MirrorX(colX, mid);
            if (second) p.MirrorX(colX, mid + 1);
        }
    }

    // A walled ring with four gates in the middle, watch pillars outside it.
    private static void Arena(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        int r = Math.Min(cx, cy) - 3;
        for (int y = 2; y < p.Height - 2; y++)
            for (int x = 2; x < p.Width - 2; x++)
            {
                int dx = Math.Abs(x - cx), dy = Math.Abs(y - cy);
                int d = second ? (int)MathF.Round(MathF.Sqrt(dx * dx + dy * dy)) : Math.Max(dx, dy);
                if (d == r && dx > 1 && dy > 1) p.Set(x, y);
            }
        p.Set(cx, cy);
        p.Mirror4(cx - 2, cy);
        p.Mirror4(cx, cy - 2);
        // Watch pillars in the fore-courts above and below the ring.
        for (int y = 4; y < cy - r - 1; y += 3)
            for (int x = 4; x < cx - 1; x += 3)
                p.Mirror4(x, y);
    }

    // A cathedral: two colonnades, side chapels at the crossing and an apse with an altar at the top.
    private static void Nave(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        int col = second ? 4 : 3;
        int apse = p.Height - 8;
        for (int y = 4; y < apse - 1; y += 2)
        {
            if (Math.Abs(y - cy) <= 1) continue;
            p.MirrorX(cx - col, y);
        }
        // Chapels: short walls against the side aisles at the crossing.
        p.MirrorX(3, cy - 2); p.MirrorX(4, cy - 2);
        p.MirrorX(3, cy + 2); p.MirrorX(4, cy + 2);
        // Apse: a curved back wall around the altar, open toward the nave.
        for (int x = cx - col; x <= cx + col; x++)
        {
            int dx = Math.Abs(x - cx);
            int y = p.Height - 4 - (dx * dx) / (col * 2);
            if (dx >= 2) p.Rect(x, y, 1, p.Height - 3 - y + 1);
        }
        p.Rect(cx - 1, apse + 1, 3, 1);
        p.Set(cx, apse + 2);
        // Entrance steps at the foot of the nave.
        p.MirrorX(cx - 2, 3);
    }

    // Bars across the room that alternate a middle gap and two side gaps, so the way winds up and down.
    private static void Switchbacks(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        int step = second ? 5 : 4;
        int i = 0;
        for (int y = 4; y <= p.Height - 5; y += step, i++)
        {
            if (Math.Abs(y - cy) <= 1) continue;
            if (i % 2 == 0)
            {
                p.Rect(3, y, p.Width - 6, 1);
                p.Rect(cx - 1, y, 3, 1, false);
            }
            else
            {
                p.Rect(5, y, p.Width - 10, 1);
            }
        }
        // A resting plaza across the middle with a pair of statues.
        p.MirrorX(cx - 3, cy);
        if (second) p.MirrorX(cx - 5, cy);
    }

    // Four walled courtyards round a fountain plaza, each with a gate onto the outer walk, one into its
    // neighbours and a planter in the middle.
    private static void Courtyards(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        int t = second ? 1 : 0;
        p.Box(3, 3, p.Width - 6, p.Height - 6);
        p.Rect(cx - t, 3, 2 * t + 1, p.Height - 6);
        p.Rect(3, cy - t, p.Width - 6, 2 * t + 1);
        // Plaza: a walk round the fountain where the four yards meet.
        int pr = t + 1;
        p.Rect(cx - pr, cy - pr, 2 * pr + 1, 2 * pr + 1, false);
        p.Rect(cx - t, cy - t, 2 * t + 1, 2 * t + 1);
        int yx = (3 + cx - t) / 2, yy = (3 + cy - t) / 2;
        // Outer gates in the middle of each yard's outer sides.
        p.Rect4(3, yy - 1, 1, 3, false);
        p.Rect4(yx - 1, 3, 3, 1, false);
        // Inner gates between yards.
        int vy = (3 + cy - pr) / 2;
        p.Rect4(cx - t, vy, 2 * t + 1, 1, false);
        int hx = (3 + cx - pr) / 2;
        p.Rect4(hx, cy - t, 1, 2 * t + 1, false);
        // Planters.
        p.Rect4(yx, yy + 1, second ? 2 : 1, second ? 2 : 1);
    }

    // A lattice of pillars in a diamond pattern around a clearing with an altar.
    private static void Lattice(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        for (int y = 3; y <= p.Height - 4; y++)
            for (int x = 3; x <= p.Width - 4; x++)
            {
                int dx = Math.Abs(x - cx), dy = Math.Abs(y - cy);
                if (dx + dy <= 4) continue;
                bool on = second
                    ? (dx % 6 == 3 || dx % 6 == 4) && (dy % 6 == 3 || dy % 6 == 4) || (dx % 6 == 0 && dy % 6 == 0)
                    : (dx + dy) % 4 == 0 && dx % 2 == 0;
                if (on) p.Set(x, y);
            }
        p.Rect(cx - 1, cy - 1, 3, 3);
        p.Set(cx, cy, false);
        p.Set(cx, cy - 1, false);
    }

    // Nested walled rings, their gates turning a quarter from one ring to the next.
    private static void Rings(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        int k = 0;
        for (int inset = 3; ; inset += 3, k++)
        {
            int w = p.Width - 2 * inset, h = p.Height - 2 * inset;
            if (w < 5 || h < 5) break;
            p.Box(inset, inset, w, h);
            bool even = k % 2 == 0;
            if (second && even)
            {
                // Corner gates.
                p.Rect4(inset, inset, 2, 1, false);
                p.Rect4(inset, inset, 1, 2, false);
                continue;
            }
            if (even || second)
            {
                p.Rect(cx - 1, inset, 3, 1, false);
                p.Rect(cx - 1, p.Height - 1 - inset, 3, 1, false);
            }
            if (!even)
            {
                p.Rect(inset, cy - 1, 1, 3, false);
                p.Rect(p.Width - 1 - inset, cy - 1, 1, 3, false);
            }
        }
        p.Set(cx, cy);
    }

    // A keep with four gates in the middle, towers in the corners and bastions along the sides.
    private static void Fortress(RoomPlan p, bool second)
    {
        int cx = p.CenterX, cy = p.CenterY;
        int kw = second ? 9 : 7, kh = second ? 11 : 9;
        p.Box(cx - kw / 2, cy - kh / 2, kw, kh);
        p.Rect(cx - 1, cy - kh / 2, 3, 1, false);
        p.Rect(cx - 1, cy + kh / 2, 3, 1, false);
        p.Rect(cx - kw / 2, cy - 1, 1, 3, false);
        p.Rect(cx + kw / 2, cy - 1, 1, 3, false);
        // Throne between two braziers.
        p.Set(cx, cy + 1);
        p.MirrorX(cx - 2, cy + 1);
        int t = second ? 3 : 2;
        p.Rect4(4, 4, t, t);
        p.Rect4(4, cy - kh / 2 - 1, 2, 1);
        if (second) p.Rect4(cx - 1, 5, 3, 1);
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
