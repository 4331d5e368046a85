namespace Deepgate.Game.PlatformServices.Age;

/// <summary>
/// The age-check (real-name and play-time) service. Its callbacks may come from any thread;
/// <see cref="AgeCheckManager"/> hands them to the main thread.
/// </summary>
public interface IAgeService
{
    /// <summary>Initialises the service; <paramref name="onDone"/> reports the end of it with a code and a message.</summary>
    void Init(AgeCheckConfig config, Action<int, string> onDone);

    /// <summary>The age range of the current player: −1 while not verified, else the age in years.</summary>
    int GetAgeRange();

    /// <summary>Starts the service's own start flow for a player; <paramref name="onEnded"/> when that flow is over.</summary>
    void Startup(string playerId, Action onEnded);
}
