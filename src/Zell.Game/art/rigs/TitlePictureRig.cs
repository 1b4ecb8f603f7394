/*
 * Assembles a layered landscape and its five ambient loops into one skeleton. Build draws the
 * glow, rays and bird itself and takes the other sprites from the savanna art, then adds slots
 * from the sky to the front grass, so the order of those calls is the depth order. The Clouds,
 * Birds and Plants tables are read twice, once for the setup pose and once for the keys, and index
 * or bone name links the two. The loops key separate bones and slots, which lets them run
 * together.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The menu's title picture, a full screen (19.2 x 10.8 around the origin) of the highland morning:
/// sky, low sun, clouds, mountains, terraced hills, the hut under the acacia and grass in front.
/// Its five loops each move one layer and are meant to run together on their own tracks, most of
/// them slowed right down: "sky" breathes the dawn glow, "sun" turns its rays, "clouds" drift
/// across, "birds" fly over, "plants" sway in the wind.
/// </summary>
public static class TitlePictureRig
{
    public const string Name = "title_picture";
    public static readonly Vector2 Size = new(19.2f, 10.8f);

    /// <summary>
    /// These must match the names given to Animation in Build.
    /// </summary>
    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "birds", "clouds", "plants", "sky", "sun" };

    /// <summary>Height of the land's base line below the picture's centre.</summary>
    private const float Land = -2.9f;

    /// <summary>
    /// Measured from the land bone, like the heights in the tables below: 4.5 here is 4.5 - 2.9 =
    /// 1.6 above the picture's centre.
    /// </summary>
    private static readonly Vector2 SunAt = new(-5.2f, 4.5f);

    /// <summary>
    /// X stays 0 because the "clouds" loop supplies the whole sideways position; Phase decides
    /// where on the crossing a cloud starts.
    /// </summary>
    private static readonly (string Sprite, float X, float Y, float Scale, float Phase)[] Clouds =
    {
        (SavannaSkyArt.CloudWide, 0f, 8.3f, 1f, 0f), (SavannaSkyArt.CloudSmall, 0f, 7.4f, 0.9f, 0.3f),
        (SavannaSkyArt.CloudWide, 0f, 6.9f, 0.6f, 0.55f), (SavannaSkyArt.CloudSmall, 0f, 7.9f, 0.7f, 0.8f),
    };

    private static readonly (float Y, float Scale, float Phase)[] Birds = { (6.6f, 2.4f, 0f), (7.0f, 2f, 0.04f), (6.35f, 1.7f, 0.08f) };

    /// <summary>
    /// The acacia must stay first: Build puts the first entry behind the hut and the rest in front
    /// of it. A negative Scale mirrors the plant sideways, as for grass_right, and Sway is the
    /// swing in degrees to either side.
    /// </summary>
    private static readonly (string Bone, string Sprite, float X, float Y, float Scale, float Sway, float Phase)[] Plants =
    {
        ("acacia", SavannaPropsArt.Acacia, 5.3f, 0.1f, 1.15f, 0.7f, 0.1f),
        ("tuft_a", SavannaPropsArt.GrassTuft, -6.2f, 0.05f, 1.2f, 4f, 0.3f),
        ("tuft_b", SavannaPropsArt.GrassTuft, 1.6f, 0.02f, 1f, 5f, 0.55f),
        ("tuft_c", SavannaPropsArt.GrassTuft, 8.1f, 0.06f, 1.1f, 4f, 0.8f),
        ("grass_left", SavannaPropsArt.GrassFront, -5.6f, -2.5f, 1f, 1.5f, 0f),
        ("grass_right", SavannaPropsArt.GrassFront, 5.6f, -2.55f, -1f, 1.5f, 0.45f),
    };

    public static SkeletonData Build(ArtLibrary art)
    {
        // Comes before the art.Get calls, which look the savanna sprites up by name.
        SavannaArt.Ensure(art);
        const string atlas = "rig-title";
        var glow = art.GetOrAdd("rig/title/glow", () => new VectorArt("rig/title/glow", new Vector2(14f, 14f), new Vector2(0.5f, 0.5f), c =>
        {
            // The last colour has alpha 0 at the circle's radius, so the glow ends without a
            // visible rim.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(7f, 7f), 7f,
                new[] { new SKColor(255, 214, 150, 200), new SKColor(250, 178, 120, 90), new SKColor(240, 150, 110, 0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawCircle(7f, 7f, 7f, paint);
        }, atlas));
        var rays = art.GetOrAdd("rig/title/rays", () => new VectorArt("rig/title/rays", new Vector2(7f, 7f), new Vector2(0.5f, 0.5f), c =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(3.5f, 3.5f), 3.5f,
                new[] { new SKColor(255, 246, 214, 120), new SKColor(255, 236, 190, 0) }, null, SKShaderTileMode.Clamp);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
            for (var i = 0; i < 12; i++)
            {
                // Twelve wedges, 30 degrees apart and about 8 degrees wide. The "sun" loop relies
                // on this spacing.
                var a = i * MathF.PI / 6f;
                using var wedge = Shapes.Build(b =>
                {
                    b.MoveTo(3.5f, 3.5f);
                    b.LineTo(3.5f + MathF.Cos(a - 0.07f) * 3.5f, 3.5f + MathF.Sin(a - 0.07f) * 3.5f);
                    b.LineTo(3.5f + MathF.Cos(a + 0.07f) * 3.5f, 3.5f + MathF.Sin(a + 0.07f) * 3.5f);
                    b.Close();
                });
                c.DrawPath(wedge, paint);
            }
        }, atlas));
        var bird = art.GetOrAdd("rig/title/bird", () => RigPaint.InBoneSpace("rig/title/bird", -0.22f, -0.04f, 0.44f, 0.16f, atlas, c =>
        {
            using var wings = Shapes.Build(b =>
            {
                b.MoveTo(-0.2f, 0.1f);
                b.QuadTo(-0.1f, 0.1f, 0f, 0f);
                b.QuadTo(0.1f, 0.1f, 0.2f, 0.1f);
            });
            Paint.Stroke(c, wings, new SKColor(92, 72, 70, 230), 0.035f);
        }));

        // Everything hangs on the land bone, so changing Land shifts the whole picture. The rays
        // and glow have bones of their own under the sun, which lets the rays turn and the glow
        // swell while the disc does not.
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("land", "root", y: Land)
            .Bone("sun", "land", x: SunAt.X, y: SunAt.Y)
            .Bone("rays", "sun")
            .Bone("glow", "sun")
            .Slot("sky", "land", "sky").Attachment("sky", "sky", art.Get(SavannaSkyArt.Sky), y: -1.6f)
            .Slot("sky_glow", "glow", "glow").Attachment("sky_glow", "glow", glow)
            .Slot("sun_rays", "rays", "rays").Attachment("sun_rays", "rays", rays)
            .Slot("sun", "sun", "sun").Attachment("sun", "sun", art.Get(SavannaSkyArt.Sun));
        // Added after the sun and before the mountains, so clouds pass in front of the one and
        // behind the other.
        for (var i = 0; i < Clouds.Length; i++)
        {
            var (sprite, x, y, scale, _) = Clouds[i];
            b.Bone($"cloud_{i}", "land", x: x, y: y, scaleX: scale, scaleY: scale)
                .Slot($"cloud_{i}", $"cloud_{i}", "cloud").Attachment($"cloud_{i}", "cloud", art.Get(sprite));
        }
        b.Slot("mountains", "land", "mountains").Attachment("mountains", "mountains", art.Get(SavannaSkyArt.Mountains), y: 1.9f);
        for (var i = 0; i < Birds.Length; i++)
        {
            var (y, scale, _) = Birds[i];
            // Two bones per bird: the outer one holds its size and flight path, the inner one
            // takes the wing beat, so the flapping keys do not overwrite the size.
            b.Bone($"bird_{i}", "land", y: y, scaleX: scale, scaleY: scale)
                .Bone($"wings_{i}", $"bird_{i}")
                .Slot($"bird_{i}", $"wings_{i}", "bird").Attachment($"bird_{i}", "bird", bird);
        }
        b.Slot("hills_far", "land", "hills_far").Attachment("hills_far", "hills_far", art.Get(SavannaLandArt.HillsFar), x: 1.5f, y: 1f)
            .Slot("hills_near", "land", "hills_near").Attachment("hills_near", "hills_near", art.Get(SavannaLandArt.HillsNear), x: -2f, y: 0.1f)
            .Slot("ground", "land", "ground").Attachment("ground", "ground", art.Get(SavannaLandArt.Ground), y: 0.4f)
            .Slot("euphorbia", "land", "euphorbia").Attachment("euphorbia", "euphorbia", art.Get(SavannaPropsArt.Euphorbia), x: -8.2f, y: 0.15f);
        // The acacia alone goes in here, before the hut and wall. The absolute value keeps a
        // mirrored plant upright, since the sign of Scale is meant for the width only.
        foreach (var (bone, sprite, x, y, scale, _, _) in Plants.Take(1))
            b.Bone(bone, "land", x: x, y: y, scaleX: scale, scaleY: Math.Abs(scale)).Slot(bone, bone, bone).Attachment(bone, bone, art.Get(sprite));
        b.Slot("hut", "land", "hut").Attachment("hut", "hut", art.Get(SavannaPropsArt.Hut), x: -3.6f, y: 0.12f)
            .Slot("wall", "land", "wall").Attachment("wall", "wall", art.Get(SavannaPropsArt.StoneWall), x: -0.4f, y: 0.08f);
        foreach (var (bone, sprite, x, y, scale, _, _) in Plants.Skip(1))
            b.Bone(bone, "land", x: x, y: y, scaleX: scale, scaleY: Math.Abs(scale)).Slot(bone, bone, bone).Attachment(bone, bone, art.Get(sprite));

        return b
            .Animation("sky", 12f, a =>
            {
                a.Alpha("sky_glow", RigMotion.Wave(a.Duration, 0.75f, 0.25f));
                a.Scale("glow", PropMotion.Uniform(RigMotion.Wave(a.Duration, 1f, 0.06f)));
                // Starts and ends on white, so the 12 second loop closes without a jump in colour.
                a.Color("sky", (0f, Color.White, Ease.InOutSine), (6f, new Color(1f, 0.94f, 0.9f), Ease.InOutSine), (12f, Color.White, Ease.InOutSine));
            })
            .Animation("sun", 3f, a =>
            {
                // One turn of 30 degrees is exactly the gap between two rays, so the picture at
                // the end equals the one at the start. With another number of rays the angle must
                // change to 360 divided by that number.
                a.Rotate("rays", (0f, 0f), (3f, -30f));
                a.Alpha("sun_rays", RigMotion.Wave(a.Duration, 0.8f, 0.2f, 0f, 2));
                a.Scale("sun", PropMotion.Uniform(RigMotion.Wave(a.Duration, 1f, 0.03f, 0f, 2)));
            })
            .Animation("clouds", 1f, a =>
            {
                for (var i = 0; i < Clouds.Length; i++)
                {
                    var phase = Clouds[i].Phase;
                    // The crossing runs from -13 to 13, which is 3.4 past the picture's edges at
                    // 9.6. A phase of 0.3 starts a cloud at -13 + 26 * 0.3 = -5.2.
                    a.TranslateX($"cloud_{i}", RigMotion.Sample(1f, 40, p => -13f + 26f * ((p + phase) % 1f)));
                }
            })
            .Animation("birds", 1.5f, a =>
            {
                const int flaps = 60;
                for (var i = 0; i < Birds.Length; i++)
                {
                    var phase = Birds[i].Phase;
                    float Flight(float p) => (p + phase) % 1f;
                    // The small phases keep the birds in a loose group: 0.04 of a 22 wide flight
                    // puts the second one 0.88 ahead of the first.
                    a.TranslateX($"bird_{i}", RigMotion.Sample(a.Duration, 30, p => -11f + 22f * Flight(p)));
                    a.TranslateY($"bird_{i}", RigMotion.Wave(a.Duration, 0f, 0.25f, phase * 3f, 3));
                    // Sixty pairs of wings up and wings down. The height of -0.5 flips the
                    // drawing, so tips at 0.1 above the body go to 0.05 below it.
                    a.ScaleCycle($"wings_{i}", Ease.InOutSine, Enumerable.Range(0, flaps * 2).Select(k => k % 2 == 0 ? (1f, 1f) : (0.95f, -0.5f)).ToArray());
                }
            })
            .Animation("plants", 4f, a =>
            {
                // The different phases keep the plants from swinging in step.
                foreach (var (bone, _, _, _, _, sway, phase) in Plants)
                    a.Rotate(bone, RigMotion.Wave(a.Duration, 0f, sway, phase));
            })
            .DefaultMix(0f)
            .Build();
    }
}
