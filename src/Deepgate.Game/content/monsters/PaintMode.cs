namespace Deepgate.Game.Content.Monsters;

/// <summary>How a shape treats the pixels it covers.</summary>
public enum PaintMode
{
    /// <summary>Paints over everything.</summary>
    Always,
    /// <summary>Only over pixels already painted with a shaded material (belly, spots, stripes).</summary>
    Over,
    /// <summary>Only into empty pixels (things behind the body).</summary>
    Behind,
}
