namespace Deepgate.Game.Weapons;

/// <summary>The equipment bar of the battle screen: one cell per weapon held.</summary>
public sealed class ZhuangbeiPanel : Behaviour
{
    public static ZhuangbeiPanel? Instantiate;

    public SceneObject? content;

    protected override void Awake() => Instantiate = this;

    public void AddListener(SceneObject cell) { }
}
