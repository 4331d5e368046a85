using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Engine.Tiles;

/// <summary>
/// What a tile layer cell shows. Tiles are shared data: one <see cref="Tile"/> is placed in many cells
/// (and copied layers share it), so changing its sprite or colour changes every cell that uses it.
/// </summary>
public class Tile
{
    public string Name = "";
    public Sprite? Sprite;
    public Color Color = Color.White;

    public Tile() { }

    public Tile(string name, Sprite? sprite = null)
    {
        Name = name;
        Sprite = sprite;
    }

    public override string ToString() => $"Tile({Name})";
}
