using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Menu.Exchange;
using Deepgate.Game.Content.Menu.Specialty;

namespace Deepgate.Game.Content.Menu.Roster;

/// <summary>Registers the hero tab, the specialty tab, their popups and their art by resource path.</summary>
public static class RosterContent
{
    public static void Register()
    {
        HeroPortraits.Register();
        GemIcons.Register();
        SpecialtyIcons.Register();
        Resources.Register(PlayerPanelTemplate.Path, PlayerPanelTemplate.Build);
        Resources.Register(SpecialtyPanelTemplate.Path, SpecialtyPanelTemplate.Build);
        ExchangeTemplates.Register();
    }
}
