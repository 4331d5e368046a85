using System.Numerics;
using System.Text;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Raylib_cs;

using Material = Deepgate.Engine.Rendering.Material;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// Shaders for sprite materials, by <see cref="Material.Shader"/> name. The sprite shader ("") draws
/// the whole frame: its effects (dissolve, hit flash, outline) and the choice of text atlas travel
/// with each quad (<see cref="Effects"/>), so they cost no draw call of their own; it comes in variants
/// by what a stretch of the frame needs (<see cref="NeedSmallGlyphs"/> and the others). A named shader
/// reads uniforms instead, and Raylib's batch is flushed around every draw that uses one.
/// </summary>
public sealed unsafe class MaterialShaders : IDisposable
{
    public const string ThresholdParam = "_Threshold", BeAttackParam = "_BeAttack", OutlineParam = "_OutlineColor";

    internal readonly struct Param
    {
        public readonly string Name;
        public readonly bool IsColor;
        public readonly float Neutral;
        public readonly int Location;

        /// <summary>A flash towards white, drawn at the player's chosen flash strength.</summary>
        public readonly bool IsFlash;

        public Param(string name, bool isColor, float neutral, int location)
        {
            Name = name; IsColor = isColor; Neutral = neutral; Location = location;
            IsFlash = name == "_BeAttack";
        }
    }

    public sealed class Program
    {
        internal Shader Shader;
        internal Param[] Params = Array.Empty<Param>();
        internal int TexSizeLocation, RegionLocation, ScreenSizeLocation = -1;
        internal int GlyphSmallLocation = -1, GlyphLargeLocation = -1;

        /// <summary>Runs for every sprite that names it; otherwise only while one of its parameters is off neutral.</summary>
        internal bool AlwaysOn;
    }

    private readonly Dictionary<string, Program> programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownReported = new(StringComparer.Ordinal);
    public const int NeedSmallGlyphs = 1, NeedLargeGlyphs = 2, NeedEffects = 4, NeedOutlinedGlyphs = 8, NeedAll = 15;

    private readonly Program?[] variants = new Program?[NeedAll + 1];
    private readonly bool[] variantFailed = new bool[NeedAll + 1];
    private Program? plain;
    private Program? current;

    /// <summary>Shader changes since the counter was last reset (one per switch to a shader and back).</summary>
    public int Switches;

    /// <summary>Whether text can draw from the glyph texture units (the plain shader compiled).</summary>
    public bool GlyphUnits => plain != null && Variant(NeedAll) != null;

    /// <summary>The frame's size in pixels, for shaders that place things on the screen.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Compiles the built-in shaders; one that fails is logged and its effects are skipped.</summary>
    public void LoadBuiltIns()
    {
        plain = Variant(0);
        if (plain == null) Log.Warn("the sprite shader did not compile; sprite effects are not drawn");
        Compile("GuideMask", ShaderSources.GuideMask, alwaysOn: true,
            ("_MaskType", false, 0f), ("_Blur", false, 0f), ("_Origin", true, 0f), ("_Veil", false, 0f));
    }

