namespace Zell.Engine.Physics;

/// <summary>Two colliders in a fixed order (older first), so a pair has one key whichever side reports it.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider x, Collider y) => x.Sequence <= y.Sequence ? new(x, y) : new(y, x);

    public bool Has(Collider c) => A == c || B == c;

    public Collider OtherThan(Collider c) => A == c ? B : A;

    public bool IsTrigger => A.IsTrigger || B.IsTrigger;
}
