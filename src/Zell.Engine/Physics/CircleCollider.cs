namespace Zell.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> centred on the offset; a stretched object uses its larger scale.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    internal override void BuildShapes(FixtureBuilder builder) => builder.AddCircle(Offset, radius);
}
