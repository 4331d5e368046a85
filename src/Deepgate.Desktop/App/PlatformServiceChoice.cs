using Deepgate.Desktop.Cli;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Time;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Desktop.App;

/// <summary>
/// Which stand-in serves each platform service in this run. Runs nobody watches (headless, the bot) never
/// reach the network and never wait for a person.
/// </summary>
public static class PlatformServiceChoice
{
    public const int UnattendedAge = 18;

    /// <summary>The --time-server value that plays on the system clock alone.</summary>
    public const string NoTimeServer = "off";

    /// <summary>
    /// --time-server when given and allowed ("off": the system clock); a simulated clock for unattended runs;
    /// else the settings' server.
    /// </summary>
    public static ITimeSource Time(DesktopOptions o)
    {
        if (string.Equals(o.TimeServer, NoTimeServer, StringComparison.OrdinalIgnoreCase))
        {
            Log.Info("network clock: --time-server off, the system clock is the time source");
            return new SystemClockTimeSource(TimeProvider.System);
        }
        if (o.TimeServer != null)
        {
            var uri = TimeServerAddress.Check(o.TimeServer, out string? why);
            if (uri != null)
            {
                Log.Info("network clock: time server " + uri);
                return new HttpTimeSource(uri);
            }
            Log.Error("### --time-server " + o.TimeServer + " refused: " + why + "; the network clock stays offline");
            return new OfflineTimeSource("the time server was refused", TimeZoneInfo.Local);
        }
        if (Unattended(o))
        {
            Log.Info("network clock: simulated (this run stays off the network)");
            return new SimulatedTimeSource(static () => GameTime.UnscaledTimeAsDouble);
        }
        return new HttpTimeSource(null);
    }

    /// <summary>
    /// What stands in while the time server cannot be reached: the system clock in a window, so a desktop
    /// plays offline; nothing in unattended runs, which stay on their own clock.
    /// </summary>
    public static ITimeSource? OfflineTime(DesktopOptions o)
    {
        if (Unattended(o) || string.Equals(o.TimeServer, NoTimeServer, StringComparison.OrdinalIgnoreCase)) return null;
        return new SystemClockTimeSource(TimeProvider.System);
    }

    /// <summary>--age when given; 18 for unattended runs; else the dialog that asks once per player.</summary>
    public static IAgeService Age(DesktopOptions o, string dataDirectory)
    {
        if (o.Age is int age) return new FixedAgeService(age);
        if (Unattended(o)) return new FixedAgeService(UnattendedAge);
        var store = new AgeAnswerStore(Path.Combine(dataDirectory, AgeAnswerStore.FileName));
        return new DialogAgeService(store, DateTime.Now.Year);
    }

    private static bool Unattended(DesktopOptions o) => o.Headless || o.Autoplay;
}
