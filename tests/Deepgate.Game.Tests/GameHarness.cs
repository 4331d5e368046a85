using Deepgate.Engine.Hosting;
using Deepgate.Game.PlatformServices;

namespace Deepgate.Game.Tests;

/// <summary>Boots the real game headless in a throw-away data directory.</summary>
public sealed class GameHarness : IDisposable
{
    public string DataDir { get; }
    public HeadlessHost Host { get; private set; } = null!;
    private readonly bool ownsDir;

    public GameHarness(string? dataDir = null)
    {
        ownsDir = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "deepgate-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
    }

    public static string SettingsPath => Path.Combine(AppContext.BaseDirectory, "settings.json");

    /// <summary>A fresh world with the game started in it (the loading scene is open); a new game skips the tutorial unless asked.</summary>
    public GameHarness Boot(int width = 390, int height = 844, int seed = 1, GameServices? services = null, bool tutorial = false, HostBackends? backends = null)
    {
        Host = new HeadlessHost(width, height, seed, backends);
        Assert.True(GameEntry.Start(new GameStartOptions
        {
            DataDirectory = DataDir, SettingsPath = SettingsPath, Seed = seed, Services = services ?? new GameServices(),
            TutorialDone = !tutorial,
        }));
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(float s) => Host.RunSeconds(s);

    public string SavePath => Path.Combine(DataDir, "mainData");

    public void Dispose()
    {
        if (!ownsDir) return;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
