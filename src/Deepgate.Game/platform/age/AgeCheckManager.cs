using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.PlatformServices.Age;

/// <summary>
/// Runs the age check at start-up: initialises the service, asks it for the player's age range, sends a
/// player whose age is unknown to the service's start flow, and stops a minor with <c>ShimingPanel</c>.
/// Every callback of the service is handled on the main thread.
/// </summary>
public sealed class AgeCheckManager : Behaviour
{
    public static AgeCheckManager? Instantiate;

    public const int Unknown = -1;
    public const int LastMinorAge = 17;

    private IAgeService? service;

    protected override void Awake() => Instantiate ??= this;

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
    }

    // At the first activation rather than creation, so the answer finds the menu built.
    protected override void Start()
    {
        service = GameEntry.Services.Age;
        if (service == null)
        {
            Log.Info("age check: this run has no age service");
            return;
        }
        var config = new AgeCheckConfig(GameEntry.Settings?.AgeCheckGameId ?? "");
        var queue = World.Current.MainThread;
        try
        {
            service.Init(config, (code, message) => queue.Post(() => OnInitDone(code, message)));
        }
        catch (Exception e)
        {
            Log.Error("### age check could not be initialised: " + e.Message);
        }
    }

    /// <summary>The service is ready: an unknown age goes to its start flow, a minor sees the panel.</summary>
    public void OnInitDone(int code, string message)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "code: {0} error Message: {1}", code, message));
        int age = ReadAge();
        if (age == Unknown) AntiaddictionStartup(LoadManager.Instantiate?.mainData.id ?? "");
        else if (age <= LastMinorAge) OpenShimingPanel();
    }

    /// <summary>Starts the service's start flow for a player, without waiting for it; when it ends the age is read again.</summary>
    public void AntiaddictionStartup(string id)
    {
        if (service == null) return;
        var queue = World.Current.MainThread;
        try
        {
            service.Startup(id, () => queue.Post(OnStartupEnded));
        }
        catch (Exception e)
        {
            Log.Warn("age check start flow failed: " + e.Message);
        }
    }

    private void OnStartupEnded()
    {
        int age = ReadAge();
        if (age != Unknown && age <= LastMinorAge) OpenShimingPanel();
    }

    /// <summary>The service's age range; anything below −1 (or a failing query) counts as not yet verified.</summary>
    private int ReadAge()
    {
        int raw;
        try { raw = service?.GetAgeRange() ?? Unknown; }
        catch (Exception e)
        {
            Log.Warn("age check query failed: " + e.Message);
            raw = Unknown;
        }
        Log.Info("###age:" + raw);
        return Classify(raw);
    }

    /// <summary>−1 for every value below 0 that is not an age, otherwise the age itself.</summary>
    public static int Classify(int raw) => raw < Unknown ? Unknown : raw;

    private void OpenShimingPanel()
    {
        if (ShimingPanel.Instantiate != null) return;
        var ui = UIManager.Instantiate;
        if (ui == null)
        {
            Log.Error("### a minor was found before the menu exists; the panel cannot open");
            return;
        }
        ui.ShowShimingPanel();
    }
}
