using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Tweens;

/// <summary>Something whose colour a tween can animate (UI images and labels).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something whose text a tween can type out (labels).</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
