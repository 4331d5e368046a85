namespace Deepgate.Game.PlatformServices.Age;

/// <summary>An age service that always reports the same age range and whose start flow ends at once (--age, headless runs).</summary>
public sealed class FixedAgeService : IAgeService
{
    private readonly int age;

    public FixedAgeService(int age) => this.age = age;

    public void Init(AgeCheckConfig config, Action<int, string> onDone) => onDone(0, "fixed age " + age);

    public int GetAgeRange() => age;

    public void Startup(string playerId, Action onEnded) => onEnded();
}
