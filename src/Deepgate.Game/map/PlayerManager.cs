namespace Deepgate.Game.Map;

/// <summary>Drives the hero of the current battle: facing, animation states, auto-fire and pet routines.</summary>
public sealed class PlayerManager : Behaviour
{
    public static PlayerManager? Instantiate;

    public SceneObject? player;
    public Vector3 faceLeft = new(0.8f, 0.8f, 1f);
    public Vector3 faceRight = new(-0.8f, 0.8f, 1f);
    public bool checkMove = true;
    public List<string>? zhuangbeiList = new();

    protected override void Start() => Instantiate = this;

    public string GetZhuangbei() => "armor0";
}
