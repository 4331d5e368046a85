using System.Text.Encodings.Web;
using System.Text.Json;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// Writes the live scene as JSON for debugging and for checks from outside the process: an array with
/// one entry per object, depth first over the roots, inactive objects included:
/// <c>{"path": "Canvas/Panel/Title", "active": true, "x": 0, "y": 1.5, "text": "开始"}</c>
/// ("text" only on objects with an <see cref="ITextSource"/>).
/// </summary>
public static class SceneDump
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        // A debug dump: keep Chinese readable instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes the dump; failures are logged and give false.</summary>
    public static bool Write(string file)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var stream = File.Create(file);
            Write(stream);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("### cannot write the scene dump " + file + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Writes the dump of <see cref="World.Current"/> to a stream.</summary>
    public static void Write(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, Options);
        w.WriteStartArray();
        var roots = World.Current.Roots;
        for (int i = 0; i < roots.Count; i++) WriteTree(w, roots[i]);
        w.WriteEndArray();
    }

    private static void WriteTree(Utf8JsonWriter w, SceneObject o)
    {
        w.WriteStartObject();
        w.WriteString("path", ScenePath.Of(o));
        w.WriteBoolean("active", o.ActiveInHierarchy);
        var p = o.Transform.Position;
        w.WriteNumber("x", Finite(p.X));
        w.WriteNumber("y", Finite(p.Y));
        var text = o.GetComponent<ITextSource>();
        if (text != null) w.WriteString("text", text.Text ?? "");
        w.WriteEndObject();

        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) WriteTree(w, children[i].Owner);
    }

    // JSON has no NaN or infinity; a broken position must not break the whole dump.
    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
