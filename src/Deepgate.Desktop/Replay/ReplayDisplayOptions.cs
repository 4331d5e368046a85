using Deepgate.Game.PlatformServices;

namespace Deepgate.Desktop.Replay;

/// <summary>
/// The window's rows of the settings tab for a replay without a window of a run that had one, so the tab is
/// laid out as it was; pressing them changes nothing but what they show.
/// </summary>
public sealed class ReplayDisplayOptions(IReadOnlyList<string> keyLines) : IDisplayOptions
{
    public bool FullScreen { get; private set; }

    public int Version { get; private set; }

    public void ToggleFullScreen()
    {
        FullScreen = !FullScreen;
        Version++;
    }

    public string WindowSizeText => "-";

    public void NextWindowSize()
    {
        FullScreen = false;
        Version++;
    }

    public IReadOnlyList<string> KeyBindingLines => keyLines;
}
