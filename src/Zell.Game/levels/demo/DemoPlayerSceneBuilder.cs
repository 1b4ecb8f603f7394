/*
 * Builds a playable yard from code: camera, swipe input and area controller first, then backdrop,
 * colliders, props and a jump meter, and the player last. Heights are worked out from GroundY and
 * places along the yard from the X constants, so moving a piece means changing its constant. Solid
 * makes the static boxes for ground, walls and ledge, while the ledge's crouch region and the jump
 * arrow are triggers set up on their own.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Platform;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// A yard to play the girl in: flat ground between two walls, a low rock ledge she can only pass
/// crouched, a crate to push, pull and climb, a rock to pick up and throw, and a jump arrow.
/// </summary>
public static class DemoPlayerSceneBuilder
{
    public const string SceneName = "DemoPlayer";

    /// <summary>
    /// The walkable surface, not the collider's centre; the poses scene stands its figures on it as
    /// well.
    /// </summary>
    public const float GroundY = 0.08f;
    public const float StartX = -1.5f;
    /// <summary>
    /// With a width of 4.6 the ledge runs from -7.5 to -2.9, so it reaches 0.1 past the left wall's
    /// inner face at -7.4 and leaves no gap there.
    /// </summary>
    public const float LedgeX = -5.2f;
    public const float LedgeBottom = 1.42f;
    public const float CrateX = 1.6f;
    public const float RockX = -3.2f;
    public const float ArrowX = 4.6f;
    public const float WallX = 7.4f;

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var art = runtime.Drawing.Art;
        PlayerArt.Ensure(art);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Position = new Vector2(0f, 2.6f);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#f3dcae");
            c.OrthographicSize = 3.6f;
        });
        var area = scene.CreateObject("Area");
        area.AddComponent<SwipeManager>();
        var areaController = area.AddComponent<DemoPlayerArea>();

        var world = scene.CreateObject("World");
        SavannaBackdrop.Build(world);
        // The box is 1 high, so a centre half a unit below GroundY puts its top exactly at
        // GroundY. The walls use the same half-width shift to put their inner faces at -7.4 and
        // 7.4.
        Solid(world, "Ground Collider", new Vector2(0f, GroundY - 0.5f), new Vector2(20f, 1f), GameLayers.Ground);
        Solid(world, "Wall Left", new Vector2(-WallX - 0.5f, 3f), new Vector2(1f, 8f), GameLayers.Ground);
        Solid(world, "Wall Right", new Vector2(WallX + 0.5f, 3f), new Vector2(1f, 8f), GameLayers.Ground);
        Ledge(world);
        Crate(world);
        WalkPieceTemplates.Rock(world, "Rock", new Vector2(RockX, GroundY));
        Arrow(world);
        // The controller is added before the world exists, so its meter is handed over here once
        // it has been created.
        areaController.jumpMeter = DemoJumpMeter.Create(world, new Vector2(ArrowX - DemoJumpMeter.Width * 0.5f, GroundY + 2.6f));

        var sounds = new HapticPlayerSounds(runtime.Services.Get<IHaptics>());
        PlayerTemplate.Instantiate<FinalPlayerAnimationSet>(world, new Vector2(StartX, GroundY), sounds);
    }

    /// <summary>
    /// Takes the centre of the box, so callers that think in edges must shift by half the size
    /// themselves.
    /// </summary>
    private static SceneObject Solid(SceneObject parent, string name, Vector2 centre, Vector2 size, int layer, PhysicsBodyType type = PhysicsBodyType.Static)
    {
        var obj = parent.CreateChild(name);
        obj.Position = centre;
        obj.Layer = layer;
        obj.AddComponent<PhysicsBody>(b => b.BodyType = type);
        obj.AddComponent<BoxCollider>(c => c.Size = size);
        return obj;
    }

    private static void Ledge(SceneObject world)
    {
        // The centre is half the height above LedgeBottom, which leaves the underside at 1.42 and
        // a gap of 1.34 over the ground.
        var ledge = Solid(world, "Low Ledge", new Vector2(LedgeX, LedgeBottom + 0.5f), new Vector2(4.6f, 1f), GameLayers.Ground);
        SpriteObjects.Create(ledge, "Picture", PlayerArt.Ledge, new Vector2(LedgeX, LedgeBottom - 0.03f), SortingLayers.Default, 40);
        var region = world.CreateChild("No Standing");
        // Spans y from 0.13 to 1.33, between the ground at 0.08 and the underside at 1.42, and
        // ends 0.1 inside the ledge on both sides. Keep it in step with the ledge's size if that
        // changes.
        region.Position = new Vector2(LedgeX, GroundY + 0.65f);
        region.Layer = GameLayers.PlayerSensorRegion;
        region.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(4.4f, 1.2f);
            c.IsTrigger = true;
        });
        region.AddComponent<PlayerRegion>(r => r.type = RegionType.NO_STANDING);
    }

    private static void Crate(SceneObject world) =>
        WalkPieceTemplates.Pushable(world, "Crate", CrateX, GroundY, new Vector2(1.3f, 1.1f), 6f, PlayerArt.Crate, PlayerArt.CrateLit, pictureDrop: 0f, climbable: true);

    private static void Arrow(SceneObject world)
    {
        var arrow = world.CreateChild("Jump Arrow");
        arrow.Position = new Vector2(ArrowX, GroundY + 0.8f);
        arrow.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        arrow.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(0.5f, 1.4f);
            c.IsTrigger = true;
        });
        // The picture is placed from the arrow's own position plus 1.3 upward, so it sits above
        // the middle of the trigger, which covers y from 0.18 to 1.58.
        SpriteObjects.Create(arrow, "Picture", PlayerArt.JumpArrow, arrow.Position + new Vector2(0f, 1.3f), SortingLayers.Default, 41);
        arrow.AddComponent<JumpArrow>(j => j.jumpDir = 1);
    }
}
