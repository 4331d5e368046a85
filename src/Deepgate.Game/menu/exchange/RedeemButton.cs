namespace Deepgate.Game.Menu;

/// <summary>The settings tab's redeem button: opens the redeem popup.</summary>
public sealed class RedeemButton : Behaviour
{
    public Button? button;

    private PressGate gate;

    protected override void Start() => button?.onClick.AddListener(Click);

    public void Click()
    {
        if (gate.TryPass()) UIManager.Instantiate?.ShowCDKeyPanel();
    }
}
