using System.Numerics;

namespace Zell.Engine.Physics;

/// <summary>A closed outline of points (at least three) around the offset; concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(IEnumerable<Vector2> outline) => Reshape(ref points, outline.ToArray());

    internal override void BuildShapes(FixtureBuilder builder)
    {
        Span<Vector2> shifted = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) shifted[i] = points[i] + Offset;
        builder.AddPolygon(shifted);
    }
}
