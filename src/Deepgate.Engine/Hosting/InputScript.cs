using System.Globalization;
using System.Numerics;
using System.Text;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Files;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// A timed input script, one event per line (frames count like <see cref="GameTime.FrameCount"/>, the
/// first frame is 1; points are logical screen pixels, origin top-left):
/// <code>
/// 30 down 200 400
/// 31 move 220 400
/// 32 up 220 400
/// 40 key down left
/// 50 text "hello \"you\""
/// 60 click Canvas/Menu/StartButton
/// 70 native {"code":"1110","data":"onVideoCached"}
/// 70 pad down a
/// 71 pad up a
/// 80 pad stick 0.9 0
/// 90 wheel 585 1200 -2
/// </code>
/// A wheel line turns the mouse wheel at a point by some notches (negative towards the player, down a list).
/// Pad lines press and release a gamepad button (a b x y start back lb rb, and the d-pad as left right up
/// down) or put the left stick at (x, y), each axis from -1 to 1 with y down.
/// A click presses at its frame and releases on the next one, at the centre of the topmost active UI
/// element whose scene path ends with the given path, looked up when that frame comes. A native line hands
/// the rest of the line, as it stands, to <see cref="NativeMessage"/> at its frame (a message from the
/// platform's native layer). Blank lines and lines starting with # are ignored; lines that cannot be read
/// are skipped and counted in one log line.
/// </summary>
public sealed class InputScript
{
    private enum EntryKind { Event, Click, Native }

    private readonly struct Entry
    {
        public readonly int Frame;
        public readonly EntryKind Kind;
        public readonly InputEvent Event;
        // The click path, or the native message.
        public readonly string? Text;
        public readonly int Line;
        public readonly string Source;

        public Entry(int frame, EntryKind kind, InputEvent e, string? text, int line, string source)
        {
            Frame = frame; Kind = kind; Event = e; Text = text; Line = line; Source = source;
        }
    }

    private readonly Entry[] entries;
    private readonly List<(int Frame, InputEvent Event)> pendingReleases = new();
    private int cursor;

    private InputScript(Entry[] entries)
    {
        this.entries = entries;
    }

    /// <summary>Where native lines go (the host's stand-in for the platform's native layer); without one they are logged and skipped.</summary>
    public Action<string>? NativeMessage { get; set; }

    /// <summary>Number of scripted lines (a click counts once).</summary>
    public int Count => entries.Length;

    /// <summary>The last frame that has something scripted (0 when empty).</summary>
    public int LastFrame => entries.Length == 0 ? 0 : entries[^1].Frame + (entries[^1].Kind == EntryKind.Click ? 1 : 0);

    /// <summary>An empty script.</summary>
    public static InputScript Empty => new(Array.Empty<Entry>());

    /// <summary>A script longer than this is not a script (a recorded hour is a few megabytes).</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>The lines of a script file, or null with the reason it cannot be read.</summary>
    public static string[]? ReadLines(string path, out string? problem)
    {
        string? text = BoundedFileReader.ReadText(path, MaxBytes, out var read);
        problem = text == null ? BoundedFileReader.Describe(read) : null;
        if (text == null) return null;
        // As File.ReadAllLines: a line break ends a line, so a final one adds no empty line.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        return lines.Length > 0 && lines[^1].Length == 0 ? lines[..^1] : lines;
    }

    /// <summary>Reads a script file; a missing or unreadable file is logged and gives an empty script.</summary>
    public static InputScript Load(string path)
    {
        string[]? lines = ReadLines(path, out string? problem);
        if (lines == null)
        {
            Log.Error("### cannot read input script " + path + ": " + problem);
            return Empty;
        }
        var script = Parse(lines);
        Log.Info($"input script {path}: {script.Count} events");
        return script;
    }

