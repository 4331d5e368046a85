namespace Deepgate.Engine.Physics;

/// <summary>
/// How a <see cref="RigidBody2D"/> moves. Dynamic bodies are pushed by contacts and forces; kinematic
/// bodies move only by their velocity (or <see cref="RigidBody2D.MovePosition"/>) and push dynamic ones;
/// static bodies never move by themselves. A contact needs at least one dynamic body in the pair.
/// </summary>
public enum BodyKind { Dynamic, Kinematic, Static }
