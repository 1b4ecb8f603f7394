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
        SavannaArt.Ensure(art);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Position = new Vector2(0f, 3.4f);
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex("#f3dcae"));
        var gradient = cameraObject.CreateChild("TimeOfDay").AddComponent<TimeOfDayGradient>();
        var shimmer = cameraObject.CreateChild("HeatShimmer").AddComponent<HeatShimmer>();

        var world = scene.CreateObject("World");
        SpriteObjects.Create(world, "Sky", SavannaSkyArt.Sky, new Vector2(0f, -1.6f), SortingLayers.Background, 0);
        var sun = SpriteObjects.Create(world, "Sun", SavannaSkyArt.Sun, new Vector2(-4.5f, 6.3f), SortingLayers.Background, 1);
        var stars = SpriteObjects.Create(world, "Stars", SavannaSkyArt.Stars, new Vector2(0f, 4.6f), SortingLayers.Background, 1);
        SpriteObjects.Create(world, "Cloud A", SavannaSkyArt.CloudWide, new Vector2(-6.1f, 7.6f), SortingLayers.Background, 2)
            .AddComponent<DemoCloudDrift>(d => d.Speed = 0.12f);
        SpriteObjects.Create(world, "Cloud B", SavannaSkyArt.CloudSmall, new Vector2(2.8f, 8.1f), SortingLayers.Background, 2)
            .AddComponent<DemoCloudDrift>(d => d.Speed = 0.2f);
        SpriteObjects.Create(world, "Cloud C", SavannaSkyArt.CloudWide, new Vector2(7.8f, 6.7f), SortingLayers.Background, 2, scale: 0.65f)
            .AddComponent<DemoCloudDrift>(d => d.Speed = 0.08f);
        SpriteObjects.Create(world, "Mountains", SavannaSkyArt.Mountains, new Vector2(0f, 1.9f), SortingLayers.Background, 3);
        SpriteObjects.Create(world, "Hills Far", SavannaLandArt.HillsFar, new Vector2(1.5f, 1.0f), SortingLayers.Background, 4);
        SpriteObjects.Create(world, "Hills Near", SavannaLandArt.HillsNear, new Vector2(-2f, 0.1f), SortingLayers.Background, 5);

        SpriteObjects.Create(world, "Ground", SavannaLandArt.Ground, new Vector2(0f, 0.4f), SortingLayers.Default, 0);
        SpriteObjects.Create(world, "Euphorbia", SavannaPropsArt.Euphorbia, new Vector2(-7.6f, 0.15f), SortingLayers.Default, 1);
        SpriteObjects.Create(world, "Acacia", SavannaPropsArt.Acacia, new Vector2(4.9f, 0.12f), SortingLayers.Default, 1, scale: 1.1f);
        SpriteObjects.Create(world, "Hut", SavannaPropsArt.Hut, new Vector2(-3.3f, 0.12f), SortingLayers.Default, 2);
        SpriteObjects.Create(world, "Stone Wall", SavannaPropsArt.StoneWall, new Vector2(-0.2f, 0.08f), SortingLayers.Default, 3);
        SpriteObjects.Create(world, "Tuft A", SavannaPropsArt.GrassTuft, new Vector2(-5.6f, 0.05f), SortingLayers.Default, 4);
        SpriteObjects.Create(world, "Tuft B", SavannaPropsArt.GrassTuft, new Vector2(1.9f, 0.02f), SortingLayers.Default, 4, flipX: true);
        SpriteObjects.Create(world, "Tuft C", SavannaPropsArt.GrassTuft, new Vector2(8.2f, 0.06f), SortingLayers.Default, 4);

        SpriteObjects.Create(world, "Grass Left", SavannaPropsArt.GrassFront, new Vector2(-5.4f, -2.35f), SortingLayers.Foreground, 0);
        SpriteObjects.Create(world, "Grass Right", SavannaPropsArt.GrassFront, new Vector2(5.2f, -2.4f), SortingLayers.Foreground, 0, flipX: true);

        var motes = world.CreateChild("Dust Motes");
        motes.Position = new Vector2(0f, 1.8f);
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

        world.AddComponent<DemoTimeOfDayCycle>(c =>
        {
            c.Gradient = gradient;
            c.Shimmer = shimmer;
            c.Sun = sun;
            c.EveningObjects.Add(evening);
            c.EveningObjects.Add(stars);
        });
    }

    private static SceneObject BuildFire(SceneObject world, Engine.Art.ArtLibrary art)
    {
        var glow = art.Get(EffectArt.SoftDot);
        var fire = world.CreateChild("Evening Fire");
        fire.Position = new Vector2(2.7f, 0.1f);
        var light = fire.CreateChild("Light");
        light.LocalPosition = new Vector2(0f, 0.5f);
        light.LocalScale = new Vector2(12f, 7f);
        light.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = glow;
            r.Color = Color.FromHex("#ffb050").WithAlpha(0.75f);
            r.SortingOrder = 5;
        });
        SpriteObjects.Create(fire, "Logs", SavannaPropsArt.Campfire, fire.Position, SortingLayers.Default, 6);
        var flames = fire.CreateChild("Flames");
        flames.LocalPosition = new Vector2(0f, 0.2f);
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
        fire.SetActive(false);
        return fire;
    }
}
