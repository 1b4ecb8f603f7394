using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// The pieces the walks place in their worlds: a rock step to climb, a low overhang to crawl
/// under, jump arrows, a boulder to push, the gesture hints with their key glyphs, and villagers.
/// </summary>
public static class WalkPieceTemplates
{
    public static readonly Vector2 RockStepSize = new(1.3f, 1.1f);
    public static readonly Vector2 BoulderSize = new(1.4f, 1.3f);

    /// <summary>Sorting order of the hints, above everything in the world.</summary>
    public const int HintOrder = 80;

    /// <summary>A rock she climbs with an upward swipe and stands on.</summary>
    public static SceneObject RockStep(SceneObject world, float x, float groundY)
    {
        var rock = world.CreateChild("Rock Step");
        rock.Position = new Vector2(x, groundY + RockStepSize.Y / 2f);
        rock.Layer = GameLayers.PhysicalGrabDynamicPF;
        var body = rock.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        var solid = rock.AddComponent<BoxCollider>(c =>
        {
            c.Size = RockStepSize;
            c.Friction = 0.6f;
        });
        SpriteObjects.Create(rock, "Picture", WalkArt.RockStep, new Vector2(x, groundY - 0.1f), SortingLayers.Default, 25);
        GrabSensor(rock, body, solid, RockStepSize, climbable: true);
        return rock;
    }

    /// <summary>A low rock roof from <paramref name="left"/> to <paramref name="right"/>: she passes under it only crouched.</summary>
    public static SceneObject Overhang(SceneObject world, float left, float right, float groundY, float clearance)
    {
        var centre = (left + right) / 2f;
        var width = right - left;
        var roof = world.CreateChild("Overhang");
        roof.Position = new Vector2(centre, groundY + clearance + 0.5f);
        roof.Layer = GameLayers.Ground;
        roof.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        roof.AddComponent<BoxCollider>(c => c.Size = new Vector2(width, 1f));
        var picture = SpriteObjects.Create(roof, "Picture", PlayerArt.Ledge, new Vector2(centre, groundY + clearance - 0.03f), SortingLayers.Default, 40);
        picture.LocalScale = new Vector2(width / 4.6f, 1f);
        RegionTemplate.Instantiate(world, new AreaRegionLayout(RegionType.NO_STANDING,
            new WorldRect(left + 0.1f, groundY + 0.05f, width - 0.2f, clearance - 0.1f)));
        return roof;
    }

