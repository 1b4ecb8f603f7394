using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>Turns sampled numbers into scale keys for the props: even growth, or a squash that keeps the volume.</summary>
public static class PropMotion
{
    /// <summary>Both axes take each key's value.</summary>
    public static Key2[] Uniform(Key[] keys) => keys.Select(k => new Key2(k.Time, k.Value, k.Value, k.Ease)).ToArray();

    /// <summary>The width takes each key's value and the height gives back what the width gains.</summary>
    public static Key2[] Squash(Key[] keys) => keys.Select(k => new Key2(k.Time, k.Value, 2f - k.Value, k.Ease)).ToArray();
}
