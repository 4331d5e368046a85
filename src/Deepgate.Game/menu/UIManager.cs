namespace Deepgate.Game.Menu;

/// <summary>The UI hub of the main scene: menu tabs, popups, messages and coordinate conversions.</summary>
public sealed partial class UIManager : Behaviour
{
    public static UIManager? Instantiate;

    public List<SceneObject> panelList = new();
    public SceneObject? canvas;
    public SceneObject? bgUI;
    public SceneObject? mainUI;

    protected override void Start()
    {
        Instantiate = this;
    }

    public void ShowPopupMessage(string text, float time) => Log.Info("message: " + text);

    public void ShowNamePanel() { }

    public void ShowHD1Panel() { }

    public void ShowPHPanel() => ShowPopupMessage("体力不足", 1.2f);

    public void ShowChongwuPanel() { }

    public void ShowPopup_Boss0(string name) { }

    public void ShowPopup_Boss(string name) { }

    /// <summary>World point → point local to the canvas (z = 0).</summary>
    public Vector3 WorldPointToUILocalPoint(Vector3 point) => Vector3.Zero;

    public Vector3 ScreenPointToWorld(Vector3 point) => Vector3.Zero;

    public Vector3 UIToWorldPoint(Vector3 point) => Vector3.Zero;
}
