using System.Globalization;
using System.Security.Cryptography;
using Deepgate.Desktop.Cli;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.State;

namespace Deepgate.Desktop.Replay;

/// <summary>
/// What --record and a replayed recording add to a run, for both runners: the recording's settings put on
/// the options, the data files it started from put back, the services swapped for recorded ones or wrapped
/// to be recorded, and the frame hooks the input and the loops call.
/// </summary>
public sealed class RecordReplay
{
    /// <summary>Where a replay plays when no --data-dir is given: beside the player's own save, never on it.</summary>
    public const string PlaybackFolder = "replays/playback";

    private RecordingTimeSource? recordingTime;
    private RecordingTimeSource? recordingOffline;
    private ReplayTimeSource? replayTime;

    private RecordReplay(RunRecording? replay, string? replayPath)
    {
        Replay = replay;
        ReplayPath = replayPath;
    }

    /// <summary>The recording being replayed, if any.</summary>
    public RunRecording? Replay { get; }
    public string? ReplayPath { get; }

    /// <summary>The recorder of this run, once opened.</summary>
    public RunRecorder? Recorder { get; private set; }

    /// <summary>
    /// Reads --input; when it is a recording, its settings replace the command line's (seed, size, videos, age,
    /// the bot) and the run stops where it stopped. A run to be recorded (--record, and every window run for
    /// F9) gets a seed if it has none.
    /// </summary>
    public static RecordReplay Prepare(ref DesktopOptions o)
    {
        RunRecording? replay = null;
        if (o.InputScriptPath != null) replay = RunRecording.TryLoad(o.InputScriptPath, out _);
        if (replay != null)
        {
            var s = replay.Settings;
            o = o with
            {
                Seed = s.Seed,
                Size = (s.Width, s.Height),
                Ads = s.Ads == "card" ? null : CommandLine.TryParseAds(s.Ads, out var outcome) ? outcome : AdOutcome.Complete,
                Age = s.Age,
                Autoplay = s.AutoplayStage != null,
                Stage = s.AutoplayStage,
                Weapons = s.Weapons.Length > 0 ? Deepgate.Game.Autoplay.BotArmoury.Parse(s.Weapons, out _) : null,
                Frames = o.Frames ?? replay.EndFrame,
                DataDirectory = o.DataDirectory ?? Path.Combine(GameEntry.DefaultDataDirectory(), PlaybackFolder),
            };
        }
        else if ((o.RecordPath != null || !o.Headless) && o.Seed == null)
        {
            o = o with { Seed = RandomNumberGenerator.GetInt32(int.MaxValue) };
        }
        return new RecordReplay(replay, replay != null ? Path.GetFullPath(o.InputScriptPath!) : null);
    }

    /// <summary>
    /// Puts the recorded run's save and age answers into the data directory (an existing different save in a
    /// directory the player named is first moved aside); false (logged) when the replay cannot start.
    /// </summary>
    public bool RestoreData(string dataDirectory, bool namedByPlayer)
    {
        if (Replay == null) return true;
        if (DataDirectoryLock.InUse(dataDirectory))
        {
            Log.Error(DataDirectoryLock.InUseMessage(dataDirectory));
            return false;
        }
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return Restore(Replay.Settings.SaveKept, ReplayPath + RunRecorder.SaveSuffix, Path.Combine(dataDirectory, RunRecorder.SaveFileName), namedByPlayer)
                && Restore(Replay.Settings.AgeAnswersKept, ReplayPath + RunRecorder.AgeAnswersSuffix, Path.Combine(dataDirectory, AgeAnswerStore.FileName), namedByPlayer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("### cannot put the recorded run's data into " + dataDirectory + ": " + e.Message);
            return false;
        }
    }

    private static bool Restore(bool kept, string copy, string target, bool namedByPlayer)
    {
        if (kept && !File.Exists(copy))
        {
            Log.Error("### the recording started from a save kept beside it as " + copy + ", which is missing; it cannot be replayed");
            return false;
        }
        if (File.Exists(target))
        {
            bool same = kept && File.ReadAllBytes(target).AsSpan().SequenceEqual(File.ReadAllBytes(copy));
            if (same) return true;
            if (namedByPlayer)
            {
                string aside = target + ".before-replay-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                File.Move(target, aside);
                Log.Info("replay: the data directory's " + Path.GetFileName(target) + " was moved aside to " + aside);
            }
            else
            {
                File.Delete(target);
            }
        }
        if (kept) File.Copy(copy, target);
        return true;
    }

