namespace Deepgate.Game.PlatformServices;

/// <summary>The network time source.</summary>
public interface ITimeSource
{
}