    public static JumpArrow Arrow(SceneObject world, float x, float groundY, int dir, bool overrideActivation = false)
    {
        var arrow = world.CreateChild(dir > 0 ? "Jump Arrow Right" : "Jump Arrow Left");
        arrow.Position = new Vector2(x, groundY + 0.8f);
        arrow.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        arrow.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(0.5f, 1.4f);
            c.IsTrigger = true;
        });
        SpriteObjects.Create(arrow, "Picture", PlayerArt.JumpArrow, arrow.Position + new Vector2(0f, 1.3f), SortingLayers.Default, 41, flipX: dir < 0);
        return arrow.AddComponent<JumpArrow>(j =>
        {
            j.jumpDir = dir;
            j.overrideActivation = overrideActivation;
        });
    }

    /// <summary>A heavy boulder she grabs and pushes or pulls.</summary>
    public static SceneObject Boulder(SceneObject world, float x, float groundY) =>
        Pushable(world, "Boulder", x, groundY, BoulderSize, 8f, WalkArt.Boulder, null, pictureDrop: 0.05f, climbable: false);

    /// <summary>
    /// Something she grabs and pushes or pulls, standing on the ground at <paramref name="x"/>: a
    /// dynamic body, its picture (lit while she can grab it, when a lit picture is given) and the
    /// grab sensor, with a top to climb onto when <paramref name="climbable"/>.
    /// </summary>
    public static SceneObject Pushable(SceneObject world, string name, float x, float groundY, Vector2 size, float mass,
        string art, string? litArt, float pictureDrop, bool climbable)
    {
        var pushable = world.CreateChild(name);
        pushable.Position = new Vector2(x, groundY + size.Y / 2f);
        pushable.Layer = GameLayers.PhysicalGrabDynamicPF;
        var body = pushable.AddComponent<PhysicsBody>(b =>
        {
            b.BodyType = PhysicsBodyType.Dynamic;
            b.FreezeRotation = true;
            b.Mass = mass;
        });
        var solid = pushable.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Friction = 0.6f;
        });
        var picture = SpriteObjects.Create(pushable, "Picture", art, pushable.Position - new Vector2(0f, size.Y / 2f + pictureDrop), SortingLayers.Default, 25);
        pushable.AddComponent<PushableObject>(p =>
        {
            p.myRenderer = picture.GetComponent<SpriteRenderer>();
            p.normalSprite = p.myRenderer!.Sprite;
            p.highlightSprite = litArt is null ? p.normalSprite : pushable.Runtime.Drawing.Art.Get(litArt);
        });
        GrabSensor(pushable, body, solid, size, climbable);
        return pushable;
    }

    private static void GrabSensor(SceneObject owner, PhysicsBody body, Collider solid, Vector2 size, bool climbable)
    {
        var sensor = owner.CreateChild("GrabSensor");
        sensor.Layer = GameLayers.PhysicalGrabSensor;
        sensor.LocalPosition = Vector2.Zero;
        sensor.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(size.X * 2f, size.Y + 0.2f);
            c.IsTrigger = true;
        });
        var grab = sensor.CreateChild("GrabPoint");
        grab.LocalPosition = new Vector2(0f, 0.3f);
        var top = climbable ? sensor.CreateChild("ClimbEnd") : null;
        if (top is not null) top.LocalPosition = new Vector2(0f, size.Y / 2f);
        sensor.AddComponent<PushablePoint>(p =>
        {
            p.body = body;
            p.bodyCollider = solid;
            p.grabPoint = grab;
            p.climbEndPt = top;
            p.pushDirection = 0;
        });
    }

    /// <summary>A rock lying on the ground at <paramref name="ground"/> that the girl can pick up and throw; it knocks when it lands hard.</summary>
    public static SceneObject Rock(SceneObject parent, string name, Vector2 ground)
    {
        PlayerArt.Ensure(parent.Runtime.Drawing.Art);
        return Pickup(parent, name, ground, PlayerArt.Rock, isApple: false);
    }

    /// <summary>An apple lying in the grass at <paramref name="ground"/>: picked up, carried and thrown like a rock.</summary>
    public static SceneObject Apple(SceneObject parent, string name, Vector2 ground)
    {
        GoatArt.Ensure(parent.Runtime.Drawing.Art);
        return Pickup(parent, name, ground, GoatArt.Apple, isApple: true);
    }

    private static SceneObject Pickup(SceneObject parent, string name, Vector2 ground, string picture, bool isApple)
    {
        var rock = parent.CreateChild(name);
        rock.Position = ground + new Vector2(0f, 0.11f);
        rock.Layer = GameLayers.PhysicalPickupDynamic;
        rock.AddComponent<PhysicsBody>(b =>
        {
            b.BodyType = PhysicsBodyType.Dynamic;
            b.Mass = 0.5f;
        });
        rock.AddComponent<CircleCollider>(c =>
        {
            c.Radius = 0.11f;
            c.Friction = 0.8f;
        });
        SpriteObjects.Create(rock, "Picture", picture, rock.Position, SortingLayers.Default, 33);
        var small = PickupSensor(parent, name + " Pickup", rock.Position, 0.45f);
        var big = PickupSensor(parent, name + " Pickup Big", rock.Position, 1f);
        var knock = SFXGroupTemplate.Build(rock, "SFX", SFXImpactSound.RockHit);
        rock.AddComponent<ThrowableObject>(t =>
        {
            t.pickupBodySmall = small;
            t.pickupBodyBig = big;
            t.impactSound = new SFXImpactSound(knock);
            t.isApple = isApple;
        });
        small.Owner.SetParent(rock);
        big.Owner.SetParent(rock);
        return rock;
    }

    private static PhysicsBody PickupSensor(SceneObject parent, string name, Vector2 at, float radius)
    {
        var obj = parent.CreateChild(name);
        obj.Position = at;
        obj.Layer = GameLayers.PhysicalPickupSensor;
        var body = obj.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        obj.AddComponent<CircleCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = true;
        });
        return body;
    }

    /// <summary>A bare point of the world that scripts and villagers read.</summary>
    public static SceneObject Marker(SceneObject world, string name, Vector2 at)
    {
        var marker = world.CreateChild(name);
        marker.Position = at;
        return marker;
    }

    /// <summary>A trigger region a script asks whether the girl touches.</summary>
    public static SceneObject Area(SceneObject world, string name, WorldRect area)
    {
        var region = RegionTemplate.Instantiate(world, new AreaRegionLayout(RegionType.GENERIC, area));
        region.Name = name;
        return region;
    }

    /// <summary>A swipe hint from <paramref name="start"/> to <paramref name="end"/>, with the glyph of <paramref name="action"/> beside it.</summary>
    public static SwipeTutorial Swipe(SceneObject world, string name, Vector2 start, Vector2 end, InputAction action)
    {
        var art = world.Runtime.Drawing.Art;
        TutorialArt.Ensure(art);
        var root = world.CreateChild(name);
        var hand = SpriteObjects.Create(root, "Hand", TutorialArt.Hand, start, SortingLayers.Foreground, HintOrder);
        var endMark = root.CreateChild("End");
        endMark.Position = end;
        var renderer = hand.GetComponent<SpriteRenderer>()!;
        TutorialControlGlyph.Attach(root, renderer, new Vector2(MathF.Max(start.X, end.X) + 0.9f, (start.Y + end.Y) / 2f), action);
        return root.AddComponent<SwipeTutorial>(t =>
        {
            t.hand = renderer;
            t.end = endMark;
        });
    }

    /// <summary>A tap hint at <paramref name="at"/>, with the glyph of <paramref name="action"/> beside it.</summary>
    public static TapTutorial Tap(SceneObject world, string name, Vector2 at, InputAction action)
    {
        var art = world.Runtime.Drawing.Art;
        TutorialArt.Ensure(art);
        var hand = SpriteObjects.Create(world, name, TutorialArt.Hand, at, SortingLayers.Foreground, HintOrder);
        TutorialControlGlyph.Attach(world, hand.GetComponent<SpriteRenderer>()!, at + new Vector2(1.1f, 0.4f), action);
        return hand.AddComponent<TapTutorial>(t =>
        {
            t.handUpSprite = art.Get(TutorialArt.Hand);
            t.handDownSprite = art.Get(TutorialArt.HandDown);
        });
    }

    /// <summary>A flip-book hint at <paramref name="at"/> starting on <paramref name="first"/>, its move's glyph in place of its pictures.</summary>
    public static T FlipBook<T>(SceneObject world, string name, Vector2 at, string first, Action<T> pictures) where T : FlipBookTutorial, new()
    {
        TutorialArt.Ensure(world.Runtime.Drawing.Art);
        var book = SpriteObjects.Create(world, name, first, at, SortingLayers.Foreground, HintOrder);
        var tutorial = book.AddComponent(pictures);
        TutorialControlGlyph.Attach(book, book.GetComponent<SpriteRenderer>()!, at, tutorial.Move);
        return tutorial;
    }

    /// <summary>A push hint: a hand gliding from <paramref name="start"/> to <paramref name="end"/> carrying the glyph of the push's key.</summary>
    public static PushTutorial Push(SceneObject world, string name, Vector2 start, Vector2 end)
    {
        TutorialArt.Ensure(world.Runtime.Drawing.Art);
        var hand = SpriteObjects.Create(world, name, TutorialArt.Hand, start, SortingLayers.Foreground, HintOrder);
        var endMark = Marker(world, name + " End", end);
        TutorialControlGlyph.Attach(hand, hand.GetComponent<SpriteRenderer>()!, start, PushTutorial.Move);
        return hand.AddComponent<PushTutorial>(p => p.endXY = endMark);
    }

    /// <summary>A villager of the given look walking (or standing) on the background layer, its size varied by <paramref name="seed"/>.</summary>
    public static NPCWalker Villager(SceneObject world, HumanoidLook look, Vector2 position, int seed, Action<NPCWalker> levelData)
    {
        var root = world.CreateChild("Villager " + look.Name + " " + seed);
        root.Position = position;
        root.Layer = GameLayers.BackgroundNPC;
        root.AddComponent<PhysicsBody>(b =>
        {
            b.BodyType = PhysicsBodyType.Dynamic;
            b.FreezeRotation = true;
            b.Mass = 0.2f;
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Size = PlayerTemplate.CapsuleSize;
            c.Offset = PlayerTemplate.CapsuleOffset;
            c.Friction = 0f;
        });
        var rig = RigObjects.Create(root, "Body", HumanoidRig.Build(world.Runtime.Drawing.Art, look), position, SortingLayers.Default, PlayerTemplate.SortingOrder - 5);
        rig.Owner.LocalPosition = Vector2.Zero;
        return root.AddComponent<NPCWalker>(w =>
        {
            w.sizeRandomizerIndex = seed;
            levelData(w);
        });
    }
}
