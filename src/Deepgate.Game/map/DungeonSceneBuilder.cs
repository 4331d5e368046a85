using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Map;

/// <summary>Builds the dungeon managers of the main scene (map builder, pools).</summary>
public static class DungeonSceneBuilder
{
    public static void Build()
    {
        new SceneObject("TilemapManager").AddComponent<TilemapManager>();
        new SceneObject("PoolsManager").AddComponent<PoolsManager>();
    }
}
