using Zell.Engine.Tweening;

namespace Zell;

/// <summary>A pose reached at a time with an ease.</summary>
public readonly record struct PoseKey(float Time, Pose Pose, Ease Ease = Ease.InOutSine)
{
    public static implicit operator PoseKey((float Time, Pose Pose) k) => new(k.Time, k.Pose);

    public static implicit operator PoseKey((float Time, Pose Pose, Ease Ease) k) => new(k.Time, k.Pose, k.Ease);
}
