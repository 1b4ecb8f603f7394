/*
 * Assembles a scene to look at, with no player or level: a camera, the savanna backdrop, drifting
 * dust and an evening fire. The parts that change with the hour are kept as they are made
 * (gradient, shimmer, sun, stars and fire) and handed at the end to one cycle component on the
 * world object. The fire is built in full but left switched off, so it stays out of sight until
 * something activates it.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Particles;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// A showcase of the savanna art in layers (sky, mountains, hills, ground, hut, acacia, grass in
/// front) under the day's colours, cycling from dawn to evening.
/// </summary>
public static class DemoArtSceneBuilder
{
    public const string SceneName = "DemoArt";

    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Drawing.Art;
        // Comes before anything looks up a sprite, as the backdrop and the fire both draw on the
        // art library.
        SavannaArt.Ensure(art);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Position = new Vector2(0f, 3.4f);
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex("#f3dcae"));
        var gradient = cameraObject.CreateChild("TimeOfDay").AddComponent<TimeOfDayGradient>();
        var shimmer = cameraObject.CreateChild("HeatShimmer").AddComponent<HeatShimmer>();

        var world = scene.CreateObject("World");
        var (sun, stars) = SavannaBackdrop.Build(world);

        var motes = world.CreateChild("Dust Motes");
        motes.Position = new Vector2(0f, 1.8f);
        // At 5 motes a second living 4 to 7 seconds, some 27 float at once. Start and end share
        // one colour and differ only in alpha, so motes fade out without changing hue.
        motes.AddComponent<ParticleEmitter>(e =>
        {
            e.Sprite = art.Get(EffectArt.SoftDot);
            e.SortingLayerName = SortingLayers.Default;
            e.SortingOrder = 10;
            e.RateOverTime = 5f;
            e.Radius = 9f;
            e.Lifetime = new FloatRange(4f, 7f);
            e.StartSpeed = new FloatRange(0.05f, 0.25f);
            e.StartSize = new FloatRange(0.06f, 0.14f);
            e.Spread = 140f;
            e.ColorAtStart = Color.FromHex("#fff2cc").WithAlpha(0.55f);
            e.ColorAtEnd = Color.FromHex("#fff2cc").WithAlpha(0f);
        });

        var evening = BuildFire(world, art);

        // Added last because it needs references to everything above. Fire and stars go into the
        // same list, so the cycle can treat them alike as evening objects.
        world.AddComponent<DemoTimeOfDayCycle>(c =>
        {
            c.Gradient = gradient;
            c.Shimmer = shimmer;
            c.Sun = sun;
            c.EveningObjects.Add(evening);
            c.EveningObjects.Add(stars);
        });
    }

    /// <summary>
    /// Returns the fire inactive. Its parts use sorting orders 5 to 8, so the glow lies behind the
    /// logs, and the flames and sparks in front of them.
    /// </summary>
    private static SceneObject BuildFire(SceneObject world, Engine.Art.ArtLibrary art)
    {
        var glow = art.Get(EffectArt.SoftDot);
        var fire = world.CreateChild("Evening Fire");
        fire.Position = new Vector2(2.7f, 0.1f);
        var light = fire.CreateChild("Light");
        light.LocalPosition = new Vector2(0f, 0.5f);
        // Stretches the soft dot wider than it is tall, so the light spreads along the ground.
        light.LocalScale = new Vector2(12f, 7f);
        light.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = glow;
            r.Color = Color.FromHex("#ffb050").WithAlpha(0.75f);
            r.SortingOrder = 5;
        });
        // This call takes a scene position, not an offset from the parent, so passing the fire's
        // own position puts the logs at its origin.
        SpriteObjects.Create(fire, "Logs", SavannaPropsArt.Campfire, fire.Position, SortingLayers.Default, 6);
        var flames = fire.CreateChild("Flames");
        flames.LocalPosition = new Vector2(0f, 0.2f);
        // Many short-lived particles make a dense flame: 60 a second for 0.4 to 0.8 seconds keeps
        // about 36 alive. They start yellow and turn red as they fade.
        flames.AddComponent<ParticleEmitter>(e =>
        {
            e.Sprite = glow;
            e.SortingOrder = 7;
            e.RateOverTime = 60f;
            e.Radius = 0.12f;
            e.Lifetime = new FloatRange(0.4f, 0.8f);
            e.StartSpeed = new FloatRange(0.6f, 1.2f);
            e.StartSize = new FloatRange(0.5f, 0.8f);
            e.SizeAtEnd = 0.3f;
            e.Spread = 25f;
            e.ColorAtStart = Color.FromHex("#ffd36a");
            e.ColorAtEnd = Color.FromHex("#e8431c").WithAlpha(0f);
        });
        var sparks = fire.CreateChild("Sparks");
        sparks.LocalPosition = new Vector2(0f, 0.3f);
        // Far fewer than the flames, about 8 at once, but faster and longer-lived, so single
        // sparks leave the fire. The gravity pulls them sideways as well as down, which bends
        // their paths.
        sparks.AddComponent<ParticleEmitter>(e =>
        {
            e.Sprite = art.Get(EffectArt.Spark);
            e.SortingOrder = 8;
            e.RateOverTime = 6f;
            e.Lifetime = new FloatRange(1f, 1.8f);
            e.StartSpeed = new FloatRange(1f, 2f);
            e.StartSize = new FloatRange(0.12f, 0.2f);
            e.Spread = 50f;
            e.Gravity = new Vector2(0.3f, -0.4f);
            e.ColorAtStart = Color.FromHex("#fff0b0");
            e.ColorAtEnd = Color.FromHex("#ff7a2a").WithAlpha(0f);
        });
        // Switched off only after all its children are in place; deactivating the parent covers
        // light, logs, flames and sparks together.
        fire.SetActive(false);
        return fire;
    }
}
