/*
 * Boots two scenes and checks that an asynchronous load is held back until it is allowed to
 * activate, and that switching destroys ordinary objects but spares those marked to persist.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tests.Scene;

[Collection("World")]
public sealed class SceneLoadTests
{
    [Fact]
    public void Async_load_waits_for_activation_and_keeps_persistent_objects()
    {
        var host = new HeadlessHost();
        SceneObject? kept = null, dropped = null, built = null;
        host.Boot(
            ("first", () =>
            {
                kept = new SceneObject("kept");
                SceneObject.DontDestroyOnLoad(kept);
                dropped = new SceneObject("dropped");
            }),
            ("second", () => built = new SceneObject("built")));

        var load = SceneManager.LoadSceneAsync(1);
        // Activation is off unless set, so after five frames the second scene's builder still
        // hasn't run and scene 0 is still active.
        host.Step(5);
        Assert.False(load.IsDone);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);
        Assert.Null(built);

        load.AllowSceneActivation = true;
        // One frame is enough to finish the load, destroy the old scene's object and run the new
        // builder.
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1, SceneManager.ActiveSceneIndex);
        Assert.NotNull(built);
        Assert.True(dropped!.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.Contains(kept, host.World.Roots);
    }
}
