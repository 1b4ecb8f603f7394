using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Zell.Engine.Physics;

/// <summary>
/// The collider pairs touching after the last step, and which pairs began or stopped touching in
/// it. Several fixtures of one collider count as one pair; events come out in creation order.
/// </summary>
internal sealed class ContactTracker
{
    private List<ColliderPair> touching = new();
    private List<ColliderPair> next = new();
    private HashSet<ColliderPair> touchingSet = new();
    private HashSet<ColliderPair> nextSet = new();
    private readonly Dictionary<ColliderPair, Vector2> points = new();

    public IReadOnlyList<ColliderPair> Touching => touching;

    public bool Contains(ColliderPair pair) => touchingSet.Contains(pair);

    /// <summary>Reads the world's contacts; fills the pairs that began and ended since the last update.</summary>
    public void Update(World world, List<ColliderPair> began, List<ColliderPair> ended)
    {
        next.Clear();
        nextSet.Clear();
        points.Clear();
        foreach (var contact in world.ContactList)
        {
            if (!contact.IsTouching || contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) continue;
            var pair = ColliderPair.Of(a, b);
            if (!nextSet.Add(pair)) continue;
            next.Add(pair);
            if (contact.Manifold.PointCount > 0)
            {
                contact.GetWorldManifold(out _, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> worldPoints);
                points[pair] = worldPoints[0].ToEngine();
            }
        }
        began.Clear();
        ended.Clear();
        foreach (var pair in next)
            if (!touchingSet.Contains(pair)) began.Add(pair);
        foreach (var pair in touching)
            if (!nextSet.Contains(pair)) ended.Add(pair);
        Sort(began);
        Sort(ended);
        (touching, next) = (next, touching);
        (touchingSet, nextSet) = (nextSet, touchingSet);
    }

    public Vector2 PointOf(ColliderPair pair) => points.GetValueOrDefault(pair);

    private static void Sort(List<ColliderPair> pairs) =>
        pairs.Sort(static (x, y) => x.A.Sequence != y.A.Sequence ? x.A.Sequence.CompareTo(y.A.Sequence) : x.B.Sequence.CompareTo(y.B.Sequence));
}
