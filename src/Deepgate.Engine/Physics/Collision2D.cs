namespace Deepgate.Engine;

/// <summary>Placeholder: replaced by the physics bridge.</summary>
public sealed class Collision2D { }
