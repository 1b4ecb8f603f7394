/*
 * Builds the hyena ground on top of what AreaBuilder makes from Layout: Build picks the player's
 * animation set from the session, lets AreaBuilder create the level, and then adds the pieces
 * special to this scene and stores them in the level's fields. Morning collects the pack, carcass,
 * rock and attack zone under one object, using Member and WaitingArea for the hyenas. Plants, Wind
 * and SandTint supply the storm's effects. The order matters, because these steps need the World
 * object, the player and the camera that AreaBuilder leaves behind.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The open ground where the hyenas hunt: a stone pile by the path, a hyena waiting across the
/// way, the pack at a carcass in the tall grass, and beyond it flat rocks and thorn trees whose
/// shade is the only shelter when the afternoon sandstorm blows across from the left.
/// </summary>
public static class HyenaSceneBuilder
{
    public const string SceneName = "HyenaScene2";

    /// <summary>
    /// The pile of stones in Layout is drawn at RockX + 0.9, while the rock to throw lies at RockX
    /// itself.
    /// </summary>
    public const float RockX = 8.5f;
    public const float WaitingHyenaX = 16.5f;

    /// <summary>The stretch where the pack notices a girl standing upright.</summary>
    public const float AttackLeft = 14f;

    /// <summary>
    /// The attack zone is built from both ends, 14 to 31, so it is 17 wide and has the carcass
    /// inside it.
    /// </summary>
    public const float AttackRight = 31f;
    public const float CarcassX = 23.5f;

    /// <summary>How far up the ground, away from the path, the pack feeds.</summary>
    public const float PackY = 0.9f;
    /// <summary>
    /// The heartbeat stretch reaches past the attack zone on both sides: it begins 2 units before
    /// AttackLeft and ends 1 unit after AttackRight.
    /// </summary>
    public const float HeartbeatLeftX = 12f;
    public const float HeartbeatRightX = 32f;
    /// <summary>
    /// Left of both the heartbeat and the attack stretch, so a girl put back here is outside them.
    /// </summary>
    public const float RespawnX = 11f;
    /// <summary>
    /// Lies to the left of InvisibleWallX, on the far side of that wall from the respawn point.
    /// </summary>
    public const float ReappearX = 3f;
    public const float InvisibleWallX = 4.5f;

    /// <summary>The waiting hyena hears a rock land anywhere on this stretch of path around it.</summary>
    public static readonly WorldRect WaitingHyenaArea = new(12.2f, -0.5f, 7.6f, 3f);

    /// <summary>Centres of the shade of the rocks and trees, left to right.</summary>
    public static readonly float[] ShadeCentres = [6f, 13.5f, 21f, 28.5f, 36f, 43.5f, 51f];

    /// <summary>
    /// Each patch is 4.2 wide and the centres are 7.5 apart, which leaves 3.3 of open ground
    /// between neighbours. The first patch runs from 3.9 to 8.1.
    /// </summary>
    public const float ShadeHalfWidth = 2.1f;

    /// <summary>
    /// Must stay below ShadeCentres: static fields are initialised in the order they are written,
    /// and this one reads that array. The rocks and trees in Props repeat the shade centres as
    /// plain numbers, so moving a patch of shade means moving its prop too.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 60f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(58f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 59.5f,
        Regions = [.. AreaRegionLayout.Shade(ShadeCentres, 2f * ShadeHalfWidth)],
        VoiceoverTriggers = [4f, 0f, 6.5f, 19f, 46f],
        VoiceoverLines = ["vo_6_a", "vo_6_b", "vo_6_c", "vo_6_d", "vo_22_a"],
        ObjectsOfInterest = [new Vector2(CarcassX, 0.5f)],
        Layers = WalkBackdrop.Layers(30f, 4f),
        Props =
        [
            new(SavannaPropsArt.Euphorbia, new Vector2(1.5f, -0.25f), SortingLayers.Default, 1, 0.8f),
            new(HyenaArt.ShadeRock, new Vector2(6f, -0.3f), SortingLayers.Default, 1, 0.85f),
            new(HyenaArt.StonePile, new Vector2(RockX + 0.9f, -0.05f), SortingLayers.Default, 3),
            new(SavannaPropsArt.Acacia, new Vector2(13.5f, -0.28f), SortingLayers.Default, 1, 0.8f),
            new(HyenaArt.ShadeRock, new Vector2(21f, -0.3f), SortingLayers.Default, 0, 0.8f, FlipX: true),
            new(SavannaPropsArt.Acacia, new Vector2(28.5f, -0.28f), SortingLayers.Default, 0, 0.9f, FlipX: true),
            new(HyenaArt.ShadeRock, new Vector2(36f, -0.3f), SortingLayers.Default, 1),
            new(SavannaPropsArt.Acacia, new Vector2(43.5f, -0.28f), SortingLayers.Default, 1, 0.85f),
            new(HyenaArt.ShadeRock, new Vector2(51f, -0.3f), SortingLayers.Default, 1, 0.9f, FlipX: true),
            new(WalkArt.Cairn, new Vector2(56f, -0.3f), SortingLayers.Default, 3),
            .. WalkBackdrop.FrontGrass(10f, 33f, 54f),
        ],
    };

    /// <summary>
    /// Runs the full build with the game's own slots.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static void Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        WalkArt.Ensure(art);
        HyenaArt.Ensure(art);
        // Without a Globals instance the trip counts as the way out, so the storm animations are
        // not chosen. They replace the player slot just when it is still the game's default; a
        // slot supplied by the caller is kept, and the copy made by "with" leaves the caller's
        // slots unchanged.
        var goingHome = Globals.GetInstance(scene.Runtime)?.currSessionData.collectedGoodWater ?? false;
        // In the storm she leans into the wind that blows toward the right.
        var areaSlots = goingHome && slots.Player == AreaSlots.Game.Player ? slots with { Player = PlayerTemplate.PlaceInArea<SandstormPlayerAnimationSet> } : slots;
        var level = AreaBuilder.Build<LevelHyena2>(scene, Layout, areaSlots);
        // AreaBuilder has to run first, since World is looked up by name and taken to exist.
        var world = scene.Find("World")!;
        // Slots may place no PlayerController, so the direction is set just when one is found. It
        // is set on both trips, not just in the storm.
        if (world.GetComponentInChildren<PlayerController>(includeInactive: true) is { } girl) girl.windDirection = 1;
        // The haze and the two winds become children of the camera's object and so move with the
        // view.
        var camera = level.mainCamera!.Owner;

        level.areaSounds = HomeProps.Sounds(world, "Area SFX", new Vector2(CarcassX, 1f), SFXGroupTemplate.Area);
        level.allBGObjects = Plants(world);
        // Besides returning the morning group, this call fills several level fields, among them
        // the pack, the carcass front and the attack box.
        level.allAMObjects = Morning(world, level);
        level.heartbeatLeftX = WalkPieceTemplates.Marker(world, "HeartbeatLeftX", new Vector2(HeartbeatLeftX, 0f));
        level.heartbeatRightX = WalkPieceTemplates.Marker(world, "HeartbeatRightX", new Vector2(HeartbeatRightX, 0f));
        level.hyenaLoseRespawn = WalkPieceTemplates.Marker(world, "HyenaLoseRespawn", new Vector2(RespawnX, Layout.GroundY));
        // Built inactive, so it blocks nobody until it is switched on.
        level.hyenaInvisibleWall = HomeProps.Wall(world, "HyenaInvisibleWall", InvisibleWallX, Layout.GroundY);
        level.hyenaInvisibleWall.SetActive(false);
        // Order 90 keeps the haze below the winds, which use 95 on the same layer.
        level.morningOverlay = SpriteObjects.Create(camera, "Morning Overlay", HyenaArt.MorningHaze, camera.Position, SortingLayers.Foreground, 90, 6f)
            .GetComponent<SpriteRenderer>();
        level.fastWind = Wind(camera, "Fast Wind", SandWindRig.BuildFast(art));
        level.slowWind = Wind(camera, "Slow Wind", SandWindRig.BuildSlow(art));
        level.windyScreenFade = SandTint(scene);
        level.sandHaptics = world.CreateChild("Sand Haptics").AddComponent<HapticPlayerContinous>(h =>
        {
            h.intensity = 0.35f;
            h.sharpness = 0.2f;
            h.durationPerLoop = 1f;
        });
        // Swipes to the right, from x 9.7 to 11.7, just past the rock.
        level.throwTutorial = WalkPieceTemplates.Swipe(world, "Throw Tutorial", new Vector2(RockX + 1.2f, 2.2f), new Vector2(RockX + 3.2f, 2.6f), InputAction.Throw);
        // Swipes straight down at x 12.8, which is 1.2 before the attack zone, so the hint stands
        // ahead of the place where crouching matters. It starts hidden, unlike the throwing hint.
        level.sneakTutorial = WalkPieceTemplates.Swipe(world, "Sneak Tutorial", new Vector2(AttackLeft - 1.2f, 3f), new Vector2(AttackLeft - 1.2f, 1.4f), InputAction.Down);
        level.sneakTutorial.Owner.SetActive(false);
    }

    /// <summary>The pack, the carcass, the waiting hyena and the rock: the morning's scenery.</summary>
    private static SceneObject Morning(SceneObject world, LevelHyena2 level)
    {
        // Parent of the pack, rock, carcass and attack zone, so deactivating this one object takes
        // them away together.
        var morning = world.CreateChild("Morning");
        var rock = WalkPieceTemplates.Rock(morning, "Throwing Rock", new Vector2(RockX, Layout.GroundY));
        // Order 5 lies between the feeding pack at 4 and the grass tuft at 6, so the carcass
        // covers the hyenas' front and the tuft covers its own lower edge.
        SpriteObjects.Create(morning, "Carcass", HyenaArt.Carcass, new Vector2(CarcassX, Layout.GroundY + PackY + 0.05f), SortingLayers.Default, 5, 0.75f);
        level.carcassFront = SpriteObjects.Create(morning, "Carcass Front", SavannaPropsArt.GrassTuft, new Vector2(CarcassX + 0.3f, Layout.GroundY + PackY - 0.1f),
            SortingLayers.Default, 6);
        level.backgroundRock = WalkPieceTemplates.Marker(morning, "BackgroundRock", new Vector2(40f, 1.6f));
        level.hyenaReappear = WalkPieceTemplates.Marker(morning, "HyenaReappear", new Vector2(ReappearX, Layout.GroundY));
        var pack = morning.CreateChild("Pack");
        level.backHyenaGOB = pack;
        var rigs = world.Runtime.Drawing.Art;
        // The waiting hyena stands on the path at full scale, and its order puts it in front of
        // the player. The feeding ones stand higher up, smaller, and at order 4.
        var waiting = Member<PFHyena2>(pack, "Waiting Hyena", new Vector2(WaitingHyenaX, Layout.GroundY), 1f, PlayerTemplate.SortingOrder + 4, rigs, faceLeft: true);
        // These references are set after Member returns, so code that runs while the component is
        // being added cannot rely on them yet.
        waiting.myArea = WaitingArea(waiting.Owner);
        waiting.throwingRock = rock.GetComponent<Collider>();
        waiting.runPoint = WalkPieceTemplates.Marker(morning, "Waiting Hyena Run Point", new Vector2(WaitingHyenaX + 14f, 1.2f));
        waiting.level = level;
        // Stays null when the area was built without a PlayerController.
        waiting.player = world.GetComponentInChildren<PlayerController>(includeInactive: true);
        HomeProps.Sounds(waiting.Owner, "SFX", waiting.Owner.Position, "hyena_yelp");
        // The higher a hyena stands, the smaller it is drawn, which gives depth: 0.72 at height
        // 0.9 down to 0.52 at 1.15. The big one is left of the carcass and faces right; the other
        // two are right of it and face left, so they face the food.
        foreach (var (name, x, y, scale, face) in new[] { ("Big Hyena", CarcassX - 1.1f, PackY, 0.72f, false), ("Hyena", CarcassX + 1.3f, PackY + 0.05f, 0.62f, true), ("Young Hyena", CarcassX + 0.2f, PackY + 0.25f, 0.52f, true) })
            Member<Hyena>(pack, name, new Vector2(x, Layout.GroundY + y), scale, 4, rigs, face);
        var zone = WalkPieceTemplates.Area(morning, "HyenaAttackBox", new WorldRect(AttackLeft, -0.5f, AttackRight - AttackLeft, 3f));
        // The level keeps the zone's physics body, not its collider.
        level.hyenaAttackBox = zone.GetComponent<PhysicsBody>();
        return morning;
    }

    /// <summary>A pack member: its far rendering feeding at the carcass and its near, charging rendering, hidden.</summary>
    private static T Member<T>(SceneObject pack, string name, Vector2 at, float scale, int order, Engine.Art.ArtLibrary art, bool faceLeft) where T : Hyena, new()
    {
        var member = pack.CreateChild(name);
        member.Position = at;
        // One skeleton serves both rigs of this member; each rig then has its own scale, order and
        // animation.
        var rig = QuadrupedRig.Build(art, AnimalLooks.Hyena);
        var far = RigObjects.Create(member, "BG", rig, at, SortingLayers.Default, order, faceLeft);
        far.Owner.LocalScale = new Vector2(scale, scale);
        // The near rig ignores the scale and order passed in: it has a fixed size of 1.15 and is
        // drawn above the player. It also takes no facing, so faceLeft affects the far rig alone.
        var near = RigObjects.Create(member, "PF", rig, at, SortingLayers.Default, PlayerTemplate.SortingOrder + 6);
        near.Owner.LocalScale = new Vector2(1.15f, 1.15f);
        RigObjects.Loop(far, "eat_a", 0, 1f);
        // The type parameter lets the waiting hyena use its own class, while the Hyena constraint
        // guarantees the two rig fields set here.
        return member.AddComponent<T>(h =>
        {
            h.bgAnimator = far;
            h.pfAnimator = near;
        });
    }

    private static Collider WaitingArea(SceneObject hyena)
    {
        // A child of the hyena, so it travels along if the hyena's object moves. Its centre is set
        // in world coordinates at x 16, half a unit left of the hyena, and its box covers x 12.2
        // to 19.8.
        var area = hyena.CreateChild("Area");
        area.Layer = GameLayers.PlayerSensorRegion;
        area.Position = WaitingHyenaArea.Center;
        area.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        return area.AddComponent<BoxCollider>(c =>
        {
            c.Size = WaitingHyenaArea.Size;
            c.IsTrigger = true;
        });
    }

    /// <summary>Grass and thorn shrubs across the ground that sway with the wind.</summary>
    private static SceneObject Plants(SceneObject world)
    {
        var plants = world.CreateChild("Wind Plants");
        var art = world.Runtime.Drawing.Art;
        // Built once and shared by the plants, which then need no skeleton of their own.
        var grass = WindPropRig.BuildGrass(art);
        var shrub = WindPropRig.BuildShrub(art);
        var spots = new[] { 3f, 9.5f, 11.5f, 17f, 19.5f, 26f, 30.5f, 33.5f, 39f, 41.5f, 47f, 49f, 54f, 57.5f };
        for (var i = 0; i < spots.Length; i++)
        {
            // Picks indexes 1, 4, 7, 10 and 13, so five of the fourteen plants are shrubs, the
            // first at x 9.5. Shrubs are drawn at order 2 and grass at 8, which puts the carcass
            // and the feeding pack between them.
            var isShrub = i % 3 == 1;
            var rig = RigObjects.Create(plants, isShrub ? "Shrub " + i : "Grass " + i, isShrub ? shrub : grass, new Vector2(spots[i], Layout.GroundY - 0.05f),
                SortingLayers.Default, isShrub ? 2 : 8);
            // Indexes 0, 4, 8 and 12 go without wind variations. The lambda reads the loop
            // variable itself, so it depends on AddComponent calling it before the loop moves on.
            rig.Owner.AddComponent<HyenaBGAnimator>(a => a.hasWindVariations = i % 4 != 0);
        }
        return plants;
    }

    /// <summary>Sand blowing over the whole view, following the camera; hidden until the storm.</summary>
    private static PimSkeletonController Wind(SceneObject camera, string name, Engine.Skeletons.SkeletonData rig)
    {
        var wind = RigObjects.Create(camera, name, rig, camera.Position + new Vector2(0f, 0.3f), SortingLayers.Foreground, 95);
        // The loop is set up before the object is hidden, so showing the wind later takes no more
        // than activating it.
        RigObjects.Loop(wind, SandWindRig.LoopAnimation, 0, 1f);
        wind.Owner.SetActive(false);
        return wind;
    }

    /// <summary>A sandy veil over the view, below the HUD, that thickens as the girl is worn out by the wind.</summary>
    private static RawImage SandTint(Scene scene)
    {
        var canvas = scene.CreateObject("Sand Tint");
        // One step under the HUD's canvas, so the veil tints the world while the HUD keeps its
        // colours.
        canvas.AddComponent<Canvas>(c => c.SortOrder = HUDTemplate.SortOrder - 1);
        var tint = canvas.CreateChild("WindyScreenFade");
        var image = tint.AddComponent<RawImage>(i =>
        {
            // Begins with zero alpha; raising the alpha is what thickens the veil.
            i.Color = new Color(0.78f, 0.6f, 0.38f, 0f);
            i.RaycastTarget = false;
        });
        // No RectTransform is added explicitly, so this relies on the one that comes with
        // RawImage.
        tint.GetComponent<RectTransform>()!.Stretch();
        return image;
    }
}
