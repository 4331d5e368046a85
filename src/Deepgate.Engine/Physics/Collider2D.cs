namespace Deepgate.Engine;

/// <summary>Placeholder: replaced by the physics bridge.</summary>
public abstract class Collider2D : Behaviour { }
