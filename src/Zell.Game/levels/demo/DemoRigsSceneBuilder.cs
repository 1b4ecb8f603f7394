/*
 * Shows people, animals, a pot, a door and a gate together, so their rigs and movements can be
 * checked in one view. Build creates them in one world over the savanna backdrop and gives them
 * motion in two ways: a single looping animation started at once, or a DemoRigCycle that steps
 * through several by time. The people's faces run on a track of their own, beside the body's track
 * 0. Nothing moves across the scene; the walkers step in place.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The rigs on the savanna: the girl walking with her can, a villager mixing from standing into a
/// walk, more villagers, the animals and a door and gate that open and close.
/// </summary>
public static class DemoRigsSceneBuilder
{
    public const string SceneName = "DemoRigs";

    /// <summary>Walks play slower than their stride's natural pace, as at an easy walking speed.</summary>
    public const float WalkPace = 0.45f;

    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Drawing.Art;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Position = new Vector2(0f, 2.75f);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#f3dcae");
            c.OrthographicSize = 3.4f;
        });
        var world = scene.CreateObject("World");
        SavannaBackdrop.Build(world);

        var girl = RigObjects.Create(world, "Girl", HumanoidRig.Build(art, HumanoidLooks.Girl), new Vector2(-2.2f, 0.08f), SortingLayers.Default, 20);
        // The figures and animals have sorting orders of their own from 20 to 26, which settles
        // who covers whom where they overlap; a new one needs a free number.
        RigObjects.Loop(girl, "walk_full", 0, WalkPace);
        girl.StartAnimation(HumanoidRig.Face(Mood.Neutral), HumanoidRig.FaceTrack, true);

        var woman = RigObjects.Create(world, "Villager Woman", HumanoidRig.Build(art, HumanoidLooks.VillagerWoman), new Vector2(-0.7f, 0.1f), SortingLayers.Default, 21);
        // The cycle below drives track 0, so this expression is started once and carries on
        // through both idle and walk.
        woman.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);
        world.CreateChild("Woman Cycle").AddComponent<DemoRigCycle>(c =>
        {
            c.Rig = woman;
            c.Pace = WalkPace;
            // The cycle multiplies this by the entry's time scale: 1.2 * 0.45 = 0.54 of animation
            // time, which at that pace takes 1.2 real seconds to watch.
            c.MixSeconds = 1.2f;
            // Both steps loop, so Pace slows the idle as well as the walk.
            c.Steps.Add(("idle", true, 2f));
            c.Steps.Add(("walk", true, 3f));
        });

        var man = RigObjects.Create(world, "Villager Man", HumanoidRig.Build(art, HumanoidLooks.VillagerMan), new Vector2(0.8f, 0.12f), SortingLayers.Default, 22, flipX: true);
        man.StartAnimation("idle", 0, true);
        man.StartAnimation(HumanoidRig.Face(Mood.Worried), HumanoidRig.FaceTrack, true);

        var boy = RigObjects.Create(world, "Villager Boy", HumanoidRig.Build(art, HumanoidLooks.VillagerBoy), new Vector2(2.1f, 0.06f), SortingLayers.Default, 23);
        RigObjects.Loop(boy, "run", 0, WalkPace);
        boy.StartAnimation(HumanoidRig.Face(Mood.Surprised), HumanoidRig.FaceTrack, true);

        var hyena = RigObjects.Create(world, "Hyena", QuadrupedRig.Build(art, AnimalLooks.Hyena), new Vector2(3.7f, 0.08f), SortingLayers.Default, 24, flipX: true);
        RigObjects.Loop(hyena, "walk", 0, WalkPace);
        var goat = RigObjects.Create(world, "Goat", QuadrupedRig.Build(art, AnimalLooks.Goat), new Vector2(-3.8f, 0.1f), SortingLayers.Default, 25);
        goat.StartAnimation("idle", 0, true);
        var monkey = RigObjects.Create(world, "Monkey", QuadrupedRig.Build(art, AnimalLooks.Monkey), new Vector2(5.1f, 0.06f), SortingLayers.Default, 26, flipX: true);
        RigObjects.Loop(monkey, "walk", 0, WalkPace);

        // Orders 8 for the door and 9 for the gate keep them below the pot's 19 and the figures.
        Opening(world, RigObjects.Create(world, "Door", DoorRig.Build(art), new Vector2(-5.3f, 0.1f), SortingLayers.Default, 8));
        var pot = RigObjects.Create(world, "Coffee Pot", CoffeePotRig.Build(art), new Vector2(-1.45f, 0.05f), SortingLayers.Default, 19);
        // Pace stays at its default of 1, and the pour does not loop, so its 2 seconds cover the
        // movement and any rest after it.
        world.CreateChild("Coffee Pot Cycle").AddComponent<DemoRigCycle>(c =>
        {
            c.Rig = pot;
            c.Steps.Add(("idle", true, 3f));
            c.Steps.Add(("pour", false, 2f));
        });
        Opening(world, RigObjects.Create(world, "Gate", GateRig.Build(art), new Vector2(4.9f, 0.12f), SortingLayers.Default, 9));
    }

    /// <summary>
    /// Names the cycle object after the rig and repeats every 4 seconds. The rig needs animations
    /// called "open" and "close"; the 2 seconds count from the start of each, so a longer movement
    /// would be cut into by the next.
    /// </summary>
    private static void Opening(SceneObject world, PimSkeletonController rig) =>
        world.CreateChild(rig.Name + " Cycle").AddComponent<DemoRigCycle>(c =>
        {
            c.Rig = rig;
            c.Steps.Add(("open", false, 2f));
            c.Steps.Add(("close", false, 2f));
        });
}
