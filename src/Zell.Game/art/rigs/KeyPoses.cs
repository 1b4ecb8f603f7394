using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Writes a row of key poses into an animation: every bone any pose names gets a key at every
/// pose's time, taking 0 (its setup pose) where a pose leaves it out.
/// </summary>
public static class KeyPoses
{
    public static AnimationBuilder Play(AnimationBuilder a, params PoseKey[] keys)
    {
        foreach (var bone in keys.SelectMany(k => k.Pose.Turns.Keys).Distinct())
            a.Rotate(bone, keys.Select(k => new Key(k.Time, k.Pose.Turns.GetValueOrDefault(bone), k.Ease)).ToArray());
        foreach (var bone in keys.SelectMany(k => k.Pose.Moves.Keys).Distinct())
            a.Translate(bone, keys.Select(k =>
            {
                var m = k.Pose.Moves.GetValueOrDefault(bone);
                return new Key2(k.Time, m.X, m.Y, k.Ease);
            }).ToArray());
        return a;
    }
}
