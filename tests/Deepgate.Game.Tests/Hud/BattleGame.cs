using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Hud;

/// <summary>The real game booted to its main scene, with a stand-in hero so a battle can be started directly.</summary>
public sealed class BattleGame : IDisposable
{
    public readonly GameHarness Harness = new();

    public BattleGame()
    {
        Harness.Boot();
        Log.AddSink((_, text) => Lines.Add(text));
        Harness.RunSeconds(2.5f);
        Assert.NotNull(UIManager.Instantiate);
        Assert.NotNull(TilemapManager.Instantiate);
    }

    public UIManager UI => UIManager.Instantiate!;
    public LoadManager Load => LoadManager.Instantiate!;
    public MainData Data => Load.mainData;
    public SceneObject Content => UI.zhuangbeiPanelContent!;

    /// <summary>Puts a hero object named as a clone of hero <paramref name="number"/> where the battle looks for it.</summary>
    public SceneObject UseHero(int number)
    {
        var map = TilemapManager.Instantiate!;
        if (map.player != null && !map.player.IsDestroyed) SceneObject.DestroyImmediate(map.player);
        var hero = new SceneObject(number + "(Clone)");
        map.player = hero;
        return hero;
    }

    /// <summary>A stand-in hero box on the canvas with the parts the life bar refresh writes.</summary>
    public UIFollow UseHeroBox()
    {
        var box = SceneObject.CreateUI("PlayerBox", UI.canvas!.Transform);
        var follow = box.AddComponent<UIFollow>();
        follow.slider = SceneObject.CreateUI("slider", box.Transform).AddComponent<Slider>();
        follow.hp = SceneObject.CreateUI("hp", box.Transform).AddComponent<Label>();
        TilemapManager.Instantiate!.playerUIFollow = box;
        return follow;
    }

    /// <summary>Enters a battle with hero <paramref name="number"/> the way a stage entry does after building the map.</summary>
    public void Start(int number = 0)
    {
        if (TilemapManager.Instantiate!.player?.Name != number + "(Clone)") UseHero(number);
        UI.EnterMap();
    }

    /// <summary>The cells of the equipment bar that are not on their way out.</summary>
    public List<SceneObject> Cells() =>
        Content.Transform.Children.Select(t => t.Owner).Where(o => !o.IsDestroyQueued).ToList();

    public List<string> DropList => PlayerManager.Instantiate!.zhuangbeiList!;

    /// <summary>Every line logged since the boot.</summary>
    public readonly List<string> Lines = new();

    public void Dispose() => Harness.Dispose();
}
