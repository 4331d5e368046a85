/*
 * Runs the menu's registration as one call that hands off to each registrar in turn and holds no
 * state of its own.
 */
using Deepgate.Game.Content.Guide;
using Deepgate.Game.Content.Menu.Daily;
using Deepgate.Game.Content.Menu.Pets;
using Deepgate.Game.Content.Menu.Roster;

namespace Deepgate.Game.Content.Menu;

/// <summary>Registers the menu tab panels, popups, cells and their art by resource path.</summary>
public static class MenuContent
{
    /// <summary>
    /// Nothing is caught here, so an exception in one step leaves the later steps unregistered.
    /// </summary>
    public static void Register()
    {
        MenuSprites.Register();
        TabPanelTemplates.Register();
        PopupTemplates.Register();
        RosterContent.Register();
        QuitPanelTemplate.Register();
        FocusFrameTemplate.Register();
        KeyGridTemplate.Register();
        PetPortraits.Register();
        ChongwuPanelTemplate.Register();
        RouletteTemplate.Register();
        GuideTemplates.Register();
    }
}
