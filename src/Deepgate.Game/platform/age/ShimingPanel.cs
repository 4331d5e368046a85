using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.PlatformServices.Age;

/// <summary>The notice a minor sees: the game cannot be played now. Its one button quits; there is no way to close it.</summary>
public sealed class ShimingPanel : Behaviour
{
    /// <summary>The open panel, so a second report of a minor does not stack another.</summary>
    public static ShimingPanel? Instantiate;

    public Button? shadow;
    public SceneObject? bg;
    public Button? enterBtn;

    protected override void Awake() => Instantiate = this;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start() => enterBtn?.onClick.AddListener(EnterBtnClick);

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
    }

    /// <summary>Quits the game through the host's normal quit-time save.</summary>
    public void EnterBtnClick() => GameEntry.RequestQuit();
}
