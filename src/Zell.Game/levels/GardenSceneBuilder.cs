/*
 * Builds the yard scene in two stages, from data and then from live objects. Layout holds the
 * fixed scenery, bounds, spawns and exits as plain data, while Build creates what changes during
 * play: the gate, the grass, the children with their ball, and a night group that starts switched
 * off. AreaBuilder then builds the area from Layout, and its callback hands those objects to the
 * LevelGarden3 it makes, so they must exist before that call. Boy, Friend and Grass place the
 * repeated figures and clumps, and the x constants tie the night pieces to one another.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// "GardenScene3": the yard before the family's house, walled in stone with a stick gate on the
/// right. In the morning two boys pass a ball while a girl watches; in the evening four friends
/// sit at a fire among fireflies, and at the end of the day the night sky opens above them.
/// </summary>
public static class GardenSceneBuilder
{
    public const string SceneName = "GardenScene3";

    /// <summary>
    /// The gate stands at 35.5, just right of the right spawn at 34.6. The wall behind it is placed
    /// from this value, but the spawn and the exit are written out in Layout and don't follow it.
    /// </summary>
    public const float GateX = 35.5f;
    /// <summary>
    /// The girl's place at the fire, not the fire itself: the coffee target and the ending spawn
    /// are set from it, and the flames burn 1.8 further right, at 20.8.
    /// </summary>
    public const float CampfireX = 19f;
    /// <summary>
    /// Places only the trigger region in front of the friends. Their seats are counted from FireX,
    /// so moving the group means changing both.
    /// </summary>
    public const float FriendsX = 23f;

    /// <summary>The fire burns between the girl's place and the friends.</summary>
    public const float FireX = CampfireX + 1.8f;

    /// <summary>
    /// The copy made by "with" leaves VillagerBoy itself untouched, which matters because the left
    /// boy wears that look as it is.
    /// </summary>
    public static readonly HumanoidLook SecondBoy = HumanoidLooks.VillagerBoy with
    {
        Name = "garden_boy",
        Skin = Paint.Hex("#6e4430"),
        Top = Paint.Hex("#d9a441"),
        Bottom = Paint.Hex("#2f4f6b"),
    };

    /// <summary>
    /// Whatever isn't named here comes from the Girl look, so the jerry can has to be turned off
    /// explicitly.
    /// </summary>
    public static readonly HumanoidLook WatchingGirl = HumanoidLooks.Girl with
    {
        Name = "garden_girl",
        JerryCan = false,
        Skin = Paint.Hex("#8d5a3b"),
        Top = Paint.Hex("#2f7f5c"),
        Bottom = Paint.Hex("#1f5a40"),
        HeadWearColor = Paint.Hex("#e9e2cf"),
    };

    public static readonly HumanoidLook FriendMan = HumanoidLooks.VillagerMan with
    {
        Name = "friend_man",
        Top = Paint.Hex("#8c3b2f"),
        HeadWearColor = Paint.Hex("#2f4f6b"),
    };

    /// <summary>
    /// Heights are written out as about -0.3 for most props, here and in Build; they don't follow
    /// the layout's GroundY, which Build uses only for the right wall. A change of ground level has
    /// to be made in both.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 40f, 14f),
        LeftSpawn = new Vector2(2.2f, 0f),
        RightSpawn = new Vector2(34.6f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 39.5f,
        VoiceoverTriggers = [6f, 28f, 30f, 21f, 12f],
        VoiceoverLines = ["vo_2_a", "vo_2_b", "vo_25_a", "vo_25_b", "vo_26_a", "vo_27_a"],
        Layers =
        [
            new(SavannaSkyArt.Sky, new Vector2(0f, -1.6f), 0f, SortingLayers.Background, 0),
            new(SavannaSkyArt.Mountains, new Vector2(3f, 1.5f), 0.1f, SortingLayers.Background, 3),
            new(SavannaLandArt.HillsFar, new Vector2(5f, 0.6f), 0.18f, SortingLayers.Background, 4),
            new(SavannaLandArt.HillsNear, new Vector2(7f, -0.3f), 0.25f, SortingLayers.Background, 5),
        ],
        Props =
        [
            new(SavannaPropsArt.Hut, new Vector2(2.6f, -0.28f), SortingLayers.Default, 1, 1.15f),
            new(SavannaPropsArt.Acacia, new Vector2(9.5f, -0.28f), SortingLayers.Default, 1, 0.9f),
            new(SavannaPropsArt.StoneWall, new Vector2(6f, -0.3f), SortingLayers.Default, 2),
            new(SavannaPropsArt.StoneWall, new Vector2(13.5f, -0.3f), SortingLayers.Default, 2, FlipX: true),
            new(SavannaPropsArt.StoneWall, new Vector2(17.5f, -0.3f), SortingLayers.Default, 2),
            new(SavannaPropsArt.StoneWall, new Vector2(25f, -0.3f), SortingLayers.Default, 2, FlipX: true),
            new(SavannaPropsArt.StoneWall, new Vector2(29f, -0.3f), SortingLayers.Default, 2),
            new(SavannaPropsArt.StoneWall, new Vector2(33f, -0.3f), SortingLayers.Default, 2, FlipX: true),
            new(SavannaPropsArt.Euphorbia, new Vector2(31f, -0.25f), SortingLayers.Default, 1, 0.8f),
            new(SavannaPropsArt.GrassFront, new Vector2(12f, -2.8f), SortingLayers.Foreground, 0),
            new(SavannaPropsArt.GrassFront, new Vector2(30f, -2.85f), SortingLayers.Foreground, 0, FlipX: true),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static LevelGarden3 Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        // Both art sets are ensured ahead of the first rig or sprite that draws on them; art from
        // a further set needs its call here too.
        HomeArt.Ensure(art);
        SavannaArt.Ensure(art);
        var yard = scene.CreateObject("Yard");
        var gate = RigObjects.Create(yard, "Gate", GateRig.Build(art), new Vector2(GateX, -0.3f), SortingLayers.Default, 3);
        gate.StartAnimation("closed", 0, false);
        // At 36.1 the wall stands between the right spawn (34.6) and the right exit (39.5), so it
        // bars the way out for as long as it is there.
        var wall = HomeProps.Wall(yard, "Right Wall", GateX + 0.6f, Layout.GroundY);
        Grass(yard, art);

        var kids = HomeProps.Group(yard, "All Kids");
        // The three numbers are start, left end and right end. The boys' stretches, 13.5 to 18 and
        // 22 to 26.5, leave four units between them, so neither enters the other's ground.
        var boyLeft = Boy(kids, art, "Soccer Kid Left", HumanoidLooks.VillagerBoy, 15f, 13.5f, 18f);
        var boyRight = Boy(kids, art, "Soccer Kid Right", SecondBoy, 25f, 22f, 26.5f);
        var ball = HomeProps.Sprite(kids, "Soccer Ball", HomeArt.Ball, new Vector2(16f, -0.3f), SortingLayers.Default, 25);
        var ballSounds = ball.AddComponent<SFXGroup>();
        // The template makes its own group under the ball; its entries are added to the group on
        // the ball itself, so a lookup on the ball finds the kick sound.
        ballSounds.sfxList.AddRange(SFXGroupTemplate.Build(ball, "SFX", LevelGarden3.KICK_SOUND).sfxList);
        var watcher = RigObjects.Create(kids, "Sitting Girl", HumanoidRig.Build(art, WatchingGirl), new Vector2(11.2f, -0.3f), SortingLayers.Default, 18);
        watcher.StartAnimation("sit_idle_i", 0, true);
        watcher.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);

        // Parent anything that belongs to the evening here: the single switch below hides it all,
        // and nightObjs gives the level that same switch.
        var night = HomeProps.Group(yard, "Night Objects");
        // Order 1 puts the night sky over the day sky (0) but behind the mountains and hills (3 to
        // 5), which stay in view.
        HomeProps.Sprite(night, "Night Sky", HomeArt.EveningSky, new Vector2(Layout.Bounds.Center.X, -1.6f), SortingLayers.Background, 1, 2f);
        HomeProps.Sprite(night, "Campfire", SavannaPropsArt.Campfire, new Vector2(FireX, -0.3f), SortingLayers.Default, 20, 1.5f);
        var fireGlow = RigObjects.Create(night, "Fire Glow", HotSpotRig.Build(art), new Vector2(FireX, 0.25f), SortingLayers.Foreground, 0);
        fireGlow.StartAnimation("idle", 0, true);
        HomeProps.Sounds(night, "Fire Crackle", new Vector2(FireX, 0f), "fire_loop").Owner.AddComponent<AmbientLoop>();
        // All nine start at one point, (19, 2); nothing here spreads them, so their scatter is
        // left to the Firefly component.
        for (var i = 0; i < 9; i++)
            HomeProps.Sprite(night, "Firefly " + i, HomeArt.Firefly, new Vector2(CampfireX, 2f), SortingLayers.Foreground, 3).AddComponent<Firefly>();

        var friends = HomeProps.Group(night, "Friends");
        var manB = Friend(friends, art, "Man B", FriendMan, FireX + 1.1f, "sit_idle_b");
        var manA = Friend(friends, art, "Man A", HumanoidLooks.VillagerMan, FireX + 2f, "sit_idle_a");
        var womanA = Friend(friends, art, "Woman A", HumanoidLooks.VillagerWoman, FireX + 2.9f, "sit_idle_a");
        var womanI = Friend(friends, art, "Woman I", HumanoidLooks.VillagerElder, FireX + 3.8f, "sit_idle_i");
        var waves = HomeProps.Group(night, "Waves");
        var icons = HomeProps.Group(night, "Coffee Icons");
        // The waves share one name, as do the icons, so only child order or position tells them
        // apart. That order is Man A, Woman A, Man B, Woman I, which isn't left to right.
        foreach (var friend in new[] { manA, womanA, manB, womanI })
        {
            var x = friend.Owner.Position.X;
            // Alpha 0 keeps waves and icons invisible even when the night group is switched on;
            // each must be faded in separately.
            HomeProps.Sprite(waves, "Wave", HomeArt.Wave, new Vector2(x + 0.35f, 1.35f), SortingLayers.Foreground, 4, tint: new Color(1f, 1f, 1f, 0f));
            HomeProps.Sprite(icons, "Coffee Icon", HomeArt.CoffeeIcon, new Vector2(x, 1.9f), SortingLayers.Foreground, 5, 0.8f, tint: new Color(1f, 1f, 1f, 0f));
        }
        // A trigger that senses without blocking, from x 22.75 to 24.25. As a child of the night
        // group it is inactive by day.
        var passing = night.CreateChild("Friends Region");
        passing.Layer = GameLayers.PlayerSensorRegion;
        passing.Position = new Vector2(FriendsX + 0.5f, 1f);
        passing.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        passing.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(1.5f, 4f);
            c.IsTrigger = true;
        });

        var campfireCoffee = HomeProps.ActionTarget(yard, "Campfire Coffee", new Vector2(CampfireX, -0.3f), new Vector2(1.6f, 1.6f), null, 0,
            LevelGarden3.COFFEE_NAME, HomeArt.CoffeeIcon, 1.9f);
        // The coffee target hangs under the yard, not the night group, so it needs its own switch
        // and doesn't appear merely because night falls.
        campfireCoffee.SetActive(false);
        var endingSpawn = yard.CreateChild("Player Ending Spawn");
        endingSpawn.Position = new Vector2(CampfireX - 0.2f, -0.3f);
        night.SetActive(false);

        return AreaBuilder.Build<LevelGarden3>(scene, Layout, slots, level =>
        {
            // Without a left exit the icon is simply left out, so code that looks it up by name
            // must allow for its absence.
            if (level.leftExit is { } exit)
            {
                var look = HomeProps.Sprite(exit, LevelGarden3.LOOK_ICON_NAME, HomeArt.LeaveIcon, new Vector2(exit.Position.X + 1.4f, 1.6f), SortingLayers.Foreground, 5, flipX: true);
                look.SetActive(false);
            }
            level.rightWall = wall;
            level.nightObjs = night;
            level.allKidsObj = kids;
            level.soccerBallObj = ball;
            level.soccerKidLeft = boyLeft;
            level.soccerKidRight = boyRight;
            level.sittingGirl = watcher;
            level.gateAnimator = gate;
            // Despite its name this is the trigger region, not the "Friends" group holding the
            // four figures.
            level.friendsObj = passing;
            level.wavesObj = waves;
            level.coffeeIconsObj = icons;
            level.playerEndingSpawnObj = endingSpawn;
            level.campfireCoffee = campfireCoffee;
            level.manA = manA;
            level.womanA = womanA;
            level.manB = manB;
            level.womanI = womanI;
            level.playerColor = Color.FromHex("#fff4e6");
        });
    }

    private static SoccerKid Boy(SceneObject parent, Zell.Engine.Art.ArtLibrary art, string name, HumanoidLook look, float startX, float leftX, float rightX)
    {
        var boy = parent.CreateChild(name);
        boy.Position = new Vector2(startX, -0.3f);
        var rig = RigObjects.Create(boy, "Rig", HumanoidRig.Build(art, look), boy.Position, SortingLayers.Default, 22);
        rig.StartAnimation("idle", 0, true);
        rig.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);
        SceneObject Mark(string mark, float x)
        {
            // The marks are children of the group, not of the boy, so they stay put while he
            // moves.
            var obj = parent.CreateChild(name + " " + mark);
            obj.Position = new Vector2(x, -0.3f);
            return obj;
        }
        var start = Mark("Start", startX);
        var left = Mark("Soccer Left", leftX);
        var right = Mark("Soccer Right", rightX);
        return boy.AddComponent<SoccerKid>(k =>
        {
            k.startSoccerGOB = start;
            k.soccerLeftGOB = left;
            k.soccerRightGOB = right;
            // Wandering reuses the soccer marks, so shifting one changes both ranges.
            k.wanderLeftGOB = left;
            k.wanderRightGOB = right;
        });
    }

    /// <summary>A friend sitting to the right of the fire, facing it.</summary>
    private static PimSkeletonController Friend(SceneObject parent, Zell.Engine.Art.ArtLibrary art, string name, HumanoidLook look, float x, string sitting)
    {
        // Order 21 draws the friends just in front of the campfire's 20.
        var friend = RigObjects.Create(parent, name, HumanoidRig.Build(art, look), new Vector2(x, -0.3f), SortingLayers.Default, 21, flipX: true);
        friend.StartAnimation(sitting, 0, true);
        friend.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);
        return friend;
    }

    /// <summary>Clumps of grass along the wall and in front, each swaying its own way.</summary>
    private static void Grass(SceneObject yard, Zell.Engine.Art.ArtLibrary art)
    {
        // One rig is built and shared by all the clumps; size and sway belong to each clump's own
        // object.
        var rig = GrassRig.Build(art);
        (float X, float Y, string Layer, float Scale)[] clumps =
        {
            (4.8f, -0.25f, SortingLayers.Default, 0.9f), (8.2f, -0.28f, SortingLayers.Default, 1f), (12.6f, -0.3f, SortingLayers.Default, 0.8f),
            (16.8f, -0.26f, SortingLayers.Default, 1.1f), (27.4f, -0.28f, SortingLayers.Default, 0.9f), (31.8f, -0.3f, SortingLayers.Default, 1f),
            (6.5f, -1.6f, SortingLayers.Foreground, 1.4f), (21f, -1.7f, SortingLayers.Foreground, 1.5f), (34f, -1.65f, SortingLayers.Foreground, 1.3f),
        };
        foreach (var (x, y, layer, scale) in clumps)
        {
            var clump = yard.CreateChild("Grass");
            clump.Position = new Vector2(x, y);
            clump.LocalScale = new Vector2(scale, scale);
            // Order 4 sets the back clumps over the stone walls (2) and the gate (3), yet behind
            // the children; 2 sets the front ones over the front grass (0).
            RigObjects.Create(clump, "Rig", rig, clump.Position, layer, layer == SortingLayers.Foreground ? 2 : 4);
            clump.AddComponent<GrassRandomizer>();
        }
    }
}
