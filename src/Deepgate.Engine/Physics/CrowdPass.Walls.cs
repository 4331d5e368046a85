using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

using AABB = nkast.Aether.Physics2D.Collision.AABB;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Deepgate.Engine.Physics;

/// <summary>The crowd pass's wall guard: a push never carries a disc deeper into a static shape.</summary>
internal sealed partial class CrowdPass
{
    private Vector2 guardFrom, guardTo;
    private float guardRadius;
    private Fixture? guardSelf;

    /// <summary>Keeps the pass from moving a disc deeper into any static shape than it was.</summary>
    private void GuardWalls(int i)
    {
        ref var m = ref members[i];
        if (m.Q == m.P) return;
        guardFrom = m.P;
        guardTo = m.Q;
        guardRadius = m.R;
        guardSelf = m.Fixture;
        var moved = m.Q - m.P;
        float far = moved.Length();
        if (far <= Settings.AABBExtension)
        {
            // Near walls already have a contact with the body (fattened bounds overlap).
            for (var e = m.Body.ContactList; e != null; e = e.Next)
            {
                var c = e.Contact;
                if (c == null) continue;
                GuardFixture(c.FixtureA == m.Fixture ? c.FixtureB : c.FixtureB == m.Fixture ? c.FixtureA : null!);
            }
        }
        else
        {
            // A long push (a stacked spawn) may reach walls the body has no contact with yet.
            float r = m.R + far;
            var aabb = new AABB(new nkast.Aether.Physics2D.Common.Vector2(m.P.X - r, m.P.Y - r),
                new nkast.Aether.Physics2D.Common.Vector2(m.P.X + r, m.P.Y + r));
            world.QueryAABB(wallCallback, ref aabb);
        }
        m.Q = guardTo;
        guardSelf = null;
    }

    private bool GuardFixture(Fixture f)
    {
        if (f == null || guardSelf == null || f.Body == guardSelf.Body) return true;
        // Walls only: the library's own contacts stop the crowd at the hero and other movers (and report them).
        if (f.Body.BodyType != BodyType.Static || !f.Body.Enabled) return true;
        if (f.Tag is Collider2D c && (c.TriggerFlag || !c.attached)) return true;
        if ((f.CollisionCategories & guardSelf.CollidesWith) == 0 || (guardSelf.CollisionCategories & f.CollidesWith) == 0) return true;
        // Against the plane of the feature nearest to where the body starts, so even a long push cannot
        // tunnel through a thin wall and come out on its far side.
        if (!Distance(f, guardFrom, out float before, out var normal)) return true;
        float after = before + Vector2.Dot(guardTo - guardFrom, normal);
        float allowed = MathF.Min(guardRadius, before);
        if (after < allowed) guardTo += normal * (allowed - after);
        return true;
    }

    /// <summary>Distance from a point to a shape's surface (negative inside) and the outward normal there.</summary>
    internal static bool Distance(Fixture f, Vector2 point, out float distance, out Vector2 normal)
    {
        distance = float.MaxValue;
        normal = Vector2.Zero;
        var xf = f.Body.GetTransform();
        var local = AetherTransform.Divide(point.ToAether(), ref xf).ToNumerics();
        Vector2 n;
        switch (f.Shape)
        {
            case CircleShape circle:
            {
                var d = local - circle.Position.ToNumerics();
                float len = d.Length();
                n = len > 1e-6f ? d / len : Vector2.UnitY;
                distance = len - circle.Radius;
                break;
            }
            case PolygonShape poly:
            {
                var verts = poly.Vertices;
                var normals = poly.Normals;
                int count = verts.Count;
                float best = float.MinValue;
                int face = 0;
                for (int k = 0; k < count; k++)
                {
                    float s = Vector2.Dot(normals[k].ToNumerics(), local - verts[k].ToNumerics());
                    if (s > best) { best = s; face = k; }
                }
                var v1 = verts[face].ToNumerics();
                var v2 = verts[face + 1 < count ? face + 1 : 0].ToNumerics();
                n = normals[face].ToNumerics();
                distance = best;
                if (best > 0f)
                {
                    // Outside: the nearest feature may be a corner.
                    Vector2 corner = Vector2.Dot(local - v1, v2 - v1) <= 0f ? v1
                        : Vector2.Dot(local - v2, v1 - v2) <= 0f ? v2 : new Vector2(float.NaN);
                    if (!float.IsNaN(corner.X))
                    {
                        var d = local - corner;
                        float len = d.Length();
                        if (len > 1e-6f) { n = d / len; distance = len; }
                    }
                }
                distance -= poly.Radius;
                break;
            }
            default:
                return false;
        }
        float angle = f.Body.Rotation;
        normal = angle == 0f ? n : PhysicsMath.RotateRad(n, angle);
        return true;
    }
}
