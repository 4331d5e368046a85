namespace Deepgate.Game.PlatformServices.Age;

/// <summary>What the age-check service is initialised with: the game id it issued, and its own login and account switch turned off.</summary>
public sealed record AgeCheckConfig(string GameId, bool UseServiceLogin = false, bool ShowSwitchAccount = false);
