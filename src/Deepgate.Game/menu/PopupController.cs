namespace Deepgate.Game.Menu;

/// <summary>The simple popup: its body grows in each time it is shown; a press on the backdrop (or its close button) closes it.</summary>
public sealed class PopupController : FramedPopup
{
}
