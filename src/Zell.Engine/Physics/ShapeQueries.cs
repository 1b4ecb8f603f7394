/*
 * Answers ray, point and overlap queries by letting the Aether world pick candidate fixtures and
 * filtering them in callbacks. A query first stores its filter, target list and geometry in
 * fields, then starts the world query, whose callbacks read those fields and record hits there.
 * Because of this shared state only one query can run at a time on an instance. Fixtures are
 * turned back into colliders through their Tag, and poses are read as they stand, so PhysicsWorld
 * syncs transforms before calling in.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Zell.Engine.Drawing;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zell.Engine.Physics;

/// <summary>Ray casts and overlap tests over the fixtures of simulated bodies and static colliders.</summary>
internal sealed class ShapeQueries
{
    private const float MaxRayLength = 1e5f;
    private const float PointMargin = 1e-4f;

    private readonly World world;
    /// <summary>
    /// Holds the hits of FirstAt, and is what found points to between list queries so that a
    /// caller's list is not kept.
    /// </summary>
    private readonly List<Collider> scratch = new();
    private readonly RayCastReportFixtureDelegate reportRayHit;
    private readonly QueryReportFixtureDelegate reportPointHit;
    private readonly QueryReportFixtureDelegate reportOverlap;

    // The query in progress, read by the callbacks above so a query allocates nothing.
    private ContactFilter filter;
    private List<Collider> found;
    private Collider? best;
    private float bestFraction;
    private AVector2 bestPoint, bestNormal;
    private AVector2 queryPoint;
    private Fixture? sourceFixture;
    private Transform sourceTransform;

    public ShapeQueries(World world)
    {
        this.world = world;
        found = scratch;
        reportRayHit = ReportRayHit;
        reportPointHit = ReportPointHit;
        reportOverlap = ReportOverlap;
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, out RayHit hit)
    {
        hit = default;
        var inside = FirstAt(origin, filter);
        var length = direction.Length();
        // The negated comparison also catches a NaN length, which a plain "length <= 1e-6f" would
        // let through.
        if (!(length > 1e-6f) || !float.IsFinite(length))
        {
            if (inside is null) return false;
            hit = new RayHit(inside, origin, Vector2.Zero, 0f);
            return true;
        }
        var dir = direction / length;
        if (inside is not null)
        {
            // A ray that starts inside a collider hits it where it starts.
            hit = new RayHit(inside, origin, -dir, 0f);
            return true;
        }
        // NaN is handled first because Math.Clamp would pass it on; an infinite distance becomes
        // MaxRayLength, which keeps the end point finite.
        distance = float.IsNaN(distance) ? 0f : Math.Clamp(distance, 0f, MaxRayLength);
        if (distance <= 0f) return false;
        var end = origin + dir * distance;
        this.filter = filter;
        best = null;
        bestFraction = float.MaxValue;
        world.RayCast(reportRayHit, origin.ToAether(), end.ToAether());
        var nearest = best;
        best = null;
        if (nearest is null) return false;
        // The fraction runs from 0 to 1 along the cast segment, so 0.25 of a distance of 8 is a
        // hit at 2.
        hit = new RayHit(nearest, bestPoint.ToEngine(), bestNormal.ToEngine(), bestFraction * distance);
        return true;
    }

    private float ReportRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // Returning -1 tells Aether to ignore this fixture and carry on with the ray at its
        // current length.
        if (fixture.Tag is not Collider c || !filter.Accepts(c)) return -1f;
        // Fixtures arrive in no useful order, so equal fractions are settled by the lower Sequence
        // to keep the result stable.
        if (fraction < bestFraction || (fraction == bestFraction && best is not null && c.Sequence < best.Sequence))
        {
            best = c;
            bestFraction = fraction;
            bestPoint = point;
            bestNormal = normal;
        }
        // Returning the fraction shortens the ray to this hit, so farther fixtures need not be
        // reported.
        return fraction;
    }

    /// <summary>The oldest accepted collider containing the point, or none.</summary>
    public Collider? FirstAt(Vector2 point, ContactFilter filter)
    {
        AllAt(point, filter, scratch);
        return scratch.Count > 0 ? scratch[0] : null;
    }

    public int AllAt(Vector2 point, ContactFilter filter, List<Collider> results)
    {
        results.Clear();
        var p = point.ToAether();
        // The small box only gathers candidates; TestPoint in the callback makes the exact
        // decision.
        var box = new AABB(new AVector2(p.X - PointMargin, p.Y - PointMargin), new AVector2(p.X + PointMargin, p.Y + PointMargin));
        this.filter = filter;
        found = results;
        queryPoint = p;
        world.QueryAABB(reportPointHit, ref box);
        found = scratch;
        SortBySequence(results);
        return results.Count;
    }

    private bool ReportPointHit(Fixture fixture)
    {
        // A collider can own several fixtures, as a split concave polygon does, so the Contains
        // check lists it once.
        if (fixture.Tag is Collider c && filter.Accepts(c) && !found.Contains(c) && fixture.TestPoint(ref queryPoint)) found.Add(c);
        // True keeps the query going; false would end it at the first candidate.
        return true;
    }

    public static bool Contains(Collider collider, Vector2 point)
    {
        if (!collider.Live) return false;
        var p = point.ToAether();
        foreach (var f in collider.Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds the accepted colliders overlapping <paramref name="source"/>, other than those on its own body.</summary>
    public void AddOverlaps(Collider source, ContactFilter filter, List<Collider> results)
    {
        if (!source.Live) return;
        source.Target!.GetTransform(out sourceTransform);
        this.filter = filter;
        found = results;
        foreach (var fa in source.Fixtures)
        {
            fa.Shape.ComputeAABB(out var box, ref sourceTransform, 0);
            sourceFixture = fa;
            world.QueryAABB(reportOverlap, ref box);
        }
        sourceFixture = null;
        found = scratch;
    }

    private bool ReportOverlap(Fixture fb)
    {
        var fa = sourceFixture!;
        // Comparing bodies also rules out the source collider itself, and the cheap checks come
        // before the exact shape test.
        if (fb.Body == fa.Body || fb.Tag is not Collider c || !filter.Accepts(c) || found.Contains(c)) return true;
        fb.Body.GetTransform(out var xfB);
        if (AetherCollision.TestOverlap(fa.Shape, 0, fb.Shape, 0, ref sourceTransform, ref xfB)) found.Add(c);
        return true;
    }

    public static WorldRect BoundsOf(Collider collider)
    {
        // With no fixtures the loop below would leave min and max at their inverted start values,
        // so the result is an empty rectangle at the owner's position.
        if (!collider.InWorld || collider.Fixtures.Count == 0) return WorldRect.FromMinMax(collider.Owner.Position, collider.Owner.Position);
        collider.Target!.GetTransform(out Transform xf);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in collider.Fixtures)
        {
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            // Polygons carry a thin collision skin; bounds describe the shape itself.
            var skin = f.Shape is PolygonShape ? new Vector2(f.Shape.Radius) : Vector2.Zero;
            // The skin widens the box on both sides, so it is added to the lower corner and taken
            // off the upper: with a skin of 0.01, -0.51 to 0.51 becomes -0.5 to 0.5.
            min = Vector2.Min(min, box.LowerBound.ToEngine() + skin);
            max = Vector2.Max(max, box.UpperBound.ToEngine() - skin);
        }
        return WorldRect.FromMinMax(min, max);
    }

    /// <summary>
    /// Ascending Sequence puts the oldest collider first, which FirstAt relies on when it takes
    /// element 0.
    /// </summary>
    public static void SortBySequence(List<Collider> colliders) =>
        colliders.Sort(static (x, y) => x.Sequence.CompareTo(y.Sequence));
}
