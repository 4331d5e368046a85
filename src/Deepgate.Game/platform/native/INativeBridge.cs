namespace Deepgate.Game.PlatformServices;

/// <summary>The native layer's message bridge.</summary>
public interface INativeBridge
{
}
