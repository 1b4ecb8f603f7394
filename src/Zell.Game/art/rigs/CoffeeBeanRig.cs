using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// One coffee bean. Its skins "bean0".."bean6" are seven bean shapes (long, plump, curved, a round
/// peaberry); "cook" runs from raw green through cinnamon and dark roast to burned black over one
/// second, so a frozen "cook" track at the roast level shows how far the bean is roasted.
/// </summary>
public static class CoffeeBeanRig
{
    public const string Name = "coffee_bean";
    public const string Cook = "cook";
    public const int SkinCount = 7;

    /// <summary>How many times the drawn bean is the size of the unit shape below (about 0.34 long).</summary>
    public const float Scale = 1.5f;

    /// <summary>The skin name of bean shape <paramref name="index"/>.</summary>
    public static string SkinName(int index) => "bean" + index;

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { Cook };

    public static IReadOnlyList<string> SkinNames { get; } = Enumerable.Range(0, SkinCount).Select(SkinName).ToArray();

    /// <summary>The bean's tint along the roast: raw, drying, cinnamon (roasted from 0.5), dark, burned (from 0.9).</summary>
    public static IReadOnlyList<(float Roast, Color Tint)> RoastTints { get; } = new[]
    {
        (0f, new Color(0.66f, 0.76f, 0.46f)),
        (0.25f, new Color(0.86f, 0.78f, 0.48f)),
        (0.5f, new Color(0.7f, 0.44f, 0.24f)),
        (0.72f, new Color(0.45f, 0.26f, 0.14f)),
        (0.9f, new Color(0.22f, 0.13f, 0.08f)),
        (1f, new Color(0.13f, 0.09f, 0.07f)),
    };

    public static SkeletonData Build(ArtLibrary art)
    {
        const string atlas = "rig-props";
        var sheen = art.GetOrAdd("rig/coffee_bean/sheen", () => RigPaint.InBoneSpace("rig/coffee_bean/sheen", -0.08f * Scale, -0.1f * Scale, 0.16f * Scale, 0.2f * Scale, atlas, c =>
        {
            c.Scale(Scale);
            using var arc = Shapes.Build(b =>
            {
                b.MoveTo(-0.035f, 0.07f);
                b.QuadTo(-0.055f, 0.0f, -0.03f, -0.06f);
            });
            Paint.Stroke(c, arc, SKColors.White.WithAlpha(210), 0.018f);
        }));
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("bean", "root")
            .Slot("bean", "bean", "bean")
            .Slot("sheen", "bean", "sheen", Color.White.WithAlpha(0f))
            .Attachment("sheen", "sheen", sheen);
        for (var i = 0; i < SkinCount; i++)
        {
            var index = i;
            var name = $"rig/coffee_bean/{SkinName(i)}";
            var shape = art.GetOrAdd(name, () => RigPaint.InBoneSpace(name, -0.1f * Scale, -0.14f * Scale, 0.2f * Scale, 0.28f * Scale, atlas, c =>
            {
                c.Scale(Scale);
                DrawBean(c, index);
            }));
            b.Attachment("bean", "bean", shape, skin: SkinName(i));
            if (i == 0) b.Attachment("bean", "bean", shape);
        }
        return b
            .Animation(Cook, 1f, a => a
                .Color("bean", RoastTints.Select(k => new ColorKey(k.Roast, k.Tint, Ease.InOutSine)).ToArray())
                .Alpha("sheen", (0f, 0f), (0.55f, 0f), (0.82f, 0.5f, Ease.InOutSine), (1f, 0.22f, Ease.InOutSine))
                .Scale("bean", (0f, 0.92f, 0.92f), (0.6f, 1.06f, 1.08f, Ease.OutQuad), (1f, 1.04f, 1.05f)))
            .Build();
    }

    /// <summary>A pale bean (the roast tints it) with the crease down its flat side; each shape index varies it.</summary>
    private static void DrawBean(SKCanvas c, int index)
    {
        var peaberry = index == SkinCount - 1;
        var halfLength = peaberry ? 0.085f : ArtNoise.Range(index, 71, 0.1f, 0.118f);
        var halfWidth = halfLength * (peaberry ? 0.86f : ArtNoise.Range(index, 72, 0.6f, 0.74f));
        var bend = ArtNoise.Range(index, 73, -0.018f, 0.018f);
        var belly = ArtNoise.Range(index, 74, 0.9f, 1.1f);
        using var body = Shapes.Blob(new SKPoint[]
        {
            new(bend, halfLength), new(halfWidth * 0.78f, halfLength * 0.68f), new(halfWidth * belly, 0f),
            new(halfWidth * 0.8f, -halfLength * 0.7f), new(-bend * 0.5f, -halfLength), new(-halfWidth * 0.8f, -halfLength * 0.68f),
            new(-halfWidth, 0f), new(-halfWidth * 0.78f, halfLength * 0.7f),
        });
        Paint.FillLinear(c, body, new SKPoint(-halfWidth, halfLength), new SKPoint(halfWidth, -halfLength),
            new[] { new SKColor(255, 252, 244), new SKColor(236, 228, 214), new SKColor(186, 176, 162) }, new[] { 0f, 0.5f, 1f });
        using var crease = Shapes.Build(b =>
        {
            b.MoveTo(bend * 0.8f, halfLength * 0.82f);
            b.CubicTo(halfWidth * 0.3f + bend, halfLength * 0.3f, -halfWidth * 0.3f + bend, -halfLength * 0.3f, -bend * 0.4f, -halfLength * 0.82f);
        });
        Paint.Stroke(c, crease, new SKColor(120, 110, 98), peaberry ? 0.012f : 0.017f);
        using var lip = Shapes.Ellipse(halfWidth * 0.38f, 0f, halfWidth * 0.22f, halfLength * 0.55f);
        Paint.Fill(c, lip, SKColors.White.WithAlpha(60));
    }
}
