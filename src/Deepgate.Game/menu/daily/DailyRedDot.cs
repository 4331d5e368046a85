using Deepgate.Engine.Scene;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Daily;

/// <summary>The red dot on the daily tab's button: lit from each daily reset until the roulette is opened.</summary>
public sealed class DailyRedDot : Behaviour
{
    public SceneObject? dot;

    protected override void Update()
    {
        if (dot == null) return;
        bool on = LoadManager.Instantiate?.mainData.showKey ?? false;
        if (dot.ActiveSelf != on) dot.SetActive(on);
    }
}
