using System.Globalization;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Weapons;

/// <summary>
/// The start-up check of the passive-item table: every row carries its catalogue entry under the id its place
/// gives it, and a rule carries all of its parts (the value with its reader and writer, the raise, the pickup
/// with its title and effect). Two rules may not set one value, since each is undone to what the value would be
/// without it, and every pickup must be granted by its own row rather than one whose key its name contains.
/// </summary>
public static class PassiveRowCheck
{
    /// <summary>What is missing or wrong, one line per fault; empty when every row is whole.</summary>
    public static List<string> Problems(IReadOnlyList<PassiveRow> rows)
    {
        var problems = new List<string>();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var pickups = new List<StatPickup>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            string expected = PassiveTable.IdPrefix + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (row.Id != expected) problems.Add($"row {i + 1} is {row.Id}, expected {expected}");
            void Lacks(string what) => problems.Add(row.Id + ": " + what);
            if (string.IsNullOrEmpty(row.Name)) Lacks("no name");
            if (string.IsNullOrEmpty(row.Message)) Lacks("no description");
            if (row.Icon == null) Lacks("no equipment icon");
            var rule = row.Rule;
            if (rule == null) continue;
            if (rule.Raise == null) Lacks("no raise");
            if (rule.Value == null || rule.Value.Read == null || rule.Value.Write == null || string.IsNullOrEmpty(rule.Value.Field))
                Lacks("no battle value to set");
            else if (values.TryGetValue(rule.Value.Field, out var other)) Lacks($"sets {rule.Value.Field}, which {other} sets already");
            else values[rule.Value.Field] = row.Id;
            var pickup = rule.Pickup;
            if (pickup == null || string.IsNullOrEmpty(pickup.Id)) Lacks("no stat pickup");
            else
            {
                if (string.IsNullOrEmpty(pickup.Title)) Lacks("no title for its pickup");
                if (pickup.Grant == null) Lacks("no effect for its pickup");
                pickups.Add(pickup);
            }
        }
        CheckPickupKeys(pickups, problems);
        return problems;
    }

    // A pickup is granted by the first row whose key its name contains, so "armor10" would go to "armor1".
    private static void CheckPickupKeys(List<StatPickup> pickups, List<string> problems)
    {
        var grants = GoodsGrant.BuildRows(pickups);
        foreach (var p in pickups)
        {
            int row = GoodsGrant.RowOf(grants, p.Id);
            if (grants[row].Key != p.Id) problems.Add($"pickup {p.Id} would be granted as {grants[row].Key}");
        }
    }
}
