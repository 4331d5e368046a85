namespace Deepgate.Game.Map;

/// <summary>The maze exit: the hero stepping onto it wins the stage, once.</summary>
public sealed class DoorController : Behaviour
{
    /// <summary>How close the hero must come to the door's centre.</summary>
    public const float ReachDistance = 0.5f;

    public bool isUpdate = true;

    protected override void Update()
    {
        if (!isUpdate) return;
        var hero = PlayerManager.Instantiate?.player;
        if (hero == null || hero.IsDestroyQueued) return;
        if (!(Vector3.Distance(hero.Transform.Position, Transform.Position) < ReachDistance)) return;
        isUpdate = false;
        UIManager.Instantiate?.ShowWinPanel();
        SceneObject.Destroy(Owner);
    }
}
