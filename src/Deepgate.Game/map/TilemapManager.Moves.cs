namespace Deepgate.Game.Map;

// Map operations of the battle scrolls: teleport, wall clearing, snapping back, camera shake.
public sealed partial class TilemapManager
{
    public void FlashMove() { }

    public void CleanWall() { }

    public void PlayerRevision() { }

    public void MapShake() { }
}
