/*
 * Maps circles, boxes and polygons from a collider's local space into body space through one
 * matrix and creates the matching Aether fixtures. Boxes take the polygon path, and every fixture
 * ends in Add, which tags it with the collider, copies its trigger flag and surface values and
 * appends it to the output list. Degenerate or non-finite shapes are dropped without an error, so
 * a call may add no fixture, while a concave outline may add several.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Zell.Engine.Physics;

/// <summary>
/// Turns a collider's shapes, given in its object's local space, into fixtures on a body. The
/// object's scale (and its offset from the body, for colliders on child objects) is baked in.
/// </summary>
internal sealed class FixtureBuilder
{
    private const float MinArea = 1e-6f;

    private readonly Body body;
    private readonly Collider collider;
    private readonly Matrix3x2 toBody;
    private readonly List<Fixture> output;

    public FixtureBuilder(Body body, Collider collider, Matrix3x2 toBody, List<Fixture> output)
    {
        this.body = body;
        this.collider = collider;
        this.toBody = toBody;
        this.output = output;
        // The matrix rows are the images of the unit x and y axes, so their lengths give the
        // stretch whatever the rotation.
        AxisScale = new Vector2(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
    }

    /// <summary>How much the collider's local x and y axes are stretched on the body.</summary>
    public Vector2 AxisScale { get; }

    public void AddCircle(Vector2 center, float radius)
    {
        // Uneven scale keeps a circle round by taking the larger stretch: radius 0.5 with scale
        // (2, 3) gives 1.5.
        var r = radius * MathF.Max(AxisScale.X, AxisScale.Y);
        if (r <= 0f || !float.IsFinite(r)) return;
        Add(body.CreateCircle(r, 0f, Vector2.Transform(center, toBody).ToAether()));
    }

    public void AddBox(Vector2 center, Vector2 size)
    {
        var h = size * 0.5f;
        Span<Vector2> corners =
        [
            center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y),
            center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y),
        ];
        AddPolygon(corners);
    }

    public void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return;
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            var q = Vector2.Transform(p, toBody);
            if (!float.IsFinite(q.X) || !float.IsFinite(q.Y)) return;
            vertices.Add(q.ToAether());
        }
        if (MathF.Abs(vertices.GetSignedArea()) < MinArea) return;
        // A mirroring matrix reverses the winding, and the convexity test and the decomposition
        // below need counter-clockwise order.
        vertices.ForceCounterClockWise();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            // Density is 0 here because PhysicsBody.UpdateMass sets the densities of a dynamic
            // body from its mass.
            Add(body.CreatePolygon(vertices, 0f));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f))
            if (MathF.Abs(part.GetSignedArea()) >= MinArea) Add(body.CreatePolygon(part, 0f));
    }

    private void Add(Fixture fixture)
    {
        fixture.Tag = collider;
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = collider.Friction;
        fixture.Restitution = collider.Bounciness;
        output.Add(fixture);
    }
}
