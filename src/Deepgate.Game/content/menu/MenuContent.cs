namespace Deepgate.Game.Content;

/// <summary>Registers the menu tab panels, popups, cells and their art by resource path.</summary>
public static class MenuContent
{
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
