/*
 * Builds the benchmark's fixed workload in one pass: a camera with three full-screen effects, then
 * backdrop, scattered sprites, bone rigs, emitters and foreground grass under one world object.
 * BenchSway components keep the sprites and bones moving afterwards. Within the default layer the
 * sorting orders stack the parts: ground 0, props 1 to 4, glints 5, bones 6, sparks 7.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Particles;
using Zell.Engine.Scenes;

namespace Zell.Desktop.Bench;

/// <summary>
/// A deliberately busy scene: the savanna backdrop, about 1,500 sprites from several atlases,
/// swaying rigs of deep bone chains, three particle emitters and all three full-screen passes.
/// </summary>
public static class BenchScene
{
    public const string Name = "Bench";
    /// <summary>
    /// With 5 backdrop pieces, 192 bones and 2 grass strips this makes 1,499 sprites, particles not
    /// counted.
    /// </summary>
    public const int ScatteredSprites = 1300;
    public const int Rigs = 8;
    public const int BonesPerRig = 24;

    private static readonly string[] Props =
    {
        SavannaPropsArt.GrassTuft, SavannaPropsArt.StoneWall, SavannaPropsArt.Euphorbia, SavannaPropsArt.Campfire,
        SavannaPropsArt.Hut, SavannaPropsArt.Acacia,
    };

    private static readonly string[] Glints = { EffectArt.SoftDot, EffectArt.Spark };

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var art = runtime.Drawing.Art;
        SavannaArt.Ensure(art);
        // Every random choice below draws from this one generator, so adding, removing or
        // reordering a draw changes the layout that follows and makes timings harder to compare
        // with earlier runs.
        var random = runtime.Random;

        var camera = scene.CreateObject("Camera");
        camera.Position = new Vector2(0f, 3.4f);
        camera.AddComponent<Camera>();
        camera.CreateChild("Grade").AddComponent<TimeOfDayGradient>(g => g.Position = 0.5f);
        camera.CreateChild("Shimmer").AddComponent<HeatShimmer>(h => { h.Strength = 0.02f; h.Speed = 300f; });
        camera.CreateChild("Blur").AddComponent<Blur>(b => { b.Radius = 4; b.Color = Color.White.WithAlpha(0.35f); });

        var world = scene.CreateObject("World");
        SpriteObjects.Create(world, SavannaSkyArt.Sky, SavannaSkyArt.Sky, new Vector2(0f, -1.6f), SortingLayers.Background, 0, 1f);
        SpriteObjects.Create(world, SavannaSkyArt.Mountains, SavannaSkyArt.Mountains, new Vector2(0f, 1.9f), SortingLayers.Background, 1, 1f);
        SpriteObjects.Create(world, SavannaLandArt.HillsFar, SavannaLandArt.HillsFar, new Vector2(1.5f, 1f), SortingLayers.Background, 2, 1f);
        SpriteObjects.Create(world, SavannaLandArt.HillsNear, SavannaLandArt.HillsNear, new Vector2(-2f, 0.1f), SortingLayers.Background, 3, 1f);
        SpriteObjects.Create(world, SavannaLandArt.Ground, SavannaLandArt.Ground, new Vector2(0f, 0.4f), SortingLayers.Default, 0, 1f);

        // Props share their atlas within orders 1 to 4; glints from the effects atlas draw above them.
        for (var i = 0; i < ScatteredSprites; i++)
        {
            // Every fourth sprite is a glint: 325 glints and 975 props out of 1,300.
            var glint = i % 4 == 0;
            var name = glint ? Glints[random.Range(0, Glints.Length)] : Props[random.Range(0, Props.Length)];
            var position = new Vector2(random.Range(-9.6f, 9.6f), random.Range(-2f, 8.8f));
            var order = glint ? 5 : 1 + random.Range(0, 4);
            var obj = SpriteObjects.Create(world, name, name, position, SortingLayers.Default, order, random.Range(0.1f, 0.35f));
            obj.AddComponent<BenchSway>(s => { s.Amplitude = random.Range(2f, 8f); s.Phase = random.Range(0f, 6f); });
        }

        for (var r = 0; r < Rigs; r++)
        {
            var bone = world.CreateChild($"Rig {r}");
            // Eight rigs 2.4 apart run from x = -8.4 to 8.4, centred on the camera.
            bone.Position = new Vector2(-8.4f + r * 2.4f, 0.2f);
            for (var b = 0; b < BonesPerRig; b++)
            {
                // Reassigning bone hangs each new bone under the last, giving one chain 24 deep
                // rather than 24 siblings. Turning a low bone therefore moves all those above it.
                bone = bone.CreateChild($"Bone {b}");
                bone.LocalPosition = new Vector2(0f, 0.28f);
                // Scale multiplies down the chain: the last bone ends at 0.97^24, about 0.48 of
                // full size, and a straight rig is about 4.8 units tall instead of 6.7.
                bone.LocalScale = new Vector2(0.97f, 0.97f);
                bone.AddComponent<SpriteRenderer>(s =>
                {
                    s.Sprite = art.Get(EffectArt.SoftDot);
                    s.SortingOrder = 6;
                    s.Color = Color.FromHex("#d2693a");
                });
                // Phases run from 0 to 6.9 radians, a little over one full turn, so a wave travels
                // along the chain. All rigs use the same phases and sway in step.
                bone.AddComponent<BenchSway>(s => { s.Amplitude = 6f; s.Phase = b * 0.3f; });
            }
        }

        for (var e = 0; e < 3; e++)
        {
            var emitter = world.CreateChild($"Emitter {e}");
            emitter.Position = new Vector2(-6f + e * 6f, 0.5f);
            emitter.AddComponent<ParticleEmitter>(p =>
            {
                p.Sprite = art.Get(EffectArt.Spark);
                p.SortingOrder = 7;
                // With lifetimes of 1 to 2 seconds, each emitter settles between 120 and 240 live
                // particles, so the load is still growing during the first two seconds.
                p.RateOverTime = 120f;
                p.Lifetime = new FloatRange(1f, 2f);
                p.StartSpeed = new FloatRange(1f, 3f);
                p.StartSize = new FloatRange(0.1f, 0.25f);
                p.Spread = 70f;
                p.Gravity = new Vector2(0f, -1f);
                p.ColorAtStart = Color.FromHex("#fff0b0");
                // Fading to zero alpha lets sparks vanish gradually instead of popping out at the
                // end of their lifetime.
                p.ColorAtEnd = Color.FromHex("#ff7a2a").WithAlpha(0f);
            });
        }

        SpriteObjects.Create(world, SavannaPropsArt.GrassFront, SavannaPropsArt.GrassFront, new Vector2(-5.4f, -2.35f), SortingLayers.Foreground, 0, 1f);
        SpriteObjects.Create(world, SavannaPropsArt.GrassFront, SavannaPropsArt.GrassFront, new Vector2(5.2f, -2.4f), SortingLayers.Foreground, 0, 1f);
    }
}
