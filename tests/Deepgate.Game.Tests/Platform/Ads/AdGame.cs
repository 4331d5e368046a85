/*
 * Wraps a MenuGame for the video tests, booting it with the ad service a test passes in and a
 * native layer the test can send messages through. It gives short access to the game's singletons,
 * its log, message popup and music, and disposing it disposes the menu.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Native;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Menu;

namespace Deepgate.Game.Tests.Platform.Ads;

/// <summary>The menu with a video service and a native layer the test controls.</summary>
public sealed class AdGame : IDisposable
{
    public readonly MenuGame Menu;
    /// <summary>
    /// Field initialisers run before the constructor body, so this exists when the services are put
    /// together.
    /// </summary>
    public readonly NativeLayerStandIn Native = new();

    public AdGame(IAdService ads)
    {
        Menu = new MenuGame(services: new GameServices { Ads = ads, Native = Native });
    }

    public MainData Data => Menu.Data;
    public LoadManager Load => LoadManager.Instantiate!;
    public SDKManager Sdk => SDKManager.Instantiate!;

    public void Step(int frames = 1) => Menu.Harness.Step(frames);

    /// <summary>Log lines since <paramref name="from"/> (an earlier <c>Log.Recent.Count</c>) that start with a text.</summary>
    public static int Lines(int from, string start)
    {
        // The earlier count doubles as the index of the first newer line, which holds as long as
        // Recent only grows in between.
        int n = 0;
        for (int i = from; i < Log.Recent.Count; i++)
            if (Log.Recent[i].Text.StartsWith(start, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Start of the log line written for a granted reward; tests count these lines to tell one
    /// grant from two.
    /// </summary>
    public const string Granted = "video reward granted";

    public string? Message() => Menu.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    public static string? Music() => AudioManager.Instantiate!.Player!.Clip?.Name;

    public void Dispose() => Menu.Dispose();
}
