using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// "GoatMicro": close up on the hillside path at midday, the girl on the left holding the apple
/// out at arm's length, the goat on the right looking back at her.
/// </summary>
public static class GoatMicroSceneBuilder
{
    public const string SceneName = "GoatMicro";
    public const string VoiceoverLine = "vo_11_b";

    public const float GroundY = -4.5f;
    public const float Scale = 2.3f;
    public const float GirlX = -4.6f;
    public const float GoatX = 2.8f;

    /// <summary>The apple in her outstretched hand, from her feet.</summary>
    public static readonly Vector2 AppleOffset = new(0.32f, 0.72f);

    /// <summary>The goat's mouth from its feet, toward the girl.</summary>
    public static readonly Vector2 MouthOffset = new(-0.68f, AppleOffset.Y);

    /// <summary>How far ahead of its mouth the goat notices the apple.</summary>
    public const float InterestReach = 1.8f;

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static MicroGoat Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        GoatArt.Ensure(art);
        var level = MicrogameTemplate.Build<MicroGoat>(scene, slots, Color.FromHex("#f3d9a4"), VoiceoverLine);
        SFXGroupTemplate.Build(level.Owner, "SFX", MicroGoat.EAT_SOUND, MicroGoat.GOAT_SOUND);

        var world = scene.CreateObject("World");
        SpriteObjects.Create(world, "Backdrop", GoatArt.Backdrop, Vector2.Zero, SortingLayers.Background, 0);

        var girl = world.CreateChild("GoatPlayer");
        girl.Position = new Vector2(GirlX, GroundY);
        var rig = RigObjects.Create(girl, "Girl", HumanoidRig.Build(art, HumanoidLooks.Girl), girl.Position, SortingLayers.Default, 2);
        rig.Owner.LocalScale = new Vector2(Scale, Scale);
        var applePosition = girl.Position + AppleOffset * Scale;
        var apple = SpriteObjects.Create(girl, "Apple", GoatArt.Apple, applePosition, SortingLayers.Default, 4);
        apple.LocalScale = new Vector2(Scale, Scale);
        level.appleCollider = Sensor(apple, GoatArt.AppleRadius);
        level.appleRightX = WalkPieceTemplates.Marker(girl, "AppleRightX", applePosition + new Vector2(GoatArt.AppleRadius * Scale, 0f));
        level.goatPlayer = girl;
        level.goatPlayerSkeleton = rig;

        var goatRig = RigObjects.Create(world, "Goat", QuadrupedRig.Build(art, AnimalLooks.Goat), new Vector2(GoatX, GroundY), SortingLayers.Default, 3);
        var goat = goatRig.Owner;
        goat.LocalScale = new Vector2(-Scale, Scale);
        var mouthAt = goat.Position + MouthOffset * Scale;
        var mouth = WalkPieceTemplates.Marker(goat, "Mouth", mouthAt);
        level.mouthCollider = Sensor(mouth, 0.06f);
        level.goatInterestedLeftX = WalkPieceTemplates.Marker(goat, "GoatInterestedLeftX", mouthAt - new Vector2(InterestReach, 0f));
        level.goat = goat.AddComponent<GoatMiniGoat>(g => g.animator = goatRig);
        return level;
    }

    /// <summary>A small round sensor on <paramref name="owner"/>, its radius in the owner's own units.</summary>
    private static Collider Sensor(SceneObject owner, float radius)
    {
        owner.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        return owner.AddComponent<CircleCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = true;
        });
    }
}
