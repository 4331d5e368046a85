namespace Deepgate.Game.Content.Monsters;

/// <summary>The body plans the creature generator draws.</summary>
public enum CreaturePlan
{
    Slime, Puff, Beetle, Bat, Skull, Golem, Eye, Plant, Serpent, Imp,
    Ghost, Spider, Mushroom, Scorpion, Fly, Bird, Dragon, Beast, Maw, Cloud,
}
