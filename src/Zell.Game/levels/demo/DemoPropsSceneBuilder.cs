/*
 * Sets out props in separate groups that run side by side: a stream with its rocks and splash,
 * beans over a hot spot, a brew, and two pouring streams with their vessels. Build makes the rigs
 * and either starts an animation directly or hands the rig to a cycle component, DemoStreamCycle
 * for the channels and DemoRigCycle for timed steps. Bean, Pouring and TippedCan hold the repeated
 * or fiddly setup. The vessels are positioned backwards from the lip where their stream starts, so
 * a lip can be moved without realigning them.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Skeletons;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The coffee ceremony and stream props on warm earth: the dirty stream's channels filling and
/// drying, the beans from raw to burned over the fire's hot spot, the brew, and the water and
/// coffee streams pouring into their splashes.
/// </summary>
public static class DemoPropsSceneBuilder
{
    public const string SceneName = "DemoProps";

    /// <summary>Beans are shown this many times their size so their roast can be seen.</summary>
    public const float BeanZoom = 1.6f;

    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Drawing.Art;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#c99a6a");
            c.OrthographicSize = 5.4f;
        });
        var world = scene.CreateObject("World");

        var stream = RigObjects.Create(world, "Dirty Stream", StreamChannelRig.Build(art), new Vector2(-5.4f, -2.6f), SortingLayers.Default, 0);
        // Registers the picture under the key that the rock sprites below ask for by name.
        art.GetOrAdd("demo/props/rock", () => HeldArt.Rock("demo/props/rock", 0.32f, "rig-props"));
        world.CreateChild("Dirty Stream Cycle").AddComponent<DemoStreamCycle>(c =>
        {
            c.Stream = stream;
            // Rocks must be added in channel order, because the cycle pairs rock i with channel i
            // and takes the places given here as the homes it returns them to.
            for (var i = 0; i < StreamChannelRig.Channels.Count; i++)
                c.Rocks.Add(SpriteObjects.Create(world, $"Rock {i}", "demo/props/rock", stream.Owner.Position + StreamChannelRig.BlockPoint(i), SortingLayers.Default, 2));
        });

        var splash = RigObjects.Create(world, "Splash", SplashRig.Build(art), stream.Owner.Position + new Vector2(0.9f, 0.05f), SortingLayers.Default, 3);
        world.CreateChild("Splash Cycle").AddComponent<DemoRigCycle>(c =>
        {
            c.Rig = splash;
            // The looping "on" lasts 3 seconds and "off" 1.5, so the splash repeats every 4.5
            // seconds, independent of the channels' cycle.
            c.Steps.Add(("on", true, 3f));
            c.Steps.Add(("off", false, 1.5f));
        });

        var hotSpot = RigObjects.Create(world, "Hot Spot", HotSpotRig.Build(art), new Vector2(1.2f, 2.6f), SortingLayers.Default, 1);
        hotSpot.StartAnimation("idle", 0, true);
        var beans = CoffeeBeanRig.Build(art);
        for (var i = 0; i < CoffeeBeanRig.SkinCount; i++)
        {
            // Spreads the row evenly from 0 for the first bean to 1 for the last; with five skins
            // the second would get 0.25. The float divisor avoids whole-number division, and
            // SkinCount must be above 1. The range passed on is just 0.001 wide, so the bean stays
            // at its own roast.
            var roast = i / (CoffeeBeanRig.SkinCount - 1f);
            Bean(world, beans, $"Bean {i}", new Vector2(-0.6f + i * 0.6f, 0.4f), 20f * i, i)
                .StartAnimation(CoffeeBeanRig.Cook, 0, new Vector2(roast, roast + 0.001f), 1f, false);
            // Packs the cooking beans four to a row, with later rows shifted 0.27 right and 0.45
            // up. Bean 5 is column 1 of row 1, at x = 0.3 + 0.55 + 0.27 = 1.12 and y = 2.9. The
            // skin is shifted by three and wraps round, so these differ from the row below.
            Bean(world, beans, $"Cooking Bean {i}", new Vector2(0.3f + (i % 4) * 0.55f + (i / 4) * 0.27f, 2.45f + (i / 4) * 0.45f), 47f * i,
                    (i + 3) % CoffeeBeanRig.SkinCount)
                .StartAnimation(CoffeeBeanRig.Cook, 0, new Vector2(-1f, -1f), 8f, true);
        }

        var brew = RigObjects.Create(world, "Brew", CoffeeBrewRig.Build(art), new Vector2(1.2f, -2.8f), SortingLayers.Default, 1);
        brew.StartAnimation("idle", 0, true);

        var waterLip = new Vector2(5f, 2.2f);
        Pouring(world, PourStreamRig.BuildWater(art), "Water", waterLip, 0f);
        TippedCan(world, art, waterLip);
        var coffeeLip = new Vector2(7.9f, 2.2f);
        Pouring(world, PourStreamRig.BuildCoffee(art), "Coffee", coffeeLip, 1.2f);
        // Steps back from the lip by the scaled spout offset, (0.954, 0.342), which puts the pot's
        // origin at about (6.95, 1.86).
        var pot = RigObjects.Create(world, "Coffee Pot", CoffeePotRig.Build(art), coffeeLip - PotSpout * PotZoom, SortingLayers.Default, 7);
        pot.Owner.LocalScale = new Vector2(PotZoom, PotZoom);
        // The range starts and ends at 0.8, holding the pot tipped. PotSpout belongs to this
        // tipped pose, so choosing another share means measuring it again.
        pot.StartAnimation("pour", 0, new Vector2(0.8f, 0.8f), 1f, false);
    }

    /// <summary>
    /// Used for both the pot's scale and its spout offset, which must agree for the spout to meet
    /// the lip.
    /// </summary>
    private const float PotZoom = 1.8f;

    /// <summary>The pot's spout tip from its origin while it is tipped in the middle of "pour".</summary>
    private static readonly Vector2 PotSpout = new(0.53f, 0.19f);

    /// <summary>The jerry can tipped so its cap sits at the stream's lip.</summary>
    private static void TippedCan(SceneObject world, ArtLibrary art, Vector2 lip)
    {
        var size = new Vector2(0.8f, 1f);
        art.GetOrAdd("demo/props/jerry_can", () => JerryCanArt.Create("demo/props/jerry_can", size, "rig-props"));
        const float tilt = -130f;
        var cap = new Vector2(-0.39f * size.X, 0.545f * size.Y);
        // Finds where the cap lands once the can is turned about its origin: (-0.312, 0.545)
        // turned by -130 degrees is about (0.618, -0.111). Subtracting that from the lip puts the
        // cap on it. The matrix takes radians, while LocalRotation below is given the angle in
        // degrees.
        var turned = Vector2.Transform(cap, Matrix3x2.CreateRotation(tilt * MathF.PI / 180f));
        var can = SpriteObjects.Create(world, "Jerry Can", "demo/props/jerry_can", lip - turned, SortingLayers.Default, 7);
        can.LocalRotation = tilt;
    }

    /// <summary>
    /// Returns the controller so the caller can start the animation that suits the bean.
    /// </summary>
    private static PimSkeletonController Bean(SceneObject world, SkeletonData beans, string name, Vector2 position, float rotation, int skin)
    {
        var bean = RigObjects.Create(world, name, beans, position, SortingLayers.Default, 3);
        bean.Owner.LocalScale = new Vector2(BeanZoom, BeanZoom);
        bean.Owner.LocalRotation = rotation;
        bean.SetSkin(CoffeeBeanRig.SkinName(skin));
        return bean;
    }

    private static void Pouring(SceneObject world, SkeletonData rig, string name, Vector2 lip, float delay)
    {
        var stream = RigObjects.Create(world, name + " Stream", rig, lip, SortingLayers.Default, 5);
        world.CreateChild(name + " Cycle").AddComponent<DemoRigCycle>(c =>
        {
            c.Rig = stream;
            // The delay is added to the dry step and taken off the flowing one, so both pours
            // repeat every 4.35 seconds and coffee keeps starting 1.2 seconds after water. It must
            // stay below 3 to leave the flow some time.
            c.Steps.Add(("end", false, 1f + delay));
            c.Steps.Add(("start", false, 0.35f));
            c.Steps.Add(("idle", true, 3f - delay));
        });
    }
}
