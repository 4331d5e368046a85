namespace Deepgate.Game.Menu;

/// <summary>A tab panel's body slides down into place each time the tab is shown (1600 → <see cref="restY"/> at 1000 units/s).</summary>
public sealed class TabPanelMove : Behaviour
{
    public SceneObject? moveUI;
    public float restY = 1000f;

    protected override void OnEnable()
    {
        if (moveUI == null) return;
        var t = moveUI.Transform;
        t.DoKill();
        t.LocalPosition = new Vector3(0f, 1600f, 0f);
        t.DoLocalMoveY(restY, 1000f).SetSpeedBased().SetEase(Ease.Linear);
    }
}
