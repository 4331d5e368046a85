using System.Collections;
using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Time;

namespace Deepgate.Game.State;

/// <summary>
/// The game trusts a web server's clock, not the device's. Once a minute this saves the record and asks the
/// time server for its Date; a minute later the time that passed becomes stamina and adventurer experience,
/// and the daily reset point (06:00 local) moves on once more than 24 hours have gone by. Clock values are
/// local seconds: a plain calendar difference of the local wall clock from 1970-01-01 00:00.
/// </summary>
public sealed class NetworkClock
{
    public const float FirstWait = 5f;
    public const float CycleWait = 60f;
    public const string NetworkErrorText = "网络出错";
    public const float NetworkErrorSeconds = 1.2f;
    public const string NoDateText = "没有获取到key为DATE对应的Value值...";
    public const string BadDateText = "时间转换错误...";
    public const int DailyDraws = 3;

    private const string OffsetFormat = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
    private const string GmtFormat = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
    private static readonly DateTime Epoch = new(1970, 1, 1);

    private readonly LoadManager load;
    private readonly ITimeSource? source;
    private readonly ITimeSource? standIn;
    private readonly ClockPlausibility judge = new();
    private bool fetchInFlight;
    private bool toldNoSource;
    private bool serverFailing;
    private bool errorToastOwed;

    /// <summary>
    /// Raised at every tick that found a network time, after stamina and experience moved: the daily panel
    /// listens here while it exists and refreshes itself.
    /// </summary>
    public event Action? DayPanelRefresh;

    /// <param name="source">The time server.</param>
    /// <param name="standIn">Asked while the server cannot be reached (the system clock in a window); none: the clock stands still.</param>
    public NetworkClock(LoadManager load, ITimeSource? source, ITimeSource? standIn = null)
    {
        this.load = load;
        this.source = source;
        this.standIn = standIn;
    }

    /// <summary>Whether a fetch has been sent and its answer not yet read.</summary>
    public bool FetchInFlight => fetchInFlight;

    /// <summary>Whether the time server failed at its latest fetch (and the stand-in, if any, answers instead).</summary>
    public bool ServerFailing => serverFailing;

    /// <summary>Starts the clock cycle; the first tick comes after <see cref="FirstWait"/> seconds.</summary>
    public void Begin() => load.StartRoutine(TimeListening(FirstWait));

    /// <summary>One clock cycle after another: fetch at once, wait (scaled time), tick, then again every minute.</summary>
    public IEnumerator TimeListening(float waitTime)
    {
        while (true)
        {
            load.StartRoutine(GetWebTime());
            yield return new WaitForSeconds(waitTime);
            if (load.time != 0) Tick();
            waitTime = CycleWait;
        }
    }

    /// <summary>
    /// Saves, fetches the network time and reads the answer on the main thread. When the server cannot be
    /// reached the stand-in answers instead, under the same rules.
    /// </summary>
    public IEnumerator GetWebTime()
    {
        load.SaveData();
        if (source == null)
        {
            if (!toldNoSource) Log.Info("network clock: this run has no time source; nothing regenerates");
            toldNoSource = true;
            yield break;
        }
        if (fetchInFlight)
        {
            Log.Warn("network clock: the last time fetch has not come back; this minute only saves");
            yield break;
        }

        fetchInFlight = true;
        TimeAnswer? answer = null;
        Ask(source, a => answer = a);
        while (answer == null) yield return null;
        var from = source;
        if (answer.Finished) ServerAnswered();
        else
        {
            ServerFailed(answer.Error);
            if (standIn != null)
            {
                answer = null;
                Ask(standIn, a => answer = a);
                while (answer == null) yield return null;
                from = standIn;
            }
        }
        fetchInFlight = false;
        Read(answer, from);
    }

    /// <summary>
    /// The network error is told once per spell of failures, and only on the menu while nothing holds the game
    /// paused (a battle, a tutorial step, a popup that froze time): called every frame.
    /// </summary>
    public void ShowOwedError()
    {
        if (!errorToastOwed) return;
        var ui = UIManager.Instantiate;
        if (ui == null || ui.canvas == null || GameTime.TimeScale == 0f || PauseHolders.Any()) return;
        if (ui.mainUI == null || !ui.mainUI.ActiveInHierarchy || (ui.battleUI != null && ui.battleUI.ActiveInHierarchy)) return;
        errorToastOwed = false;
        Log.Info("network clock: the player is told " + NetworkErrorText);
        ui.ShowPopupMessage(NetworkErrorText, NetworkErrorSeconds);
    }

