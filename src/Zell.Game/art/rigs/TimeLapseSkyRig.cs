using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The sky over the stream as the hours pass, a screen-filling picture around the origin:
/// "timelapse" runs from the white-hot noon through the amber afternoon to the violet evening,
/// the sun sinking along its arc and the clouds sailing across. One second of it is four hours,
/// so a frozen track paced by the clock's hands shows the hour they point at.
/// </summary>
public static class TimeLapseSkyRig
{
    public const string Name = "timelapse_sky";
    public const string TimeLapse = "timelapse";

    /// <summary>Hours the whole time-lapse covers.</summary>
    public const float Hours = 8f;

    public static readonly Vector2 Size = new(22f, 12.4f);

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { TimeLapse };

    private static readonly (string Name, string Top, string Middle, string Horizon)[] Skies =
    {
        ("noon", "#8fbfe0", "#cfe3ec", "#f4f1e4"),
        ("afternoon", "#6f9cc9", "#e8c48a", "#f3a860"),
        ("evening", "#3b3f78", "#9a5f8e", "#f08a4c"),
    };

    public static SkeletonData Build(ArtLibrary art)
    {
        SavannaArt.Ensure(art);
        const string atlas = "rig-sky";
        const float zoom = 4f;
        var b = new SkeletonBuilder(Name).Bone("root").Bone("sun", "root", x: -1.5f, y: 4.6f);
        foreach (var (name, top, middle, horizon) in Skies)
        {
            var sprite = art.GetOrAdd($"rig/sky/{name}", () => new VectorArt($"rig/sky/{name}", Size / zoom, new Vector2(0.5f, 0.5f), c =>
            {
                using var rect = Shapes.Build(p => p.AddRect(new SKRect(0, 0, Size.X / zoom, Size.Y / zoom), SKPathDirection.Clockwise));
                Paint.FillLinear(c, rect, new SKPoint(0, 0), new SKPoint(0, Size.Y / zoom),
                    new[] { Paint.Hex(top), Paint.Hex(middle), Paint.Hex(horizon) }, new[] { 0f, 0.6f, 1f });
            }, atlas));
            b.Slot("sky_" + name, "root", "sky").Attachment("sky_" + name, "sky", sprite, scaleX: zoom, scaleY: zoom);
        }
        b.Slot("sun", "sun", "sun").Attachment("sun", "sun", art.Get(SavannaSkyArt.Sun), scaleX: 1.3f, scaleY: 1.3f);
        var clouds = new[] { (SavannaSkyArt.CloudWide, -6f, 3.2f, 1f), (SavannaSkyArt.CloudSmall, 3f, 1.8f, 0.9f), (SavannaSkyArt.CloudWide, 7.5f, 4.1f, 0.7f) };
        for (var i = 0; i < clouds.Length; i++)
        {
            var (sprite, x, y, scale) = clouds[i];
            b.Bone($"cloud_{i}", "root", x: x, y: y, scaleX: scale, scaleY: scale)
                .Slot($"cloud_{i}", $"cloud_{i}", "cloud").Attachment($"cloud_{i}", "cloud", art.Get(sprite));
        }
        const float d = Hours / 4f;
        var warm = new Color(1f, 0.86f, 0.7f);
        var dusk = new Color(0.86f, 0.66f, 0.72f);
        return b.Animation(TimeLapse, d, a =>
            {
                a.Alpha("sky_afternoon", (0f, 0f), (d * 0.5f, 1f, Ease.InOutSine));
                a.Alpha("sky_evening", (0f, 0f), (d * 0.55f, 0f), (d, 1f, Ease.InOutSine));
                a.TranslateX("sun", RigMotion.Sample(d, 16, p => 12f * p));
                a.TranslateY("sun", RigMotion.Sample(d, 16, p => -9.4f * p * p));
                a.Color("sun", (0f, Color.White), (d * 0.6f, warm, Ease.InOutSine), (d, new Color(1f, 0.7f, 0.5f), Ease.InOutSine));
                for (var i = 0; i < clouds.Length; i++)
                {
                    a.TranslateX($"cloud_{i}", (0f, 0f), (d, 5f + i * 1.5f));
                    a.Color($"cloud_{i}", (0f, Color.White), (d * 0.5f, warm, Ease.InOutSine), (d, dusk, Ease.InOutSine));
                }
            })
            .Build();
    }
}
