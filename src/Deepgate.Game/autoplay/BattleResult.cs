/*
 * Snapshots a battle's figures from the live managers and turns them into one line of JSON for the
 * log. The bot calls Capture as soon as it sees the battle end, but writes LogLine at least a
 * frame later, so ToJson works from the stored fields and does not go back to the managers. The
 * result text and the battle and frame counts come from the caller; the rest is read from the
 * game.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Autoplay;

/// <summary>The figures of one finished battle, read when its result screen appears.</summary>
public sealed class BattleResult
{
    public const string LogPrefix = "battle-result ";

    /// <summary>
    /// The bot passes "win", "lose" or "left", and holds back the log line of a "left" result while
    /// the exit panel is still shown.
    /// </summary>
    public string result = "";
    public int battle;
    public int stage;
    public int mapType;
    public int kills;
    public int level;
    public float timeLeft;
    public int coins;
    public int hp;
    public int frames;
    public List<string> weapons = new();

    /// <summary>Passive items and awards carried, as id:level.</summary>
    public List<string> items = new();

    /// <summary>What each weapon and the pet's orbs did, and the battle's totals, as the damage report shows them.</summary>
    public BattleReport? report;

    /// <summary>Reads the battle values of the game as they stand now.</summary>
    public static BattleResult Capture(string result, int battle, int frames)
    {
        var r = new BattleResult { result = result, battle = battle, frames = frames };
        var load = LoadManager.Instantiate;
        // Read before the null check below, so a result without a LoadManager still carries its
        // stage; -1 means there is no tilemap manager.
        r.stage = TilemapManager.Instantiate?.mapNumber ?? -1;
        if (load == null) return r;
        r.mapType = load.battle_mapType;
        r.kills = load.battle_monsterNumber;
        r.level = load.battle_playerLevel;
        r.timeLeft = load.battle_time;
        r.coins = load.battle_playerCoin;
        r.hp = load.battle_playerHp;
        r.report = BattleReport.Capture();
        var list = load.zhuangbeiData;
        for (int i = 0; i < list.Count; i++)
        {
            // A level 3 entry becomes its name followed by ":3", in the same digits under any
            // system culture.
            string entry = list[i].name + ":" + list[i].level.ToString(CultureInfo.InvariantCulture);
            (EffectManager.IsWeaponId(list[i].name) ? r.weapons : r.items).Add(entry);
        }
        return r;
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // This inner block must end before the stream is read: disposing the writer flushes its
        // buffered JSON into the stream.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("result", result);
            w.WriteNumber("battle", battle);
            w.WriteNumber("stage", stage);
            w.WriteNumber("mapType", mapType);
            w.WriteNumber("kills", kills);
            w.WriteNumber("level", level);
            w.WriteNumber("timeLeft", MathF.Round(timeLeft, 2));
            w.WriteNumber("coins", coins);
            w.WriteNumber("hp", hp);
            w.WriteNumber("frames", frames);
            w.WriteStartArray("weapons");
            for (int i = 0; i < weapons.Count; i++) w.WriteStringValue(weapons[i]);
            w.WriteEndArray();
            w.WriteStartArray("items");
            for (int i = 0; i < items.Count; i++) w.WriteStringValue(items[i]);
            w.WriteEndArray();
            // Without a report the key is left out altogether, not written as null.
            if (report != null)
            {
                w.WritePropertyName("report");
                report.WriteJson(w);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The one log line of a battle's end.</summary>
    public string LogLine => LogPrefix + ToJson();
}
