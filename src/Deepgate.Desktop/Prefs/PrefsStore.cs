/*
 * Converts between prefs.json and DesktopPrefs, keeping bad input from stopping the caller. Load
 * reads the text with a size limit and hands it to Parse, which turns parser exceptions into full
 * defaults; ParseObject then checks each value by itself through Int, Bool and Keys, so one bad
 * entry costs only that setting. Save builds a new JSON object from the record alone, so comments
 * and unknown properties in an existing file are not carried over. The class holds no state
 * between calls.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Files;
using Raylib_cs;

namespace Deepgate.Desktop.Prefs;

/// <summary>
/// Reads and writes prefs.json. Reading never fails: a missing file gives the defaults, a broken file gives
/// the defaults with a log line, and a single bad value falls back to its own default with a log line.
/// </summary>
public static class PrefsStore
{
    public const string FileName = "prefs.json";

    public static string PathIn(string dataDirectory) => System.IO.Path.Combine(dataDirectory, FileName);

    /// <summary>A preferences file is a few hundred bytes; anything past this is not one.</summary>
    public const long MaxBytes = 64 * 1024;

    /// <summary>
    /// A missing file is normal on a first run and is logged as information; any other read failure
    /// is a warning. Both give defaults, and nothing is written here.
    /// </summary>
    public static DesktopPrefs Load(string path)
    {
        string? text = BoundedFileReader.ReadText(path, MaxBytes, out var read);
        if (text == null)
        {
            if (read.State == FileReadState.Missing) Log.Info("no " + FileName + " yet; default preferences");
            else Log.Warn("### cannot read " + path + ": " + read.Reason + "; default preferences");
            return new DesktopPrefs();
        }
        return Parse(text, path);
    }

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        // A key given twice has no one meaning: the file is broken, not half right.
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// The source only labels log lines. The record is built locally in ParseObject, so an
    /// exception part-way through discards it whole and no half-read preferences get out.
    /// </summary>
    public static DesktopPrefs Parse(string text, string source = FileName)
    {
        try
        {
            return ParseObject(text, source);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            Log.Warn("### " + source + " is not valid JSON (" + e.Message + "); default preferences");
            return new DesktopPrefs();
        }
    }

    private static DesktopPrefs ParseObject(string text, string source)
    {
        // The text null parses to a null node, so it fails this test just as an array or a bare
        // number does.
        if (JsonNode.Parse(text, documentOptions: ReadOptions) is not JsonObject root)
        {
            Log.Warn("### " + source + " holds no JSON object; default preferences");
            return new DesktopPrefs();
        }

        var p = new DesktopPrefs();
        int? w = Int(root, "windowWidth", DesktopPrefs.MinWindowSide, DesktopPrefs.MaxWindowSide, source);
        int? h = Int(root, "windowHeight", DesktopPrefs.MinWindowSide, DesktopPrefs.MaxWindowSide, source);
        // Size counts only as a pair: a width of 1280 with no valid height leaves WindowSize null,
        // and the window fits the monitor. Position below works the same way.
        if (w is int ww && h is int hh) p = p with { WindowSize = (ww, hh) };
        // Negative coordinates are allowed because a monitor left of or above the primary one has
        // them.
        int? x = Int(root, "windowX", -DesktopPrefs.MaxWindowSide, DesktopPrefs.MaxWindowSide, source);
        int? y = Int(root, "windowY", -DesktopPrefs.MaxWindowSide, DesktopPrefs.MaxWindowSide, source);
        if (x is int xx && y is int yy) p = p with { WindowPosition = (xx, yy) };
        p = p with
        {
            FullScreen = Bool(root, "fullScreen", p.FullScreen, source),
            PauseOnFocusLoss = Bool(root, "pauseOnFocusLoss", p.PauseOnFocusLoss, source),
            ReduceFlashing = Bool(root, "reduceFlashing", p.ReduceFlashing, source),
            Keys = Keys(root, source),
        };
        return p;
    }

    /// <summary>Writes the preferences; a failure is logged and the old file (if any) is kept.</summary>
    public static bool Save(string path, DesktopPrefs p)
    {
        var root = new JsonObject();
        // A null size or position is left out rather than written, and loading reads the absence
        // back as null.
        if (p.WindowSize is var (w, h))
        {
            root["windowWidth"] = w;
            root["windowHeight"] = h;
        }
        if (p.WindowPosition is var (x, y))
        {
            root["windowX"] = x;
            root["windowY"] = y;
        }
        root["fullScreen"] = p.FullScreen;
        root["pauseOnFocusLoss"] = p.PauseOnFocusLoss;
        root["reduceFlashing"] = p.ReduceFlashing;
        var keys = new JsonObject();
        // Each action is written, default or not, under the names that Keys and TryParseKey read
        // back; the top-row 1 is saved as "One".
        foreach (var a in KeyActions.All)
        {
            var list = new JsonArray();
            foreach (var k in p.Keys.TryGetValue(a, out var ks) ? ks : DesktopPrefs.DefaultKeys[a]) list.Add(k.ToString());
            keys[KeyActions.JsonName(a)] = list;
        }
        root["keys"] = keys;
        try
        {
            var text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
            Deepgate.Game.State.AtomicFile.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));
            return true;
        }
        catch (Exception e)
        {
            Log.Warn("### cannot write " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>A key name as prefs.json writes it: Raylib's names ("Left", "Q", "Kp1", "Semicolon"), or a digit.</summary>
    public static bool TryParseKey(string name, out KeyboardKey key)
    {
        key = KeyboardKey.Null;
        var n = name.Trim();
        if (n.Length == 1 && n[0] >= '0' && n[0] <= '9')
        {
            // Digits mean the top row: "7" gives Zero + 7, which is Seven, while the keypad needs
            // its name, such as "Kp7".
            key = KeyboardKey.Zero + (n[0] - '0');
            return true;
        }
        // Names only: Enum.TryParse would also take numbers.
        if (n.Length == 0 || char.IsDigit(n[0]) || n[0] == '-' || n[0] == '+') return false;
        return Enum.TryParse(n, ignoreCase: true, out key) && key != KeyboardKey.Null && Enum.IsDefined(key);
    }

    private static int? Int(JsonObject root, string name, int min, int max, string source)
    {
        if (!root.TryGetPropertyValue(name, out var node) || node == null) return null;
        // Reading a double lets 1280.0 pass as 1280 while 1280.5 fails the Floor test. The range
        // is checked before the cast, so the int cannot overflow.
        if (node is JsonValue v && v.TryGetValue(out double d) && d == Math.Floor(d) && d >= min && d <= max) return (int)d;
        Log.Warn($"### {source}: {name} wants a whole number from {min} to {max}, not {node.ToJsonString()}; default used");
        return null;
    }

    private static bool Bool(JsonObject root, string name, bool fallback, string source)
    {
        if (!root.TryGetPropertyValue(name, out var node) || node == null) return fallback;
        if (node is JsonValue v && v.TryGetValue(out bool b)) return b;
        Log.Warn($"### {source}: {name} wants true or false, not {node.ToJsonString()}; default used");
        return fallback;
    }

    private static IReadOnlyDictionary<KeyAction, KeyboardKey[]> Keys(JsonObject root, string source)
    {
        // Starts from a copy, since DefaultKeys is shared, and so an action the file omits or gets
        // wrong keeps its default keys.
        var result = new Dictionary<KeyAction, KeyboardKey[]>(DesktopPrefs.DefaultKeys);
        if (!root.TryGetPropertyValue("keys", out var node) || node == null) return result;
        if (node is not JsonObject keys)
        {
            Log.Warn($"### {source}: keys wants an object of action: [key names]; default keys used");
            return result;
        }
        foreach (var (name, value) in keys)
        {
            // The nullable cast makes "no match" null; without it FirstOrDefault would return
            // Left, the enum's zero value. Names match by exact case, so "Left" is skipped.
            var action = KeyActions.All.Cast<KeyAction?>().FirstOrDefault(a => KeyActions.JsonName(a!.Value) == name);
            if (action == null)
            {
                Log.Warn($"### {source}: no key action \"{name}\"; skipped");
                continue;
            }
            // A lone value counts as a list of one, so "Q" works like ["Q"]. It is cloned because
            // a JsonNode can have only one parent and adding an attached one throws.
            var names = value is JsonArray arr ? arr : value is JsonValue ? new JsonArray(value.DeepClone()) : null;
            var list = new List<KeyboardKey>();
            bool bad = names == null;
            foreach (var item in names ?? new JsonArray())
            {
                if (item is JsonValue iv && iv.TryGetValue(out string? s) && TryParseKey(s, out var k))
                {
                    // A repeated key is dropped here, as KeyRouter would otherwise warn that it is
                    // bound twice.
                    if (!list.Contains(k)) list.Add(k);
                }
                else bad = true;
            }
            // One unknown name rejects the whole list, and an empty list also means the default,
            // so the file cannot leave an action without keys.
            if (bad || list.Count == 0)
            {
                Log.Warn($"### {source}: keys.{name} wants a list of key names (like [\"Left\", \"A\"]), not {value?.ToJsonString() ?? "null"}; default used");
                continue;
            }
            // The list replaces the defaults instead of adding to them: "left": ["Q"] takes Left
            // and A off that action.
            result[action.Value] = list.ToArray();
        }
        return result;
    }
}
