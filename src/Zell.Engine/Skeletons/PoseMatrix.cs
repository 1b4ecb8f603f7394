using System.Numerics;

namespace Zell.Engine.Skeletons;

/// <summary>Builds a 2D pose matrix: scale, then rotation (degrees counter-clockwise), then translation.</summary>
internal static class PoseMatrix
{
    public static Matrix3x2 Compose(float x, float y, float rotation, float scaleX, float scaleY) =>
        Matrix3x2.CreateScale(scaleX, scaleY)
        * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(x, y);
}
