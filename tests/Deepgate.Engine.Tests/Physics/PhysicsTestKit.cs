/*
 * Builds small physics scenes and records what the simulation reports about them. Ball, StaticBox
 * and Walls create scene objects with their colliders, and tests attach ContactCounter to hear
 * callbacks or Pusher to keep a body moving. Steps then drives a host until the current world has
 * advanced far enough. The helpers reach the world through the static PhysicsWorld2D.Current, so
 * tests using them share that state.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;

namespace Deepgate.Engine.Tests.Physics;

/// <summary>Counts every physics callback it receives.</summary>
internal sealed class ContactCounter : Behaviour
{
    public int Enters, Stays, Triggers;
    public Collider2D? LastOther;
    public SceneObject? LastOtherObject;
    public Vector2 LastNormal, LastPoint;
    public Action<ContactCounter>? OnEnter;

    protected internal override void OnCollisionEnter(Collision2D c)
    {
        Enters++;
        LastOther = c.Collider;
        LastOtherObject = c.OtherObject;
        LastNormal = c.Normal;
        LastPoint = c.ContactPoint;
        // Invoked after the fields are filled in, so a handler can read this contact's details
        // from the counter it gets.
        OnEnter?.Invoke(this);
    }

    protected internal override void OnCollisionStay(Collision2D c) => Stays++;

    /// <summary>
    /// A trigger gives only the other collider, so the object, normal and point keep the values of
    /// the last solid contact.
    /// </summary>
    protected internal override void OnTriggerEnter(Collider2D other)
    {
        Triggers++;
        LastOther = other;
        OnEnter?.Invoke(this);
    }
}

/// <summary>Keeps a body moving at a set velocity every fixed step.</summary>
internal sealed class Pusher : Behaviour
{
    public Vector2 Velocity;

    protected internal override void FixedUpdate()
    {
        var rb = GetComponent<RigidBody2D>();
        // Rewriting the velocity each step undoes what a collision did to it, so the body keeps
        // pressing against an obstacle.
        if (rb != null) rb.Velocity = Velocity;
    }
}

internal static class PhysicsTestKit
{
    public static readonly Tile Wall = new("wall");

    /// <summary>
    /// Looked up on each use instead of stored, so a test gets the world that is current at that
    /// moment.
    /// </summary>
    public static PhysicsWorld2D World2D => PhysicsWorld2D.Current;

    public static SceneObject Ball(string name, Vector2 at, float radius = 0.4f, BodyKind kind = BodyKind.Dynamic, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        var rb = o.AddComponent<RigidBody2D>();
        rb.Kind = kind;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return o;
    }

    /// <summary>
    /// Has no RigidBody2D, so the collider has no attached body unless the object is later put
    /// under one that has.
    /// </summary>
    public static SceneObject StaticBox(string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.IsTrigger = trigger;
        return o;
    }

    /// <summary>A wall layer under a grid with the given cells set.</summary>
    public static TileLayer Walls(params Vector2Int[] cells)
    {
        var grid = new SceneObject("Grid");
        grid.AddComponent<Grid>();
        var o = new SceneObject("Walls", grid.Transform);
        var layer = o.AddComponent<TileLayer>();
        foreach (var c in cells) layer.SetTile(c, Wall);
        // The collider joins after the tiles are set, so it must read cells that already exist as
        // well as follow later changes.
        o.AddComponent<TileLayerCollider2D>();
        return layer;
    }

    /// <summary>A vertical wall at column x from y0 to y1 inclusive.</summary>
    public static Vector2Int[] Column(int x, int y0, int y1)
    {
        // Both ends count, so -3 to 3 gives 7 cells. y1 may be one below y0 for an empty column,
        // but no lower, as the array size would be negative.
        var cells = new Vector2Int[y1 - y0 + 1];
        for (int y = y0; y <= y1; y++) cells[y - y0] = new Vector2Int(x, y);
        return cells;
    }

    /// <summary>Runs frames until at least n more physics steps have run.</summary>
    public static void Steps(HeadlessHost host, int n)
    {
        // One frame need not equal one physics step, so the loop watches the world's own counter.
        // With n = 0 it runs no frame.
        int target = World2D.StepCount + n;
        while (World2D.StepCount < target) host.Step();
    }

    public static float X(SceneObject o) => o.Transform.Position.X;
}
