using System.Collections;

namespace Deepgate.Game.Map;

// The monster waves. Not built yet: the routine only waits and logs, so CreateMap and CleanMap already drive it.
public sealed partial class TilemapManager
{
    /// <summary>The wave routine: after <paramref name="time"/> seconds, wave number <paramref name="type"/> of the stage.</summary>
    public IEnumerator AutoCreate(float time, string mapPath, int type)
    {
        yield return new WaitForSeconds(time);
        Log.Info("wave " + type + " of " + mapPath + " due (monster waves not built yet)");
    }
}
