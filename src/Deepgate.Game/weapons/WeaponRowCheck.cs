using System.Globalization;
using Deepgate.Game.Content.Weapons;

namespace Deepgate.Game.Weapons;

/// <summary>
/// The start-up check of the weapon table: every row must carry all of its content (pattern, numbers, catalogue
/// entry, the art of its piece, its pickup icon and its drop lists), under the id its place gives it. A half-made
/// weapon stops the start with the list of what it lacks rather than borrowing another weapon's art.
/// </summary>
public static class WeaponRowCheck
{
    /// <summary>What is missing or wrong, one line per fault; empty when every row is whole.</summary>
    public static List<string> Problems(IReadOnlyList<WeaponRow> rows)
    {
        var problems = new List<string>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            string expected = "weapon" + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (row.Id != expected) problems.Add($"row {i + 1} is {row.Id}, expected {expected}");
            void Lacks(string what) => problems.Add(row.Id + ": " + what);
            if (row.Fire == null) Lacks("no pattern");
            if (row.Numbers == null) Lacks("no numbers");
            if (string.IsNullOrEmpty(row.Name)) Lacks("no name");
            if (string.IsNullOrEmpty(row.Message)) Lacks("no description");
            if (row.Icon == null) Lacks("no equipment icon");
            if (row.Durability < 1) Lacks("no durability");
            if (row.Class < 1) Lacks("no damage class");
            if (row.Pickup == null) Lacks("no pickup icon");
            else if (!Enum.IsDefined(row.Pickup.Kind)) Lacks("an unknown pickup icon shape");
            CheckDrops(row.Drops, Lacks);
            CheckArt(row, Lacks);
        }
        return problems;
    }

    private static void CheckDrops(DropLists drops, Action<string> lacks)
    {
        const DropLists all = DropLists.Warrior | DropLists.Archer | DropLists.Assassin | DropLists.Mage | DropLists.Anyone | DropLists.Never;
        if (drops == DropLists.None) lacks("no drop lists (DropLists.Never when it is never dropped)");
        else if ((drops & ~all) != 0) lacks("an unknown drop list");
        else if ((drops & DropLists.Never) != 0 && drops != DropLists.Never) lacks("drop lists and Never together");
    }

    private static void CheckArt(WeaponRow row, Action<string> lacks)
    {
        switch (row.Art)
        {
            case null:
                lacks("no piece art");
                return;
            case PaintedArt when row.Piece == WeaponPieceKind.Aura:
            case RingArt when row.Piece != WeaponPieceKind.Aura:
                lacks($"art that does not fit a {row.Piece} piece");
                return;
            case PaintedArt a:
                if (a.Draw == null) lacks("no drawing for its piece");
                if (a.Size < 1 || a.Frames < 1) lacks("no frames for its piece");
                if (a.Radius <= 0f) lacks("no contact radius");
                if (a.Frames > 1 && a.FrameTime <= 0f) lacks("no frame time for its frames");
                return;
            case RingArt r:
                if (r.Size < 1 || r.PixelsPerUnit <= 0f) lacks("no ring size");
                return;
        }
    }
}
