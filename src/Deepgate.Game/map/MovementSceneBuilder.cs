namespace Deepgate.Game.Map;

/// <summary>Builds the hero driver, the joystick and the camera follower of the main scene.</summary>
public static class MovementSceneBuilder
{
    public static void Build(SceneObject canvas, SceneObject camera)
    {
        new SceneObject("PlayerManager").AddComponent<PlayerManager>();
    }
}
