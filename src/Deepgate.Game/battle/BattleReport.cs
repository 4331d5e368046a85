using System.Globalization;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Menu.Pets;
using Deepgate.Game.Menu.Pets;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>One weapon's or pet attack's line of the damage report.</summary>
public readonly record struct BattleReportLine(int Source, string Id, int Level, long Damage, int Kills, int Hits, double Dps)
{
    public bool IsPet => Source >= BattleTally.WeaponSources;

    public int Pet => Source - BattleTally.WeaponSources;

    /// <summary>The weapon's name, or the name of the pet's orb skill.</summary>
    public string Name => IsPet ? PetRules.Skills[Pet].Skill2 : WeaponTable.Rows[Source].Name;

    /// <summary>The sprite the report shows beside the line: the weapon's equipment icon, or the pet's portrait.</summary>
    public string Icon => IsPet ? PetPortraits.SpritePath(Pet) : EquipmentCatalog.IconPath(Id);
}

/// <summary>
/// The damage report of the battle in play, as it stands: a line per weapon carried or heard from and one for
/// the pet's orbs, strongest first, and the battle's totals. Read when the report is asked for, never per frame.
/// </summary>
public sealed class BattleReport
{
    /// <summary>Damage per second is worked out over at least this long, so a weapon just picked up reads sensibly.</summary>
    public const double MinHeldSeconds = 1d;

    public readonly List<BattleReportLine> Lines = new();
    public long Taken, Healed;
    public int Coins;
    public double Seconds;

    /// <summary>The report from the tally and the battle values now.</summary>
    public static BattleReport Capture()
    {
        var r = new BattleReport
        {
            Taken = BattleTally.Taken,
            Healed = BattleTally.Healed,
            Seconds = BattleTally.Elapsed,
        };
        var load = LoadManager.Instantiate;
        var levels = new int[BattleTally.Sources];
        var listed = new bool[BattleTally.Sources];
        if (load != null)
        {
            r.Coins = load.battle_playerCoin;
            foreach (var e in load.zhuangbeiData)
            {
                int s = BattleTally.SourceOf(e?.name);
                if (s < 0 || s >= BattleTally.WeaponSources) continue;
                levels[s] = e!.level;
                listed[s] = true;
            }
            var data = load.mainData;
            int pet = data.chongwuNumber;
            if (pet >= 0 && pet < BattleTally.PetSources)
            {
                int s = BattleTally.WeaponSources + pet;
                listed[s] = true;
                levels[s] = pet < data.chongwuDataList.Count ? data.chongwuDataList[pet].level : 0;
            }
        }
        for (int s = 0; s < BattleTally.Sources; s++)
        {
            if (!listed[s] && BattleTally.HitsOf(s) == 0) continue;
            long damage = BattleTally.DamageOf(s);
            double held = Math.Max(MinHeldSeconds, BattleTally.HeldSeconds(s));
            r.Lines.Add(new BattleReportLine(s, BattleTally.IdOf(s), levels[s], damage, BattleTally.KillsOf(s), BattleTally.HitsOf(s), damage / held));
        }
        Sort(r.Lines);
        return r;
    }

    /// <summary>Most damage first; equal damage keeps weapon-number order, the pet after the weapons.</summary>
    public static void Sort(List<BattleReportLine> lines) =>
        lines.Sort(static (a, b) => a.Damage != b.Damage ? b.Damage.CompareTo(a.Damage) : a.Source.CompareTo(b.Source));

    /// <summary>The largest damage of any line (the full length of the bars); at least 1.</summary>
    public long MaxDamage
    {
        get
        {
            long max = 1;
            foreach (var l in Lines) max = Math.Max(max, l.Damage);
            return max;
        }
    }

    /// <summary>A large number in a few characters: 9999, 1.2万, 3.4亿.</summary>
    public static string Short(long n)
    {
        var c = CultureInfo.InvariantCulture;
        if (n < 10000) return n.ToString(c);
        if (n < 100_000_000) return (n / 10000d).ToString(n < 100_000 ? "0.0" : "0", c) + "万";
        return (n / 100_000_000d).ToString("0.0", c) + "亿";
    }

    /// <summary>Battle time as minutes and seconds.</summary>
    public static string Clock(double seconds)
    {
        int s = (int)Math.Max(0d, seconds);
        return (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the report as one JSON object (the bot's result line carries it).</summary>
    public void WriteJson(System.Text.Json.Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteStartArray("lines");
        foreach (var l in Lines)
        {
            w.WriteStartObject();
            w.WriteString("id", l.Id);
            w.WriteNumber("level", l.Level);
            w.WriteNumber("damage", l.Damage);
            w.WriteNumber("kills", l.Kills);
            w.WriteNumber("hits", l.Hits);
            w.WriteNumber("dps", Math.Round(l.Dps, 1));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("taken", Taken);
        w.WriteNumber("healed", Healed);
        w.WriteNumber("coins", Coins);
        w.WriteNumber("seconds", Math.Round(Seconds, 2));
        w.WriteEndObject();
    }
}
