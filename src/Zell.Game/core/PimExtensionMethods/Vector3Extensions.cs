using System.Numerics;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Copies of a 3-vector with one or two components replaced.</summary>
public static class Vector3Extensions
{
    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 WithXY(this Vector3 v, float x, float y) => v with { X = x, Y = y };
}
