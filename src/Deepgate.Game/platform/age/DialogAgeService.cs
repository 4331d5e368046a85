using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Content.Age;
using Deepgate.Game.Menu;

namespace Deepgate.Game.PlatformServices.Age;

/// <summary>
/// The desktop stand-in of the age check: its start flow is an in-game dialog that asks once for the year
/// of birth; the answer is remembered per player id, so later starts end the flow at once.
/// </summary>
public sealed class DialogAgeService : IAgeService
{
    public const int EarliestYear = 1900;

    private readonly AgeAnswerStore store;
    private readonly int currentYear;
    private string? player;
    private AgeDialog? dialog;
    private Action? pendingEnd;

    /// <param name="currentYear">This year on the device's calendar; ages are this minus the year of birth.</param>
    public DialogAgeService(AgeAnswerStore store, int currentYear)
    {
        this.store = store;
        this.currentYear = currentYear;
    }

    public void Init(AgeCheckConfig config, Action<int, string> onDone) => onDone(0, "desktop age check for " + config.GameId);

    /// <summary>The year ages are counted from.</summary>
    public int CurrentYear => currentYear;

    public int GetAgeRange()
    {
        if (player == null || store.BirthYear(player) is not int year) return AgeCheckManager.Unknown;
        return Math.Max(0, currentYear - year);
    }

    public void Startup(string playerId, Action onEnded)
    {
        player = playerId;
        if (store.BirthYear(playerId) != null)
        {
            onEnded();
            return;
        }
        pendingEnd = onEnded;
        if (dialog != null && dialog.IsAlive && !dialog.Owner.IsDestroyQueued) return;

        var popup = UIManager.Instantiate?.OpenPopup(AgeDialogTemplate.Path);
        dialog = popup?.GetComponent<AgeDialog>();
        if (dialog == null)
        {
            Log.Warn("age check: the dialog cannot open; the age stays unknown");
            EndFlow();
            return;
        }
        dialog.minYear = EarliestYear;
        dialog.maxYear = currentYear;
        dialog.currentYear = currentYear;
        dialog.onYear = year =>
        {
            store.Remember(playerId, year);
            Log.Info("age check: player " + playerId + " gave a year of birth");
            EndFlow();
        };
    }

    private void EndFlow()
    {
        dialog = null;
        var end = pendingEnd;
        pendingEnd = null;
        end?.Invoke();
    }
}
