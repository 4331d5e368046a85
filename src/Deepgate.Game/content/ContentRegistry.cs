/*
 * Fills the resource table that scenes load from: RegisterAll calls each content group's Register,
 * then adds the two full-screen backgrounds itself. It has to run before a scene asks for a path,
 * as LoadingScene.Build does with LoadingBackground. Registration and lookup share the path
 * constants, so the two cannot drift apart.
 */
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Content.Ads;
using Deepgate.Game.Content.Age;
using Deepgate.Game.Content.Art;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Lifebars;
using Deepgate.Game.Content.Map;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Content.Weapons.Blades;
using Deepgate.Game.Content.Weapons.Shots;

namespace Deepgate.Game.Content;

/// <summary>Registers every template, sprite and sound of the game by resource path (all built lazily on first load).</summary>
public static class ContentRegistry
{
    public const string LoadingBackground = "Sprites/UI/loading_bg";
    public const string MenuBackground = "Sprites/UI/menu_bg";

    public static void RegisterAll()
    {
        SoundBank.Register();
        MenuContent.Register();
        AgeCheckTemplates.Register();
        MapContent.Register();
        ActorContent.Register();
        HudContent.Register();
        MonsterContent.Register();
        LifebarContent.Register();
        ResultsContent.Register();
        ShotContent.Register();
        BladeContent.Register();
        AdsContent.Register();
        // Only a factory is passed here; the art is drawn when it runs. One texture pixel is one
        // unit, and LoadingScene sizes the image to ten times LoadingArt.W by LoadingArt.H.
        Resources.RegisterAsset(LoadingBackground, () => new Sprite(LoadingArt.Build(), pixelsPerUnit: 1f, name: "loading_bg"));
        Resources.RegisterAsset(MenuBackground, () => new Sprite(MenuBackgroundArt.Build(), pixelsPerUnit: 1f, name: "menu_bg"));
    }
}
