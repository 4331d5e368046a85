namespace Deepgate.Game.Content.Actors;

/// <summary>Registers the heroes, pets and the hero label by resource path.</summary>
public static class ActorContent
{
    public static void Register()
    {
        HeroTemplates.Register();
        PetTemplates.Register();
        PlayerBoxTemplate.Register();
        UiActorArt.Register();
    }
}
