using System.Numerics;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Copies of a 2-vector with one component replaced.</summary>
public static class Vector2Extensions
{
    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };
}
