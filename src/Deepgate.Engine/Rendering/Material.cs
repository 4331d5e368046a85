using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Rendering;

/// <summary>
/// Named shader parameters of a sprite (floats, ints, colours, vectors), e.g. a dissolve threshold or a hit
/// flash. The desktop maps known names onto its shader; headless runs only store them.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, System.Numerics.Vector4> vectors = new(StringComparer.Ordinal);

    /// <summary>Which shader draws it ("" = plain sprite).</summary>
    public string Shader;

    public Material(string shader = "") { Shader = shader; }

    public void SetFloat(string name, float v) => floats[name] = v;
    public void SetInt(string name, int v) => ints[name] = v;
    public void SetColor(string name, Color v) => colors[name] = v;
    public void SetVector(string name, System.Numerics.Vector4 v) => vectors[name] = v;

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;
    public int GetInt(string name, int fallback = 0) => ints.TryGetValue(name, out var v) ? v : fallback;
    public Color GetColor(string name, Color fallback = default) => colors.TryGetValue(name, out var v) ? v : fallback;
    public System.Numerics.Vector4 GetVector(string name, System.Numerics.Vector4 fallback = default) =>
        vectors.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);
    public bool HasColor(string name) => colors.ContainsKey(name);
    public bool HasVector(string name) => vectors.ContainsKey(name);

    /// <summary>A copy with the same parameters (each cloned renderer gets its own).</summary>
    public Material Copy()
    {
        var m = new Material(Shader);
        foreach (var kv in floats) m.floats[kv.Key] = kv.Value;
        foreach (var kv in ints) m.ints[kv.Key] = kv.Value;
        foreach (var kv in colors) m.colors[kv.Key] = kv.Value;
        foreach (var kv in vectors) m.vectors[kv.Key] = kv.Value;
        return m;
    }
}
