/*
 * Builds the school yard with the objects of its two episodes, the slate boy's sums and the search
 * for the lost ball. Unlike a plain walk, Build creates the episode objects first, grouped under
 * "Math Kids" and "All Soccer", and then calls AreaBuilder with a callback that stores them on the
 * level. The groups let the level handle an episode's objects as one. The passing villager and her
 * markers come last, because they hang on the "World" object that is looked up after the area is
 * built.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// "SchoolScene": the yard before the whitewashed schoolhouse, with its benches, an acacia and a
/// shrub by the path. At noon a boy sits on the bench with his slate, his tin of chalk jiggling
/// beside him; in the afternoon two boys search the yard for the ball hidden in the shrub.
/// </summary>
public static class SchoolSceneBuilder
{
    public const string SceneName = "SchoolScene";

    public const float SchoolhouseX = 19f;
    public const float MathBenchX = 36f;
    /// <summary>
    /// Sits 0.4 right of the bench's centre, leaving room for the chalk tin on its left; the second
    /// voiceover trigger uses this position too.
    /// </summary>
    public const float MathKidX = 36.4f;
    public const float ShrubX = 27f;
    /// <summary>
    /// Yard props, boys and marks are placed from this height, 0.3 below the y = 0 of the spawn
    /// points and the passing villager.
    /// </summary>
    public const float GroundLine = -0.3f;

    /// <summary>Centres of the shade: under the schoolhouse's eave and under the acacia.</summary>
    public static readonly float[] ShadeCentres = [SchoolhouseX - 3f, AcaciaX];

    /// <summary>
    /// Centred on 16 and 49, the shade covers x = 13.7 to 18.3 and 46.7 to 51.3.
    /// </summary>
    public const float ShadeWidth = 4.6f;
    /// <summary>
    /// ShadeCentres uses this before its declaration, which works because it is a const. As a
    /// static readonly field it would still be 0 when that initializer runs.
    /// </summary>
    public const float AcaciaX = 49f;

    /// <summary>
    /// The with expression makes a changed copy, so the shared VillagerBoy look keeps its own
    /// colours.
    /// </summary>
    public static readonly HumanoidLook SlateBoy = HumanoidLooks.VillagerBoy with
    {
        Name = "slate_boy",
        Skin = Paint.Hex("#7a4b32"),
        Top = Paint.Hex("#e9e4d6"),
        Bottom = Paint.Hex("#3c5a7a"),
    };

    /// <summary>
    /// Sets the right-hand soccer boy apart from the left-hand one, who wears the plain VillagerBoy
    /// look.
    /// </summary>
    public static readonly HumanoidLook SecondBoy = HumanoidLooks.VillagerBoy with
    {
        Name = "school_boy",
        Skin = Paint.Hex("#5f3a28"),
        Top = Paint.Hex("#4f86ad"),
        Bottom = Paint.Hex("#2e3b4a"),
    };

    /// <summary>
    /// Must stay below ShadeCentres, which it reads while static fields initialize in textual
    /// order. The voiceover positions are not sorted by x: after 54 they turn back to 46, 22 and 5.
    /// Sorting them would break their order against the seven lines listed beside them.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 60f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(58f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 59.5f,
        Regions = [.. AreaRegionLayout.Shade(ShadeCentres, ShadeWidth)],
        VoiceoverTriggers = [9f, MathKidX, 42f, 54f, 46f, 22f, 5f],
        VoiceoverLines = ["vo_10_a", "vo_10_b", "vo_10_c", "vo_19_a", "vo_19_b", "vo_19_c", Globals.HUMMING_STR],
        Layers = WalkBackdrop.Layers(7f, 6.1f),
        PlayerColor = Color.FromHex("#fff6ea"),
        Props =
        [
            new(SchoolYardArt.Schoolhouse, new Vector2(SchoolhouseX, -0.25f), SortingLayers.Default, 1),
            new(SavannaPropsArt.Euphorbia, new Vector2(4.5f, -0.25f), SortingLayers.Default, 1, 0.85f),
            new(SavannaPropsArt.StoneWall, new Vector2(8.5f, -0.3f), SortingLayers.Default, 2),
            new(SchoolYardArt.Bench, new Vector2(15f, GroundLine), SortingLayers.Default, 3),
            new(SchoolYardArt.Bench, new Vector2(MathBenchX, GroundLine), SortingLayers.Default, 3),
            new(SavannaPropsArt.Acacia, new Vector2(AcaciaX + 0.2f, -0.28f), SortingLayers.Default, 1, 0.95f),
            new(SavannaPropsArt.StoneWall, new Vector2(55f, -0.3f), SortingLayers.Default, 2, FlipX: true),
            .. WalkBackdrop.Tufts(3f, 11f, 24.5f, 30f, 40f, 47f, 52f, 57f),
            .. WalkBackdrop.FrontGrass(6f, 33f, 51f),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static LevelSchool Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        // The three art sets are made sure of before any yard object, since those objects are
        // created ahead of the area itself.
        WalkArt.Ensure(art);
        HomeArt.Ensure(art);
        SchoolYardArt.Ensure(art);
        var yard = scene.CreateObject("Yard");

        var mathKids = HomeProps.Group(yard, "Math Kids");
        var slateBoy = RigObjects.Create(mathKids, "Slate Boy", HumanoidRig.Build(art, SlateBoy), new Vector2(MathKidX, GroundLine + 0.12f), SortingLayers.Default, 18);
        slateBoy.StartAnimation("sit_slate_math", 0, true);
        // The worried face runs on its own track, so it plays along with the sitting pose on track
        // 0 instead of replacing it.
        slateBoy.StartAnimation(HumanoidRig.Face(Mood.Worried), HumanoidRig.FaceTrack, true);
        HomeProps.Sprite(mathKids, "Chalk Tin", SchoolYardArt.ChalkTin, new Vector2(MathBenchX - 0.75f, GroundLine + 0.44f), SortingLayers.Default, 4)
            .AddComponent<KidsCanMover>();
        // Placed at x = 35.5, left of the boy. The respawn mark below is at 37.8, on his other
        // side and 2.3 away from this target.
        var startMath = HomeProps.ActionTarget(mathKids, "Start Math", new Vector2(MathKidX - 0.9f, GroundLine), new Vector2(1.2f, 2.2f), null, 0,
            LevelSchool.LOOK_NAME, HomeArt.LookIcon, 2.2f);
        var mathRespawn = Mark(mathKids, "Math Help Respawn", MathKidX + 1.4f);

        var soccer = HomeProps.Group(yard, "All Soccer");
        HomeProps.Sprite(soccer, "Shrub", SchoolYardArt.Shrub, new Vector2(ShrubX, GroundLine), SortingLayers.Default, 24);
        // Order 23 puts the ball behind the shrub at 24, which is what hides it; raising it above
        // 24 would give the ball away.
        var ball = HomeProps.Sprite(soccer, "Soccer Ball", HomeArt.Ball, new Vector2(ShrubX + 0.35f, GroundLine + 0.25f), SortingLayers.Default, 23);
        ball.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        ball.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(0.28f, 0.28f);
            // Half the box's height, so the collider rests on the ball's position instead of being
            // centred on it: with the ball at y = -0.05 it reaches from there to 0.23.
            c.Offset = new Vector2(0f, 0.14f);
            c.IsTrigger = true;
        });
        // Starts disabled, so the hidden ball is no walking target until something enables it.
        ball.AddComponent<AutoWalkTarget>(t => t.Enabled = false);
        HomeProps.Sprite(ball, LevelSchool.LOOK_NAME, HomeArt.LookIcon, ball.Position + new Vector2(0f, 1.5f), SortingLayers.Foreground, 5);
        var ballSounds = ball.AddComponent<SFXGroup>();
        // AddRange copies the entries into the group on the ball itself, so the sounds can be
        // reached from the ball's own component.
        ballSounds.sfxList.AddRange(SFXGroupTemplate.Build(ball, "SFX", SoccerPasses.KICK_SOUND).sfxList);
        var startSoccer = HomeProps.ActionTarget(soccer, "Start Soccer", new Vector2(ShrubX, GroundLine), new Vector2(1.6f, 2f), null, 0,
            "SOCCER_ICON", HomeArt.LookIcon, 2.4f);
        // Hangs at x = 38.5, halfway between the two search stretches, which end at 38 and begin
        // at 39.
        var question = HomeProps.Sprite(soccer, "Ball Question", SchoolYardArt.QuestionIcon, new Vector2(38.5f, 2.5f), SortingLayers.Foreground, 5, 1.2f);
        // The play stretch reaches 2 units to either side of the start. The search stretches are
        // wider but don't overlap, and both lie right of the ball at 27.35, so the boys look in
        // the wrong place.
        var boyLeft = Boy(soccer, art, "Soccer Kid Left", HumanoidLooks.VillagerBoy, 34f, (32f, 36f), (31f, 38f));
        var boyRight = Boy(soccer, art, "Soccer Kid Right", SecondBoy, 42f, (40f, 44f), (39f, 45f));
        var soccerRespawn = Mark(soccer, "Helped Soccer Respawn", ShrubX + 1.5f);

        // The callback runs with the level at hand and already reads playVOXObjects[0], so that
        // list has to be filled before it is called.
        var school = AreaBuilder.Build<LevelSchool>(scene, Layout, slots, level =>
        {
            level.mathKidsObj = mathKids;
            level.mathHelpRespawn = mathRespawn;
            level.mathKidSkeleton = slateBoy;
            level.startMathObj = startMath;
            level.voiceoverX = level.playVOXObjects[0];
            level.allSoccerObjs = soccer;
            level.startSoccerObj = startSoccer;
            level.soccerBallObj = ball;
            level.helpedSoccerRespawnPt = soccerRespawn;
            level.ballQuestionObj = question;
            level.soccerKidLeft = boyLeft;
            level.soccerKidRight = boyRight;
        });
        var world = scene.Find("World")!;
        // The markers lie 3 units outside the bounds of 0 to 60, so the villager comes and goes
        // out of the area.
        var farLeft = WalkPieceTemplates.Marker(world, "Villager Walk Left", new Vector2(-3f, 0f));
        var farRight = WalkPieceTemplates.Marker(world, "Villager Walk Right", new Vector2(63f, 0f));
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerWoman, new Vector2(12f, 0f), 31, w =>
        {
            w.maxWalkSpeed = 1f;
            w.spawnLeft = farLeft;
            w.spawnRight = farRight;
        });
        return school;
    }

    private static SceneObject Mark(SceneObject parent, string name, float x)
    {
        var mark = parent.CreateChild(name);
        mark.Position = new Vector2(x, GroundLine);
        return mark;
    }

    /// <summary>A schoolboy with his places: where he stands to play, the stretch he plays over and the stretch he searches.</summary>
    private static SoccerKid Boy(SceneObject parent, Zell.Engine.Art.ArtLibrary art, string name, HumanoidLook look, float startX,
        (float Left, float Right) play, (float Left, float Right) search)
    {
        var boy = parent.CreateChild(name);
        boy.Position = new Vector2(startX, GroundLine);
        // Positions are in world space, so the rig gets the boy's own position to stand on the
        // same spot as its parent.
        var rig = RigObjects.Create(boy, "Rig", HumanoidRig.Build(art, look), boy.Position, SortingLayers.Default, 22);
        rig.StartAnimation("idle", 0, true);
        rig.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);
        // The five marks are children of the group, not of the boy; as his children they would
        // move with him and his limits would shift as he walked.
        var start = Mark(parent, name + " Start", startX);
        var playLeft = Mark(parent, name + " Soccer Left", play.Left);
        var playRight = Mark(parent, name + " Soccer Right", play.Right);
        var searchLeft = Mark(parent, name + " Wander Left", search.Left);
        var searchRight = Mark(parent, name + " Wander Right", search.Right);
        return boy.AddComponent<SoccerKid>(k =>
        {
            k.startSoccerGOB = start;
            k.soccerLeftGOB = playLeft;
            k.soccerRightGOB = playRight;
            k.wanderLeftGOB = searchLeft;
            k.wanderRightGOB = searchRight;
        });
    }
}
