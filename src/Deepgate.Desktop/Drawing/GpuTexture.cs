namespace Deepgate.Desktop.Drawing;

/// <summary>
/// Where an engine texture lives on the GPU: a GL texture and, on an atlas page, the texel offset of
/// its slot. Texture coordinates are (offset + texel) × inverse size.
/// </summary>
public readonly record struct GpuTexture(uint Id, int X, int Y, float InverseWidth, float InverseHeight, bool OnPage);
