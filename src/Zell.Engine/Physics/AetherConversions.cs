using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zell.Engine.Physics;

/// <summary>Vectors and angles across the boundary with the physics library.</summary>
internal static class AetherConversions
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToEngine(this AVector2 v) => new(v.X, v.Y);
}
