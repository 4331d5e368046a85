namespace Deepgate.Game.PlatformServices;

/// <summary>The age-check service.</summary>
public interface IAgeService
{
}