    /// <summary>The sprite shader variant with what <paramref name="need"/> names, compiled on first use.</summary>
    private Program? Variant(int need)
    {
        if (variants[need] != null || variantFailed[need]) return variants[need];
        var shader = Load(ShaderSources.SpriteVertex, ShaderSources.SpriteVariant(
            (need & NeedSmallGlyphs) != 0, (need & NeedLargeGlyphs) != 0, (need & NeedEffects) != 0, (need & NeedOutlinedGlyphs) != 0));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            variantFailed[need] = true;
            if (need != 0) Log.Warn($"sprite shader variant {need} did not compile");
            return null;
        }
        return variants[need] = new Program
        {
            Shader = shader,
            GlyphSmallLocation = Raylib.GetShaderLocation(shader, "texture1"),
            GlyphLargeLocation = Raylib.GetShaderLocation(shader, "texture2"),
        };
    }

    /// <summary>Whether a material turns on the effects that need the <see cref="NeedEffects"/> variant.</summary>
    public static bool NeedsEffects(Material? m) =>
        m != null && (m.GetFloat(ThresholdParam) > 0f || m.GetColor(OutlineParam).A > 0f);

    /// <summary>
    /// Switches to the sprite shader variant for <paramref name="need"/> (the caller flushed first);
    /// false when that variant is not there, and the current one stays.
    /// </summary>
    public bool Use(int need)
    {
        var p = Variant(need);
        if (p == null) return false;
        if (p != current) Switches++;
        current = p;
        Raylib.BeginShaderMode(p.Shader);
        return true;
    }

    private static Shader Load(string? vertexSource, string fragmentSource)
    {
        var fs = Encoding.UTF8.GetBytes(fragmentSource + "\0");
        var vs = vertexSource != null ? Encoding.UTF8.GetBytes(vertexSource + "\0") : null;
        fixed (byte* f = fs)
        fixed (byte* v = vs)
            return Raylib.LoadShaderFromMemory((sbyte*)v, (sbyte*)f);
    }

    /// <summary>
    /// Adds a named shader (on Raylib's default vertex shader). Each parameter is (name, is a colour,
    /// neutral value); colours are neutral when their alpha is zero.
    /// </summary>
    public Program? Compile(string name, string fragmentSource, bool alwaysOn, params (string Name, bool IsColor, float Neutral)[] parameters)
    {
        var shader = Load(null, fragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warn($"shader \"{name}\" did not compile; its effects are not drawn");
            return null;
        }
        var program = new Program
        {
            Shader = shader,
            AlwaysOn = alwaysOn,
            TexSizeLocation = Raylib.GetShaderLocation(shader, "texSize"),
            RegionLocation = Raylib.GetShaderLocation(shader, "regionUv"),
            ScreenSizeLocation = Raylib.GetShaderLocation(shader, "screenSize"),
            Params = new Param[parameters.Length],
        };
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            program.Params[i] = new Param(p.Name, p.IsColor, p.Neutral, Raylib.GetShaderLocation(shader, p.Name));
        }
        programs[name] = program;
        return program;
    }

    /// <summary>The named shader a material asks for, or null for the plain sprite shader.</summary>
    public Program? Resolve(Material? m)
    {
        if (m == null || m.Shader.Length == 0) return null;
        if (!programs.TryGetValue(m.Shader, out var p))
        {
            if (unknownReported.Add(m.Shader)) Log.Warn($"no shader named \"{m.Shader}\"; drawn as a plain sprite");
            return null;
        }
        if (p.AlwaysOn) return p;
        var ps = p.Params;
        for (int i = 0; i < ps.Length; i++)
        {
            if (ps[i].IsColor ? m.HasColor(ps[i].Name) && m.GetColor(ps[i].Name).A > 0f
                : m.HasFloat(ps[i].Name) && m.GetFloat(ps[i].Name) != ps[i].Neutral)
                return p;
        }
        return null;
    }

    /// <summary>
    /// A material's effects for the plain sprite shader, as the quad's normal: x the dissolve threshold,
    /// y the hit flash plus twice the outline's alpha byte, z the outline's RGB bytes as one number
    /// (whole numbers below 2^24 are exact in a float).
    /// </summary>
    public static Vector3 Effects(Material? m)
    {
        if (m == null) return default;
        float threshold = Math.Clamp(m.GetFloat(ThresholdParam), 0f, 1f);
        float flash = Math.Clamp(m.GetFloat(BeAttackParam), 0f, 1f);
        var o = m.GetColor(OutlineParam);
        int a = Byte(o.A);
        float rgb = a > 0 ? Byte(o.R) + 256f * Byte(o.G) + 65536f * Byte(o.B) : 0f;
        return new Vector3(threshold, flash + 2f * a, rgb);
    }

    /// <summary>The normal that makes the plain shader read a glyph from text atlas unit 1 or 2.</summary>
    public static Vector3 GlyphUnit(int unit) => new(2f * unit, 0f, 0f);

    /// <summary>Unit of a glyph that is read from the draw call's own texture (a fallback face's atlas).</summary>
    public const int OwnTextureUnit = 3;

    /// <summary>What an outlined glyph's quad draws: the glyph over its outline, the outline alone, the glyph alone.</summary>
    public enum OutlinePart { Both = 1, Outline = 2, Glyph = 3 }

    /// <summary>
    /// The normal of an outlined glyph from an atlas entry that carries its outline's coverage (glyph variants
    /// only): x the unit (1, 2 or <see cref="OwnTextureUnit"/>), y the outline's alpha byte and the part drawn,
    /// z the outline's RGB bytes.
    /// </summary>
    public static Vector3 OutlinedGlyph(int unit, Raylib_cs.Color outline, OutlinePart part) =>
        new(2f * unit, 2f * (outline.A + 256f * (int)part), outline.R + 256f * outline.G + 65536f * outline.B);

    private static int Byte(float f) => Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    /// <summary>Puts the plain variant on for the frame's drawing.</summary>
    public void BeginFrame()
    {
        current = plain;
        if (plain != null) Raylib.BeginShaderMode(plain.Shader);
    }

    public void EndFrame()
    {
        if (plain != null) Raylib.EndShaderMode();
        current = null;
    }

    /// <summary>
    /// Binds the text atlases to the plain shader's extra units. Raylib clears those units at every
    /// flush, so this follows each one.
    /// </summary>
    public void BindGlyphUnits(uint small, int smallW, int smallH, uint large, int largeW, int largeH)
    {
        var p = current;
        if (p == null) return;
        if (small != 0 && p.GlyphSmallLocation >= 0)
            Raylib.SetShaderValueTexture(p.Shader, p.GlyphSmallLocation, new Texture2D { Id = small, Width = smallW, Height = smallH, Mipmaps = 1 });
        if (large != 0 && p.GlyphLargeLocation >= 0)
            Raylib.SetShaderValueTexture(p.Shader, p.GlyphLargeLocation, new Texture2D { Id = large, Width = largeW, Height = largeH, Mipmaps = 1 });
    }

    /// <summary>Switches to a named shader (the caller flushed first) and sets the material's uniforms.</summary>
    public void Begin(Program p, Material m, float textureWidth, float textureHeight, Vector4 regionUv)
    {
        Raylib.BeginShaderMode(p.Shader);
        Switches += 2;
        var ps = p.Params;
        for (int i = 0; i < ps.Length; i++)
        {
            if (ps[i].Location < 0) continue;
            if (ps[i].IsColor)
            {
                // Four-float parameters come as a vector or as a colour.
                var c = m.GetColor(ps[i].Name, new Engine.Mathematics.Color(0, 0, 0, ps[i].Neutral));
                var v4 = m.HasVector(ps[i].Name) ? m.GetVector(ps[i].Name) : new Vector4(c.R, c.G, c.B, c.A);
                Raylib.SetShaderValue(p.Shader, ps[i].Location, v4, ShaderUniformDataType.Vec4);
            }
            else
            {
                float v = m.GetFloat(ps[i].Name, ps[i].Neutral);
                if (ps[i].IsFlash) v *= Accessibility.FlashStrength;
                Raylib.SetShaderValue(p.Shader, ps[i].Location, v, ShaderUniformDataType.Float);
            }
        }
        if (p.TexSizeLocation >= 0)
            Raylib.SetShaderValue(p.Shader, p.TexSizeLocation, new Vector2(textureWidth, textureHeight), ShaderUniformDataType.Vec2);
        if (p.ScreenSizeLocation >= 0)
            Raylib.SetShaderValue(p.Shader, p.ScreenSizeLocation, ScreenSize, ShaderUniformDataType.Vec2);
        if (p.RegionLocation >= 0)
            Raylib.SetShaderValue(p.Shader, p.RegionLocation, regionUv, ShaderUniformDataType.Vec4);
    }

    /// <summary>Returns to the sprite shader once what used the named one is drawn (the caller flushed).</summary>
    public void End()
    {
        if (current != null) Raylib.BeginShaderMode(current.Shader);
        else Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        foreach (var p in programs.Values)
            if (p.Shader.Id != 0) Raylib.UnloadShader(p.Shader);
        programs.Clear();
        for (int i = 0; i < variants.Length; i++)
        {
            if (variants[i] is { } v && v.Shader.Id != 0) Raylib.UnloadShader(v.Shader);
            variants[i] = null;
        }
        plain = current = null;
    }
}
