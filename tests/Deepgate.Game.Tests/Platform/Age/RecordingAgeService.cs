using Deepgate.Game.PlatformServices.Age;

namespace Deepgate.Game.Tests.Platform.Age;

/// <summary>An age service that reports a set age, records its start calls and may learn a new age from one.</summary>
public sealed class RecordingAgeService : IAgeService
{
    public int Age;
    public int? AgeAfterStartup;
    public readonly List<string> Startups = new();
    public AgeCheckConfig? Config;

    public RecordingAgeService(int age) => Age = age;

    public void Init(AgeCheckConfig config, Action<int, string> onDone)
    {
        Config = config;
        // Reported from another thread, as a phone's service would (waited for, so the test knows it was posted).
        Task.Run(() => onDone(0, "init")).Wait();
    }

    public int GetAgeRange() => Age;

    public void Startup(string playerId, Action onEnded)
    {
        Startups.Add(playerId);
        if (AgeAfterStartup is int a) Age = a;
        onEnded();
    }
}
