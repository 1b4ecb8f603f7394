using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.Skeletons;

/// <summary>A sprite hung on a slot's bone, placed by an offset, rotation (degrees) and scale in the bone's space.</summary>
public sealed class Attachment
{
    public Attachment(string name, Sprite sprite, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        Name = name;
        Sprite = sprite;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        LocalTransform = PoseMatrix.Compose(x, y, rotation, scaleX, scaleY);
    }

    public string Name { get; }

    public Sprite Sprite { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    /// <summary>Sprite space (pivot at the origin) to bone space.</summary>
    public Matrix3x2 LocalTransform { get; }

    public override string ToString() => Name;
}
