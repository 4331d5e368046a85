namespace Deepgate.Game;

/// <summary>
/// The game asking its host to quit (the quit confirmation's "确定"). The window and headless runners end
/// their frame loop at the end of the frame and quit through the usual quit-time save. Kept per world, so a
/// new run starts without a stale request.
/// </summary>
public static class QuitRequest
{
    private sealed class State
    {
        public bool Requested;
    }

    public static bool Requested => World.Current.Service<State>().Requested;

    public static void Request()
    {
        if (Requested) return;
        Log.Info("quit requested by the player");
        World.Current.Service<State>().Requested = true;
    }
}
