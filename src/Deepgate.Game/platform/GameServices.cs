using Deepgate.Engine.Hosting;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.PlatformServices.Native;
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Game.PlatformServices;

/// <summary>
/// What a phone would provide, one small interface each, chosen by the host: the desktop launcher fills
/// it with the window's stand-ins, tests with scripted fakes. Reached in the game as
/// <see cref="GameEntry.Services"/>; a new run starts from the record it was given, never from a leftover.
/// The desktop hands it to the world with the engine's backends (<see cref="HostBackends.Services"/>), which
/// also hold the clipboard and the link opener.
/// </summary>
public sealed record GameServices : IPlatformServices
{
    /// <summary>The network time source (Date header of an HTTPS answer).</summary>
    public ITimeSource? Time { get; init; }

    /// <summary>Asked while <see cref="Time"/> cannot be reached (the system's UTC clock in a window); none: the clock stands still.</summary>
    public ITimeSource? OfflineTime { get; init; }

    /// <summary>The video ad service.</summary>
    public IAdService? Ads { get; init; }

    /// <summary>The native layer's message bridge.</summary>
    public INativeBridge? Native { get; init; }

    /// <summary>The age-check service.</summary>
    public IAgeService? Age { get; init; }

    /// <summary>The window's options (none headless: the settings tab then leaves them out).</summary>
    public IDisplayOptions? Display { get; init; }

    /// <summary>
    /// The device's wall clock, read only for stamps outside play (a new player's id, the name of a
    /// save moved aside); game logic counts on the world's clock and the time source instead.
    /// </summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
