using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.State;

/// <summary>
/// The save store: one XOR'd JSON file per record in the data directory. Callers never see an
/// exception; every failure is logged and reported by the return value.
/// </summary>
public static class JsonFileSystem
{
    public const string DefaultFileName = "mainData";

    /// <summary>XOR key of the save text; comes from the settings, never from the source.</summary>
    public static string key = "";

    /// <summary>Folder that holds the save files.</summary>
    public static string DataDirectory { get; private set; } = DefaultDataDirectory();

    // Compact, fields in declaration order, CJK text left readable (the file is never HTML).
    // Named float literals keep a stray NaN from making every later save fail.
    internal static readonly JsonSerializerOptions Options = CreateOptions();

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.Converters.Add(new EmptyStringConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>Sets where saves live and the key they are transformed with.</summary>
    public static void Configure(string dataDirectory, string key)
    {
        DataDirectory = dataDirectory;
        JsonFileSystem.key = key ?? "";
    }

    /// <summary>$XDG_DATA_HOME/deepgate, else ~/.local/share/deepgate.</summary>
    public static string DefaultDataDirectory()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "deepgate");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "deepgate");
    }

    /// <summary>Full path of a save file in the data directory.</summary>
    public static string PathOf(string fileName) => Path.Combine(DataDirectory, fileName);

    public static bool ExistsJson(string fileName)
    {
        try
        {
            return File.Exists(PathOf(fileName));
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The JSON form of a record, exactly as it goes into the file before the XOR.</summary>
    public static string ToJson<T>(T data) => JsonSerializer.Serialize(data, Options);

    /// <summary>Parses the JSON form of a record; keys that are missing keep the constructor default.</summary>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// Writes the record. The text goes to a temporary file first and replaces the save only once
    /// it is on disk, so a failed write never destroys the previous save.
    /// </summary>
    public static bool SaveByJson<T>(string fileName, T data)
    {
        string path = PathOf(fileName);
        try
        {
            if (string.IsNullOrEmpty(key)) throw new InvalidOperationException("the save key is not configured");
            string text = EncryptionSystem.StrEncryption(ToJson(data), key);
            Directory.CreateDirectory(DataDirectory);
            AtomicFile.WriteAllBytes(path, Utf8.GetBytes(text));
            Log.Info("successfully saved data to " + path + ".");
            return true;
        }
        catch (Exception e)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "failed to save data to {0}. \n {1}", path, e.Message));
            return false;
        }
    }

    /// <summary>Reads a record back; null (and a log line) when the file cannot be read or parsed.</summary>
    public static T? LoadFromJson<T>(string fileName) where T : class
    {
        string path = PathOf(fileName);
        SaveFileRead read = SaveFileReader.Read(path);
        if (read.State != SaveFileState.Read)
        {
            LogLoadFailure(path, read.Problem ?? "the file does not exist");
            return null;
        }
        return TryDecode<T>(read.Bytes!, path, out _);
    }

    /// <summary>
    /// Turns a save file's bytes back into a record; null (logged, with the reason in
    /// <paramref name="problem"/>) when they are not the game's text.
    /// </summary>
    public static T? TryDecode<T>(byte[] bytes, string path, out string? problem) where T : class
    {
        try
        {
            if (string.IsNullOrEmpty(key)) throw new InvalidOperationException("the save key is not configured");
            string text = Utf8.GetString(bytes);
            T? data = FromJson<T>(EncryptionSystem.ReStrEncryption(text, key));
            if (data == null) throw new InvalidDataException("the file holds no record");
            problem = null;
            return data;
        }
        catch (Exception e)
        {
            problem = e.Message;
            LogLoadFailure(path, e.Message);
            return null;
        }
    }

    private static void LogLoadFailure(string path, string problem) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "failed to load data from {0}. \n {1}", path, problem));

    /// <summary>
    /// A save name read from a file must stay a plain name inside the data directory; anything
    /// else falls back to "mainData".
    /// </summary>
    public static string SafeFileName(string? name)
    {
        if (IsPlainFileName(name)) return name!;
        Log.Warn("### save file name \"" + name + "\" is not a plain file name; using " + DefaultFileName);
        return DefaultFileName;
    }

    private static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (name == "." || name.Contains("..", StringComparison.Ordinal)) return false;
        if (name.IndexOf('/') >= 0 || name.IndexOf('\\') >= 0 || name.IndexOf('\0') >= 0) return false;
        if (Path.IsPathRooted(name)) return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }
}