    private static void Ask(ITimeSource from, Action<TimeAnswer> done)
    {
        var queue = World.Current.MainThread;
        Task<TimeAnswer> task;
        try { task = from.FetchAsync(); }
        catch (Exception e) { task = Task.FromResult(TimeAnswer.Failed(e.Message)); }
        task.ContinueWith(t =>
        {
            var a = t.IsCompletedSuccessfully ? t.Result : TimeAnswer.Failed(t.Exception?.GetBaseException().Message ?? "cancelled");
            queue.Post(() => done(a));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void ServerFailed(string? why)
    {
        if (serverFailing) return;
        serverFailing = true;
        errorToastOwed = true;
        Log.Warn("network time fetch failed: " + why + (standIn != null
            ? "; the system clock stands in until the time server answers again"
            : "; the clock stands still until the time server answers again"));
    }

    private void ServerAnswered()
    {
        if (!serverFailing) return;
        serverFailing = false;
        errorToastOwed = false;
        Log.Info("network clock: the time server answers again and takes over");
    }

    private void Read(TimeAnswer answer, ITimeSource from)
    {
        if (!answer.Finished)
        {
            if (from == standIn) Log.Warn("### the stand-in clock failed too: " + answer.Error);
            return;
        }
        if (string.IsNullOrEmpty(answer.Date))
        {
            Log.Error(NoDateText);
            return;
        }
        var d = FormattingGMT(answer.Date, from.LocalZone);
        if (d == null) return;
        if (!judge.Judge(GetTimeStamp(d.Value), GameTime.UnscaledTimeAsDouble, load.mainData.phTime))
        {
            Log.Warn("### network time " + answer.Date + " is too far from the last good one; held until a second answer agrees");
            return;
        }
        ApplyDate(load, answer.Date, d.Value);
    }

    /// <summary>
    /// Takes a trusted network time: the clock values, then the daily reset when it is due. A stamina tick or a
    /// reset point stored later than this time (left by a wrong answer) is pulled back to it, granting nothing,
    /// so that regeneration and the daily reset go on from here.
    /// </summary>
    public static void ApplyDate(LoadManager load, string header, DateTime d)
    {
        var data = load.mainData;
        var six = new DateTime(d.Year, d.Month, d.Day, 6, 0, 0);
        load.time = GetTimeStamp(d);
        load.time6 = GetTimeStamp(six);
        if (data.phTime > load.time)
        {
            Log.Warn("### the last stamina tick " + data.phTime + " lies after the network time " + load.time + "; pulled back to it");
            data.phTime = load.time;
        }
        if (data.oneDayTime > load.time6)
        {
            Log.Warn("### the reset point " + data.oneDayTime + " lies after today's " + load.time6 + "; pulled back to it");
            data.oneDayTime = load.time6;
        }
        load.updateTime = (float)(load.time - data.oneDayTime) / -3600f + 24f;
        if (load.updateTime < 0f)
        {
            data.oneDayTime = load.time6;
            data.ch_nubmer = DailyDraws;
            data.showKey = true;
        }
        Log.Info(header + ",网络时间：" + Text(d) + "," + load.time + "," + Text(six) + "," + load.time6);
    }

    /// <summary>
    /// The minute tick: the time since the last tick becomes stamina and experience. It marks nothing: the fetch
    /// that follows at once saves the record, as every fetch does.
    /// </summary>
    private void Tick()
    {
        var data = load.mainData;
        AddElapsed(data, load.time, load.ph);
        UIManager.Instantiate?.ChangePhNumber(0);
        DayPanelRefresh?.Invoke();
        if (data.oneDayTime == 0) data.oneDayTime = load.time6;
    }

    /// <summary>
    /// Whole minutes since <c>phTime</c> add one stamina each (then capped) and <c>ch_Level</c> × 10 experience.
    /// A clock that went back adds nothing and leaves <c>phTime</c> where it was, so nothing is counted twice
    /// when it catches up; the experience stops at its largest value instead of wrapping.
    /// </summary>
    public static void AddElapsed(MainData data, long time, int cap)
    {
        if (data.phTime == 0) data.phTime = time;
        long elapsed = Math.Max(0L, time - data.phTime);
        data.ph = ClampToInt((Int128)data.ph + elapsed / 60);
        Int128 gain = (Int128)elapsed * Math.Max(0, data.ch_Level) / 6;
        data.ch_exp = ClampToInt(data.ch_exp + gain);
        if (time > data.phTime) data.phTime = time;
        if (data.ph > cap) data.ph = cap;
    }

    /// <summary>
    /// The Date header as a local time. A numeric offset ("+0000") and the usual "GMT" form are read exactly
    /// as universal time; anything else goes to the general parser. Null (logged) when it cannot be read.
    /// </summary>
    public static DateTime? FormattingGMT(string gmt, TimeZoneInfo zone)
    {
        string text = gmt;
        string format = "";
        if (text.Contains("+0", StringComparison.Ordinal))
        {
            text = text.Replace("GMT", "", StringComparison.Ordinal);
            format = OffsetFormat;
        }
        if (text.ToUpperInvariant().Contains("GMT", StringComparison.Ordinal)) format = GmtFormat;

        if (format.Length > 0)
        {
            if (DateTime.TryParseExact(text.Trim(), format, CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc))
                return TimeZoneInfo.ConvertTimeFromUtc(utc, zone);
        }
        else if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var any))
        {
            return any.Kind switch
            {
                DateTimeKind.Utc => TimeZoneInfo.ConvertTimeFromUtc(any, zone),
                DateTimeKind.Local => TimeZoneInfo.ConvertTimeFromUtc(any.ToUniversalTime(), zone),
                _ => any,
            };
        }
        Log.Error(BadDateText + " " + gmt);
        return null;
    }

    /// <summary>Whole seconds from 1970-01-01 00:00 to <paramref name="d"/> as a calendar difference, truncated toward zero.</summary>
    public static long GetTimeStamp(DateTime d) => (d.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;

    private static int ClampToInt(Int128 v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;

    private static string Text(DateTime d) => d.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
