using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.Skeletons;

/// <summary>A bone of one skeleton: its local pose this frame and its transform in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees counter-clockwise relative to the parent.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last world transform update.</summary>
    public Matrix3x2 WorldTransform { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => WorldTransform.Translation;

    /// <summary>The bone's direction in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(WorldTransform.M12, WorldTransform.M11) * (180f / MathF.PI);

    internal float BaseX;
    internal float BaseY;
    internal float BaseRotation;
    internal float BaseScaleX;
    internal float BaseScaleY;

    /// <summary>The bone's origin in world space, for a skeleton drawn by <paramref name="owner"/>.</summary>
    public Vector2 GetWorldPosition(SceneObject owner) => owner.TransformPoint(WorldPosition);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void CaptureBase()
    {
        BaseX = X;
        BaseY = Y;
        BaseRotation = Rotation;
        BaseScaleX = ScaleX;
        BaseScaleY = ScaleY;
    }

    internal void UpdateWorldTransform(in Matrix3x2 rootTransform)
    {
        WorldTransform = PoseMatrix.Compose(X, Y, Rotation, ScaleX, ScaleY) * (Parent is null ? rootTransform : Parent.WorldTransform);
    }

    public override string ToString() => Name;
}
