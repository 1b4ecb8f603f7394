using System.Numerics;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Sand blowing across the whole view from left to right: streaks and puffs that cross it over
/// and over, "loop" playing them. The gust is dense and quick, the breeze sparse and slow.
/// </summary>
public static class SandWindRig
{
    public const string FastName = "sand_wind_fast";
    public const string SlowName = "sand_wind_slow";
    public const string LoopAnimation = "loop";

    /// <summary>Half the width the sand travels across, a little more than the view.</summary>
    private const float HalfSpan = 12f;

    public static SkeletonData BuildFast(ArtLibrary art) => Build(art, FastName, 36, 1.1f, 5.5f);

    public static SkeletonData BuildSlow(ArtLibrary art) => Build(art, SlowName, 10, 3.2f, 4.5f);

    private static SkeletonData Build(ArtLibrary art, string name, int count, float crossing, float halfHeight)
    {
        HyenaArt.Ensure(art);
        var streak = art.Get(HyenaArt.SandStreak);
        var puff = art.Get(HyenaArt.SandPuff);
        var b = new SkeletonBuilder(name).Bone("root");
        var bits = new (float Y, float Phase)[count];
        for (var i = 0; i < count; i++)
        {
            // A fixed scatter: the golden ratio spreads the rows and the starts evenly.
            var y = ((i * 0.618034f) % 1f * 2f - 1f) * halfHeight;
            var phase = (i * 0.381966f + 0.13f * (i % 3)) % 1f;
            var scale = 0.6f + (i * 0.7548777f) % 1f * 0.9f;
            bits[i] = (y, phase);
            b.Bone($"bit_{i}", "root", y: y, scaleX: scale, scaleY: scale)
                .Slot($"bit_{i}", $"bit_{i}", "bit").Attachment($"bit_{i}", "bit", i % 3 == 2 ? puff : streak);
        }
        b.Animation(LoopAnimation, crossing, a =>
        {
            for (var i = 0; i < count; i++)
            {
                var phase = bits[i].Phase;
                var start = phase * 2f * HalfSpan - HalfSpan;
                var wrap = crossing * (1f - phase);
                var keys = new List<Key2> { (0f, start, 0f) };
                if (wrap > 0.001f && wrap < crossing - 0.001f)
                {
                    keys.Add((wrap, HalfSpan, -0.4f));
                    keys.Add((wrap + 0.0001f, -HalfSpan, 0.4f));
                }
                keys.Add((crossing, start, 0f));
                a.Translate($"bit_{i}", keys.ToArray());
            }
        });
        return b.Build();
    }
}