    public static InputScript Parse(string[] lines)
    {
        var list = new List<Entry>();
        int junk = 0, firstJunk = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var text = lines[i];
            var trimmed = text.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            if (TryParseLine(trimmed, i + 1, out var entry)) list.Add(entry);
            else if (junk++ == 0) firstJunk = i;
        }
        // One line for all of them: a file that is not a script at all must not flood the log.
        if (junk > 0)
            Log.Warn($"input script: {junk} unreadable line{(junk == 1 ? "" : "s")} skipped, the first at line {firstJunk + 1}: \"{Shorten(lines[firstJunk])}\"");
        // Stable by frame, so same-frame events keep their written order.
        var sorted = list.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e).ToArray();
        return new InputScript(sorted);
    }

    /// <summary>
    /// Appends the events of a frame. Frames are expected in increasing order; anything scripted for a
    /// frame that was skipped comes out with the next frame asked for.
    /// </summary>
    public void EventsForFrame(int frame, List<InputEvent> into)
    {
        for (int i = 0; i < pendingReleases.Count; i++)
        {
            if (pendingReleases[i].Frame > frame) continue;
            into.Add(pendingReleases[i].Event);
            pendingReleases.RemoveAt(i);
            i--;
        }

        while (cursor < entries.Length && entries[cursor].Frame <= frame)
        {
            var e = entries[cursor++];
            if (e.Kind == EntryKind.Event)
            {
                into.Add(e.Event);
                continue;
            }
            if (e.Kind == EntryKind.Native)
            {
                Deliver(e);
                continue;
            }
            if (UiLocator.TryFindClickPoint(e.Text!, out var p, out var target))
            {
                WarnIfCovered(e, p, target!);
                into.Add(InputEvent.Down(p.X, p.Y));
                pendingReleases.Add((frame + 1, InputEvent.Up(p.X, p.Y)));
            }
            else
            {
                Log.Warn($"input script line {e.Line}: nothing to click for \"{e.Source}\", skipped");
            }
        }
    }

    // The press still goes where it lands (as a finger's would), but a script that meant the element should hear of it.
    private static void WarnIfCovered(in Entry e, Vector2 point, SceneObject target)
    {
        var hit = EventSystem.Raycast(point);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == target.Transform) return;
        string what = hit == null ? "nothing there takes a press" : "it is covered by " + ScenePath.Of(hit);
        Log.Warn($"input script line {e.Line}: \"{e.Source}\" clicks where {what}");
    }

    private void Deliver(in Entry e)
    {
        if (NativeMessage == null)
        {
            Log.Warn($"input script line {e.Line}: no native layer to take \"{e.Text}\", skipped");
            return;
        }
        try
        {
            NativeMessage(e.Text!);
        }
        catch (Exception ex)
        {
            Log.Error($"### input script line {e.Line}: native message failed: {ex.Message}");
        }
    }

    private static bool TryParseLine(string line, int lineNumber, out Entry entry)
    {
        entry = default;
        int pos = 0;
        if (!NextWord(line, ref pos, out var frameText) || !int.TryParse(frameText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 0)
            return false;
        if (!NextWord(line, ref pos, out var verb)) return false;

        switch (verb.ToLowerInvariant())
        {
            case "down":
            case "move":
            case "up":
            {
                if (!NextFloat(line, ref pos, out float x) || !NextFloat(line, ref pos, out float y) || !AtEnd(line, pos)) return false;
                var e = verb.Equals("down", StringComparison.OrdinalIgnoreCase) ? InputEvent.Down(x, y)
                    : verb.Equals("move", StringComparison.OrdinalIgnoreCase) ? InputEvent.Move(x, y)
                    : InputEvent.Up(x, y);
                entry = new Entry(frame, EntryKind.Event, e, null, lineNumber, line);
                return true;
            }
            case "wheel":
            {
                if (!NextFloat(line, ref pos, out float x) || !NextFloat(line, ref pos, out float y) || !NextFloat(line, ref pos, out float n)
                    || !AtEnd(line, pos)) return false;
                entry = new Entry(frame, EntryKind.Event, InputEvent.WheelAt(x, y, n), null, lineNumber, line);
                return true;
            }
            case "key":
            {
                if (!NextWord(line, ref pos, out var dir) || !NextWord(line, ref pos, out var name) || !AtEnd(line, pos)) return false;
                if (!KeyNames.TryParse(name, out var key)) return false;
                InputEvent e;
                if (dir.Equals("down", StringComparison.OrdinalIgnoreCase)) e = InputEvent.KeyPress(key);
                else if (dir.Equals("up", StringComparison.OrdinalIgnoreCase)) e = InputEvent.KeyRelease(key);
                else return false;
                entry = new Entry(frame, EntryKind.Event, e, null, lineNumber, line);
                return true;
            }
            case "text":
            {
                if (!TryReadQuoted(line, ref pos, out var typed) || !AtEnd(line, pos)) return false;
                entry = new Entry(frame, EntryKind.Event, InputEvent.Typed(typed), null, lineNumber, line);
                return true;
            }
            case "pad":
            {
                if (!NextWord(line, ref pos, out var what)) return false;
                InputEvent e;
                if (what.Equals("stick", StringComparison.OrdinalIgnoreCase))
                {
                    if (!NextFloat(line, ref pos, out float sx) || !NextFloat(line, ref pos, out float sy) || !AtEnd(line, pos)) return false;
                    if (MathF.Abs(sx) > 1f || MathF.Abs(sy) > 1f) return false;
                    e = InputEvent.PadStickAt(sx, sy);
                }
                else
                {
                    if (!NextWord(line, ref pos, out var button) || !AtEnd(line, pos) || !PadButtonNames.TryParse(button, out var b)) return false;
                    if (what.Equals("down", StringComparison.OrdinalIgnoreCase)) e = InputEvent.PadPress(b);
                    else if (what.Equals("up", StringComparison.OrdinalIgnoreCase)) e = InputEvent.PadRelease(b);
                    else return false;
                }
                entry = new Entry(frame, EntryKind.Event, e, null, lineNumber, line);
                return true;
            }
            case "click":
            {
                // The rest of the line is the path, so names with spaces ("Main Camera") work.
                var path = line[pos..].Trim();
                if (path.Length == 0) return false;
                entry = new Entry(frame, EntryKind.Click, default, path, lineNumber, line);
                return true;
            }
            case "native":
            {
                var text = line[pos..].Trim();
                if (text.Length == 0) return false;
                entry = new Entry(frame, EntryKind.Native, default, text, lineNumber, line);
                return true;
            }
            default:
                return false;
        }
    }

    private static string Shorten(string line) => line.Length <= JunkShown ? line : line[..JunkShown] + "…";

    private const int JunkShown = 80;

    private static bool NextWord(string s, ref int pos, out string word)
    {
        while (pos < s.Length && char.IsWhiteSpace(s[pos])) pos++;
        int start = pos;
        while (pos < s.Length && !char.IsWhiteSpace(s[pos])) pos++;
        word = s[start..pos];
        return word.Length > 0;
    }

    private static bool NextFloat(string s, ref int pos, out float value)
    {
        value = 0;
        return NextWord(s, ref pos, out var w)
            && float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    private static bool AtEnd(string s, int pos)
    {
        while (pos < s.Length && char.IsWhiteSpace(s[pos])) pos++;
        return pos == s.Length;
    }

    /// <summary>A double-quoted string with \" \\ \n \t escapes.</summary>
    private static bool TryReadQuoted(string s, ref int pos, out string text)
    {
        text = "";
        while (pos < s.Length && char.IsWhiteSpace(s[pos])) pos++;
        if (pos >= s.Length || s[pos] != '"') return false;
        pos++;
        var sb = new StringBuilder();
        while (pos < s.Length)
        {
            char c = s[pos++];
            if (c == '"')
            {
                text = sb.ToString();
                return true;
            }
            if (c != '\\') { sb.Append(c); continue; }
            if (pos >= s.Length) return false;
            char esc = s[pos++];
            switch (esc)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                default: return false;
            }
        }
        return false;
    }
}
