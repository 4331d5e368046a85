namespace Deepgate.Game.Weapons;

/// <summary>
/// What a thrown piece keeps between its flights: its two completion actions and the waypoint buffers of its
/// paths. Added to a pooled piece on its first throw, so later throws allocate none of these again.
/// </summary>
public sealed class ArcPiece : Component
{
    /// <summary>Return: deactivate, back to the pool.</summary>
    public Action Return = null!;

    /// <summary>Stop and return: end every animation of the piece, then deactivate it.</summary>
    public Action StopAndReturn = null!;

    // A path tween reads its waypoints when its delay ends; a piece flies one path at a time, and its
    // animations die with its flight, so one buffer per shape is enough.
    public Vector3[] curvedPath = new Vector3[OrbitsAimedArcs.CurvedPoints];
    public Vector3[] zigZagPath = new Vector3[OrbitsAimedArcs.ZigZagPoints];

    public ArcPiece() => Bind();

    private void Bind()
    {
        Return = ReturnNow;
        StopAndReturn = StopAndReturnNow;
    }

    private void ReturnNow()
    {
        if (IsAlive) Owner.SetActive(false);
    }

    private void StopAndReturnNow()
    {
        if (!IsAlive) return;
        Tweens.Kill(Transform);
        Owner.SetActive(false);
    }

    /// <summary>The piece's own actions, made once.</summary>
    public static ArcPiece Of(SceneObject piece) => piece.GetComponent<ArcPiece>() ?? piece.AddComponent<ArcPiece>();

    protected override void OnCloned()
    {
        // A copy must act on itself, not on the piece it was copied from.
        base.OnCloned();
        Bind();
        curvedPath = new Vector3[OrbitsAimedArcs.CurvedPoints];
        zigZagPath = new Vector3[OrbitsAimedArcs.ZigZagPoints];
    }
}
