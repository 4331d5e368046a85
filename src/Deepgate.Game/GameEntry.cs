using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Boot;
using Deepgate.Game.Content;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game;

/// <summary>The one door from a host (window, headless run, test) into the game.</summary>
public static class GameEntry
{
    /// <summary>Build settings of this run; null until <see cref="Start"/> succeeded.</summary>
    public static GameSettings? Settings { get; private set; }

    /// <summary>Platform services of this run (headless stand-ins until <see cref="Start"/>).</summary>
    public static GameServices Services { get; private set; } = new();

    /// <summary>True once the game asked to end; the host then quits through <see cref="Quit"/> at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>New games of this run start past the tutorial.</summary>
    public static bool TutorialDone { get; private set; }

    /// <summary>The release's version as the host gave it ("" when it gave none).</summary>
    public static string Version { get; private set; } = "";

    public static string DefaultDataDirectory() => JsonFileSystem.DefaultDataDirectory();

    // Held from a successful start to the quit; a new start in the same process lets go of the old one first.
    private static DataDirectoryLock? dataLock;

    /// <summary>True when the latest save point of this run could not write the save file.</summary>
    public static bool LastSaveFailed => LoadManager.Instantiate?.LastSaveFailed ?? false;

    /// <summary>
    /// Loads the build settings, registers every template and sound, adds the two scenes in build order
    /// and opens the loading scene in the current world. False when the game cannot start.
    /// </summary>
    public static bool Start(GameStartOptions options)
    {
        GameStatics.Reset();
        QuitRequested = false;
        Services = options.Services;
        TutorialDone = options.TutorialDone;
        Version = options.Version;
        string settingsPath = options.SettingsPath ?? Path.Combine(AppContext.BaseDirectory, GameSettings.DefaultFileName);
        var settings = GameSettings.Load(settingsPath);
        if (settings == null)
        {
            Log.Error("### cannot start without valid build settings: " + settingsPath);
            return false;
        }
        Settings = settings;
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e)
        {
            Log.Error("### cannot use the data directory " + options.DataDirectory + ": " + e.Message);
            return false;
        }
        ReleaseLock();
        dataLock = DataDirectoryLock.TryAcquire(options.DataDirectory);
        if (dataLock == null)
        {
            Log.Error(DataDirectoryLock.InUseMessage(options.DataDirectory));
            return false;
        }
        JsonFileSystem.Configure(options.DataDirectory, settings.SaveKey);

        // A weapon or passive-item row that lacks part of its content stops the start here, named, instead of
        // borrowing another's.
        var missing = WeaponRowCheck.Problems(WeaponTable.Rows).Select(p => "weapon table: " + p)
            .Concat(PassiveRowCheck.Problems(PassiveTable.Rows).Select(p => "passive-item table: " + p)).ToList();
        if (missing.Count > 0)
        {
            foreach (var problem in missing) Log.Error("### " + problem);
            return false;
        }
        ContentRegistry.RegisterAll();
        var scenes = World.Current.Scenes;
        scenes.Add(LoadingScene.Name, LoadingScene.Build);
        scenes.Add(MainScene.Name, MainScene.Build);
        scenes.Open(0, World.Current);
        return true;
    }

    /// <summary>The game's own way out (the minor's notice): the host stops its loop and runs the quit-time save.</summary>
    public static void RequestQuit()
    {
        if (!QuitRequested) Log.Info("the game asked to quit");
        QuitRequested = true;
    }

    /// <summary>The quit-time save; safe to call more than once and before the game started.</summary>
    public static void Quit()
    {
        LoadManager.Instantiate?.OnApplicationQuit();
        ReleaseLock();
    }

    private static void ReleaseLock()
    {
        dataLock?.Dispose();
        dataLock = null;
    }
}
