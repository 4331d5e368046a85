/*
 * Keeps a frame's quads in submission order in an array reused between frames: when a recorder is
 * passed to QuadBatch.BeginFrame, it is cleared there and each Draw adds one entry.
 */
using System.Numerics;
using Raylib_cs;

namespace Deepgate.Desktop.Drawing;

/// <summary>The quads of one frame as submitted (texture coordinates, corners, colour), for replaying them.</summary>
public sealed class QuadRecorder
{
    public struct Quad
    {
        public float U0, V0, U1, V1;
        public Vector2 P0, P1, P2, P3;
        public Color Color;
    }

    private Quad[] quads = new Quad[4096];

    public int Count { get; private set; }

    /// <summary>
    /// Refers into the current array, so don't hold it across Add, which may move the quads to a
    /// larger one.
    /// </summary>
    public ref Quad this[int i] => ref quads[i];

    public void Clear() => Count = 0;

    public void Add(float u0, float v0, float u1, float v1, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color)
    {
        if (Count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        quads[Count++] = new Quad { U0 = u0, V0 = v0, U1 = u1, V1 = v1, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Color = color };
    }
}
