namespace Deepgate.Game.Map;

/// <summary>
/// Desktop Esc: opens the in-battle exit menu, or closes it again when it is open. Nothing happens in the
/// menu, or while another screen holds the battle still (a result screen, a choice, a scroll).
/// </summary>
public sealed class EscapeKey : Behaviour
{
    public static EscapeKey? Instantiate;

    protected override void Awake() => Instantiate ??= this;

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
    }

    /// <summary>Puts the key on the scene once; safe to call again.</summary>
    public static EscapeKey Attach()
    {
        if (Instantiate != null && Instantiate.IsAlive) return Instantiate;
        var key = new SceneObject("EscapeKey").AddComponent<EscapeKey>();
        Instantiate = key;
        return key;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Press();
    }

    public static void Press()
    {
        var open = ExitPanel.FindOpen();
        if (open != null)
        {
            open.BgClick();
            return;
        }
        var ui = UIManager.Instantiate;
        if (ui?.battleUI == null || !ui.battleUI.ActiveInHierarchy) return;
        if (GameTime.TimeScale <= 0f) return;
        ui.BattelUIExitBtnClick();
    }
}
