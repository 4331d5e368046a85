namespace Deepgate.Game.PlatformServices;

/// <summary>The video ad service.</summary>
public interface IAdService
{
}
