using System.Numerics;

namespace Zell.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    internal override void BuildShapes(FixtureBuilder builder) => builder.AddBox(Offset, size);
}
