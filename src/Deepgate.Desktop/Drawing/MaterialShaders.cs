using System.Numerics;
using System.Text;
using Deepgate.Engine;
using Raylib_cs;
using Material = Deepgate.Engine.Material;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// Shaders for sprite materials, by <see cref="Material.Shader"/> name ("" is the plain sprite, which
/// gets the effect shader only while one of its effects is on). Each shader lists the material
/// parameters it reads and their neutral values; Raylib's batch is flushed around every draw that
/// uses one, since uniforms apply to the whole pending batch.
/// </summary>
public sealed unsafe class MaterialShaders : IDisposable
{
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
        internal int TexSizeLocation, RegionLocation, ScreenSizeLocation;

        /// <summary>Named shaders run for every sprite that names them; the plain one only when needed.</summary>
        internal bool AlwaysOn;
    }

    private readonly Dictionary<string, Program> programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownReported = new(StringComparer.Ordinal);
    private Program? plain;

    /// <summary>The frame's size in pixels, for shaders that place things on the screen.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Compiles the built-in shaders; one that fails is logged and its effects are skipped.</summary>
    public void LoadBuiltIns()
    {
        plain = Compile("", ShaderSources.Sprite, alwaysOn: false,
            ("_Threshold", false, 0f), ("_BeAttack", false, 0f), ("_OutlineColor", true, 0f));
        if (plain != null) programs[""] = plain;
        Compile("GuideMask", ShaderSources.GuideMask, alwaysOn: true,
            ("_MaskType", false, 0f), ("_Blur", false, 0f), ("_Origin", true, 0f), ("_Veil", false, 0f));
    }

    /// <summary>
    /// Adds a named shader. Each parameter is (name, is a colour, neutral value); colours are neutral when
    /// their alpha is zero.
    /// </summary>
    public Program? Compile(string name, string fragmentSource, bool alwaysOn, params (string Name, bool IsColor, float Neutral)[] parameters)
    {
        var bytes = Encoding.UTF8.GetBytes(fragmentSource + "\0");
        Shader shader;
        fixed (byte* fs = bytes) shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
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
        if (name.Length > 0) programs[name] = program;
        return program;
    }

    /// <summary>The shader a material needs, or null for the plain batched path.</summary>
    public Program? Resolve(Material? m)
    {
        if (m == null) return null;
        if (!programs.TryGetValue(m.Shader, out var p))
        {
            if (m.Shader.Length > 0 && unknownReported.Add(m.Shader)) Log.Warn($"no shader named \"{m.Shader}\"; drawn as a plain sprite");
            p = plain;
            if (p == null) return null;
        }
        if (p.AlwaysOn) return p;
        var ps = p.Params;
        for (int i = 0; i < ps.Length; i++)
        {
            if (ps[i].IsColor)
            {
                if (m.HasColor(ps[i].Name) && m.GetColor(ps[i].Name).A > 0f) return p;
            }
            else if (m.HasFloat(ps[i].Name) && m.GetFloat(ps[i].Name) != ps[i].Neutral)
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>Flushes the batch, switches to the shader and sets the material's uniforms.</summary>
    public void Begin(Program p, Material m, float textureWidth, float textureHeight, Vector4 regionUv)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(p.Shader);
        var ps = p.Params;
        for (int i = 0; i < ps.Length; i++)
        {
            if (ps[i].Location < 0) continue;
            if (ps[i].IsColor)
            {
                // Four-float parameters come as a vector or as a colour.
                var c = m.GetColor(ps[i].Name, new Engine.Color(0, 0, 0, ps[i].Neutral));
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

    /// <summary>Draws what used the shader and returns to the default one.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        foreach (var p in programs.Values)
            if (p.Shader.Id != 0) Raylib.UnloadShader(p.Shader);
        programs.Clear();
        plain = null;
    }
}