    /// <summary>The run's services with the recorded ones in place (replay) and the recorded ones wrapped (record).</summary>
    public GameServices Services(GameServices s, DesktopOptions o, IReadOnlyList<string>? keyLines)
    {
        if (Replay is { } r)
        {
            var zone = ReadZone(r.Settings.Zone);
            replayTime = new ReplayTimeSource(r, zone);
            s = s with
            {
                Time = replayTime,
                // Both sources' answers were written down in the order the clock asked for them.
                OfflineTime = r.Settings.OfflineClock ? replayTime : null,
                WallClock = new ReplayWallClock(r),
                Ads = r.Settings.Ads == "card" ? new SponsorCardAdService() : s.Ads,
                Age = r.Settings.Age == null
                    ? new DialogAgeService(new AgeAnswerStore(Path.Combine(App.GameLauncher.DataDirectory(o), AgeAnswerStore.FileName)), r.Settings.AskYear)
                    : s.Age,
                Display = s.Display ?? (r.Settings.Window ? new ReplayDisplayOptions(keyLines ?? []) : null),
            };
        }
        if (Recorder != null)
        {
            recordingTime = s.Time != null ? new RecordingTimeSource(s.Time, Recorder) : null;
            recordingOffline = s.OfflineTime != null ? new RecordingTimeSource(s.OfflineTime, Recorder) : null;
            s = s with { Time = recordingTime, OfflineTime = recordingOffline, WallClock = new RecordingWallClock(s.WallClock, Recorder) };
        }
        return s;
    }

    private static TimeZoneInfo ReadZone(string serialized)
    {
        try { return TimeZoneInfo.FromSerializedString(serialized); }
        catch (Exception e) when (e is ArgumentException or System.Runtime.Serialization.SerializationException)
        {
            Log.Warn("### replay: the recorded time zone cannot be read; counting in UTC");
            return TimeZoneInfo.Utc;
        }
    }

    /// <summary>Opens the recorder on <paramref name="path"/> with the settings this run has; false when it cannot write.</summary>
    public bool StartRecording(string path, DesktopOptions o, string dataDirectory, GameServices unwrapped, bool window, bool required = true)
    {
        var (w, h) = App.GameLauncher.ScreenSize(o);
        var settings = new RunSettings
        {
            Seed = o.Seed ?? 0,
            Width = w,
            Height = h,
            Ads = unwrapped.Ads is ScriptedAdService scripted ? scripted.Outcome.ToString().ToLowerInvariant() : "card",
            Age = unwrapped.Age is DialogAgeService ? null : unwrapped.Age?.GetAgeRange() ?? 18,
            AskYear = unwrapped.Age is DialogAgeService dialog ? dialog.CurrentYear : 0,
            Zone = (unwrapped.Time?.LocalZone ?? TimeZoneInfo.Utc).ToSerializedString(),
            Window = window,
            OfflineClock = unwrapped.OfflineTime != null,
            AutoplayStage = o.Autoplay ? o.Stage ?? 0 : null,
            Weapons = o.Weapons == null ? "" : string.Join(",", o.Weapons.Select(p => p.Name + ":" + p.Level.ToString(CultureInfo.InvariantCulture))),
        };
        Recorder = RunRecorder.Open(path, settings, dataDirectory, required);
        return Recorder != null;
    }

    /// <summary>Start of a frame's input, main thread: what the replay hands over now, and the recorder's frame.</summary>
    public void BeginFrame(int frame)
    {
        if (Replay != null && Replay.FocusLostBefore(frame))
        {
            Recorder?.FocusLost(frame);
            Deepgate.Game.Hud.FocusPause.OnFocusLost();
        }
        Recorder?.BeginFrame(frame);
        recordingTime?.BeginFrame();
        recordingOffline?.BeginFrame();
        replayTime?.BeginFrame(frame);
    }
}
