using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// Textured quads through a Raylib render batch of our own, so the frame's draw calls can be counted:
/// the batch is watched after every quad (its depth only grows until it is flushed, and every texture
/// change opens a new draw call in it).
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    public const int Elements = 8192;

    private RenderBatch* batch;
    private float lastDepth = float.MaxValue;
    private int lastCounter;
    private uint lastTexture = uint.MaxValue;
    private QuadRecorder? recorder;

    /// <summary>Draw calls, texture changes between draw calls and flushes since <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }
    public int TextureChanges { get; private set; }
    public int Flushes { get; private set; }
    public int QuadCount { get; private set; }

    /// <summary>What the next quads are (kinds below), for telling where the draw calls come from.</summary>
    public int Kind;
    public const int KindFlat = 0, KindSprite = 1, KindGlyph = 2, KindCount = 3;

    /// <summary>Texture changes by the kind of quad before and after [from * KindCount + to].</summary>
    public readonly int[] ChangesByKind = new int[KindCount * KindCount];

    /// <summary>Flushes by reason: asked for by name (clip, shader, glyph upload), else "batch full".</summary>
    public readonly Dictionary<string, int> FlushesByReason = new(StringComparer.Ordinal);

    private string? pendingReason;
    private int lastKind;

    /// <summary>Called after every flush, so state that a flush clears (extra texture units) is set again.</summary>
    public Action? Flushed;

    public QuadBatch()
    {
        batch = (RenderBatch*)NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(1, Elements);
        AttachNormals();
    }

    // Raylib uploads the normal buffer of a batch but wires it to the default shader's normal input,
    // which that shader lacks; the sprite shader reads it at the standard normal location.
    private const uint NormalLocation = 2;
    private const int GlFloat = 0x1406;

    private void AttachNormals()
    {
        for (int i = 0; i < batch->BufferCount; i++)
        {
            ref var vb = ref batch->VertexBuffer[i];
            if (!Rlgl.EnableVertexArray(vb.VaoId)) continue;
            Rlgl.EnableVertexBuffer(vb.VboId[2]);
            Rlgl.SetVertexAttribute(NormalLocation, 3, GlFloat, false, 0, 0);
            Rlgl.EnableVertexAttribute(NormalLocation);
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
        }
    }

    /// <summary>The texture of the draw call being filled.</summary>
    public uint CurrentTexture => batch->Draws[batch->DrawCounter - 1].TextureId;

    /// <summary>Makes this batch the active one and starts counting.</summary>
    public void BeginFrame(QuadRecorder? record = null)
    {
        Rlgl.SetRenderBatchActive(batch);
        DrawCalls = TextureChanges = Flushes = QuadCount = 0;
        lastDepth = float.MaxValue;
        lastCounter = 0;
        lastTexture = uint.MaxValue;
        Array.Clear(ChangesByKind);
        FlushesByReason.Clear();
        recorder = record;
        recorder?.Clear();
    }

    /// <summary>Draws what is pending, counts it and returns to Raylib's own batch.</summary>
    public void EndFrame()
    {
        Flush("frame end");
        Rlgl.SetRenderBatchActive(null);
        recorder = null;
    }

    /// <summary>
    /// Maps the texture region (u0,v0)-(u1,v1) onto the corners p0..p3 (the region's top-left, top-right,
    /// bottom-right, bottom-left). Corners may come in any winding (flipped sprites): culling is off.
    /// The normal carries per-quad shader parameters.
    /// </summary>
    public void Draw(uint texture, float u0, float v0, float u1, float v1,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, Vector3 normal = default)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.End();
        WriteNormal(normal);
        QuadCount++;
        recorder?.Add(u0, v0, u1, v1, p0, p1, p2, p3, color);
        Observe();
    }

    /// <summary>An axis-aligned quad.</summary>
    public void Draw(uint texture, float u0, float v0, float u1, float v1, float x, float y, float w, float h, Color color, Vector3 normal = default) =>
        Draw(texture, u0, v0, u1, v1, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h), color, normal);

    /// <summary>Draws what is pending now (before a state change that applies to the whole batch); the reason is counted.</summary>
    public void Flush(string reason)
    {
        pendingReason = reason;
        Rlgl.DrawRenderBatchActive();
        Observe();
    }

    // rlNormal3f scales the normal to unit length, which would lose the numbers it carries: they are
    // written straight into the four vertices just added (the batch's vertex count is the sum over its
    // draw calls).
    private void WriteNormal(Vector3 n)
    {
        int total = 0;
        for (int i = 0; i < batch->DrawCounter; i++) total += batch->Draws[i].VertexCount + batch->Draws[i].VertexAlignment;
        float* p = batch->VertexBuffer[batch->CurrentBuffer].Normals + 3 * (total - 4);
        for (int v = 0; v < 4; v++)
        {
            p[3 * v] = n.X;
            p[3 * v + 1] = n.Y;
            p[3 * v + 2] = n.Z;
        }
    }

    private void Observe()
    {
        float depth = batch->CurrentDepth;
        int counter = batch->DrawCounter;
        ref var last = ref batch->Draws[counter - 1];
        bool empty = counter == 1 && last.VertexCount == 0;
        if (depth < lastDepth || (depth == lastDepth && empty && lastCounter > 0))
        {
            // Flushed since the last look: the draw calls seen so far went to the GPU.
            if (lastCounter > 0)
            {
                DrawCalls += lastCounter;
                Flushes++;
                string why = pendingReason ?? "batch full";
                FlushesByReason[why] = FlushesByReason.GetValueOrDefault(why) + 1;
            }
            lastCounter = 0;
            Flushed?.Invoke();
        }
        pendingReason = null;
        if (!empty && counter != lastCounter)
        {
            if (last.TextureId != lastTexture)
            {
                TextureChanges++;
                if (lastTexture != uint.MaxValue) ChangesByKind[lastKind * KindCount + Kind]++;
            }
            lastTexture = last.TextureId;
        }
        if (!empty) lastKind = Kind;
        lastCounter = empty ? 0 : counter;
        lastDepth = depth;
    }

    public void Dispose()
    {
        if (batch == null) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
