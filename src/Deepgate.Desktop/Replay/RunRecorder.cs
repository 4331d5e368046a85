using System.Globalization;
using System.Text;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Desktop.Replay;

/// <summary>
/// Writes a run, as it plays, as an input script that <c>--input</c> replays exactly: the settings lines, then
/// per frame its time step (when it changed), every input event the frame loop was given before the bot's,
/// the native messages, the time source's answers, the wall-clock reads, a lost focus, and at the end the
/// last frame. The save and the age answers the run started from are copied aside beside the file first.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    public const string SaveSuffix = ".save", AgeAnswersSuffix = ".agecheck";
    public const string SaveFileName = "mainData";
    public const int FlushEvery = 30;

    private readonly StreamWriter writer;
    private readonly char[] line = new char[256];
    private int length;
    private float lastStep = FrameLoop.FixedFrameTime;
    private int lastFlush;
    private bool toldUnwritable;

    private RunRecorder(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
    }

    /// <summary>The recording's file.</summary>
    public string Path { get; }

    /// <summary>The frame whose input is being gathered or run now (0 before the first).</summary>
    public int Frame { get; private set; }

    /// <summary>The last frame written, once the run ended; null while it goes on.</summary>
    public int? EndFrame { get; private set; }

    /// <summary>
    /// Copies the data files aside and starts the file with the settings; null (logged) when the file cannot be
    /// written. The settings' <see cref="RunSettings.SaveKept"/> flags are filled in here.
    /// </summary>
    public static RunRecorder? Open(string path, RunSettings settings, string dataDirectory, bool required = true)
    {
        try
        {
            string full = System.IO.Path.GetFullPath(path);
            string? dir = System.IO.Path.GetDirectoryName(full);
            if (dir != null) Directory.CreateDirectory(dir);
            bool save = CopyAside(System.IO.Path.Combine(dataDirectory, SaveFileName), full + SaveSuffix);
            bool answers = CopyAside(System.IO.Path.Combine(dataDirectory, AgeAnswerStore.FileName), full + AgeAnswersSuffix);
            var writer = new StreamWriter(full, append: false, new UTF8Encoding(false));
            writer.WriteLine("# Deepgate " + App.GameVersion.Text + " recording: replay with --input " + System.IO.Path.GetFileName(full)
                + (save ? " (it restores the save it started from, " + System.IO.Path.GetFileName(full) + SaveSuffix + ")" : ""));
            foreach (var l in (settings with { SaveKept = save, AgeAnswersKept = answers }).Lines()) writer.WriteLine(l);
            writer.Flush();
            Log.Info("recording this run to " + full);
            return new RunRecorder(full, writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (required) Log.Error("### cannot record to " + path + ": " + e.Message);
            else Log.Warn("### cannot record to " + path + " (" + e.Message + "); F9 keeps no replay in this run");
            return null;
        }
    }

    /// <summary>
    /// Copies a data file beside the recording; true when there was one. A file left there by an earlier recording
    /// is not removed (the name may be the player's): the settings say "none", so the replay ignores it.
    /// </summary>
    private static bool CopyAside(string source, string copy)
    {
        if (!File.Exists(source)) return false;
        File.Copy(source, copy, overwrite: true);
        return true;
    }

    public void BeginFrame(int frame) => Frame = frame;

    /// <summary>The time step the coming frame runs with; written only when it differs from the last one.</summary>
    public void Step(int frame, float delta)
    {
        if (delta == lastStep || EndFrame != null) return;
        lastStep = delta;
        Start(frame).Word("step").Number(delta).Finish();
    }

    /// <summary>The events of the current frame from <paramref name="from"/> on.</summary>
    public void Events(List<InputEvent> events, int from)
    {
        for (int i = from; i < events.Count; i++) Event(events[i]);
    }

    private void Event(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown: Start(Frame).Word("down").Number(e.Position.X).Number(e.Position.Y).Finish(); break;
            case InputEventKind.PointerMove: Start(Frame).Word("move").Number(e.Position.X).Number(e.Position.Y).Finish(); break;
            case InputEventKind.PointerUp: Start(Frame).Word("up").Number(e.Position.X).Number(e.Position.Y).Finish(); break;
            case InputEventKind.KeyDown: Start(Frame).Word("key down").Word(KeyName(e.Key)).Finish(); break;
            case InputEventKind.KeyUp: Start(Frame).Word("key up").Word(KeyName(e.Key)).Finish(); break;
            case InputEventKind.PadDown: Start(Frame).Word("pad down").Word(PadName(e.Pad)).Finish(); break;
            case InputEventKind.PadUp: Start(Frame).Word("pad up").Word(PadName(e.Pad)).Finish(); break;
            case InputEventKind.PadStick: Start(Frame).Word("pad stick").Number(e.Position.X).Number(e.Position.Y).Finish(); break;
            case InputEventKind.Text: WriteRaw(Frame + " text " + Quoted(e.Text ?? "")); break;
            case InputEventKind.Wheel: Start(Frame).Word("wheel").Number(e.Position.X).Number(e.Position.Y).Number(e.Amount).Finish(); break;
            default:
                if (!toldUnwritable) Log.Warn("### recording: an input event of kind " + e.Kind + " has no script line; the replay will miss it");
                toldUnwritable = true;
                break;
        }
    }

    /// <summary>A message from the native layer, delivered in the current frame.</summary>
    public void Native(string message)
    {
        if (message.Contains('\n') || message.Contains('\r'))
        {
            Log.Warn("### recording: a native message over several lines cannot be written; the replay will miss it");
            return;
        }
        WriteRaw(Frame + " native " + message);
    }

    /// <summary>One answer of the time source, handed to the game in the current frame.</summary>
    public void Time(TimeAnswer a) => WriteRaw(Frame + " time " + (a.Finished
        ? a.Date == null ? "none" : "ok " + Quoted(a.Date)
        : "fail " + Quoted(a.Error ?? "")));

    /// <summary>The wall clock was read (a new player's id, the name of a save moved aside).</summary>
    public void WallClock(DateTimeOffset t) => WriteRaw(Frame + " wallclock " + t.UtcTicks.ToString(CultureInfo.InvariantCulture));

    /// <summary>The window lost the focus before <paramref name="frame"/> ran.</summary>
    public void FocusLost(int frame) => WriteRaw(frame + " focus lost");

    /// <summary>Called after every frame: the file is flushed now and then, so a crash keeps nearly all of it.</summary>
    public void EndOfFrame(int frame)
    {
        if (frame - lastFlush < FlushEvery) return;
        lastFlush = frame;
        Flush();
    }

    /// <summary>The run ended after <paramref name="frame"/>: a replay stops there too.</summary>
    public void End(int frame)
    {
        if (EndFrame != null) return;
        WriteRaw(frame + " end");
        EndFrame = frame;
        Flush();
    }

    public void Flush()
    {
        try { writer.Flush(); }
        catch (IOException e) { Log.Warn("### recording: cannot write " + Path + ": " + e.Message); }
    }

    public void Dispose()
    {
        try { writer.Dispose(); }
        catch (IOException e) { Log.Warn("### recording: cannot close " + Path + ": " + e.Message); }
    }

    // ---- one line, built without allocating (a window writes a step nearly every frame) ----

    private RunRecorder Start(int frame)
    {
        length = 0;
        frame.TryFormat(line, out int n, default, CultureInfo.InvariantCulture);
        length = n;
        return this;
    }

    private RunRecorder Word(string w)
    {
        line[length++] = ' ';
        w.AsSpan().CopyTo(line.AsSpan(length));
        length += w.Length;
        return this;
    }

    private RunRecorder Number(float v)
    {
        line[length++] = ' ';
        v.TryFormat(line.AsSpan(length), out int n, "R", CultureInfo.InvariantCulture);
        length += n;
        return this;
    }

    private void Finish()
    {
        if (EndFrame != null) return;
        try { writer.WriteLine(line.AsSpan(0, length)); }
        catch (IOException e) { Log.Warn("### recording: cannot write " + Path + ": " + e.Message); }
    }

    private void WriteRaw(string text)
    {
        if (EndFrame != null) return;
        try { writer.WriteLine(text); }
        catch (IOException e) { Log.Warn("### recording: cannot write " + Path + ": " + e.Message); }
    }

    /// <summary>The script's quoted form: \" \\ \n \t escaped; other control characters cannot be typed and are left out.</summary>
    public static string Quoted(string s)
    {
        var sb = new StringBuilder(s.Length + 2).Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (!char.IsControl(c)) sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    private static string KeyName(Key k) => KeyNamesLower[(int)k];

    private static readonly string[] KeyNamesLower = Enum.GetValues<Key>().Select(k => k.ToString().ToLowerInvariant()).ToArray();

    public static string PadName(PadButton b) => b switch
    {
        PadButton.A => "a",
        PadButton.B => "b",
        PadButton.X => "x",
        PadButton.Y => "y",
        PadButton.Start => "start",
        PadButton.Back => "back",
        PadButton.LeftBumper => "lb",
        PadButton.RightBumper => "rb",
        PadButton.DpadLeft => "left",
        PadButton.DpadRight => "right",
        PadButton.DpadUp => "up",
        PadButton.DpadDown => "down",
        _ => "none",
    };
}
