/*
 * Tests the things the player meets or carries in the demo yard: trigger regions, the jerrycan,
 * the coffee bubble, the crate's highlight, a pass-through shelf, her shadow and a tweened lift.
 * Each test boots its own PlayerYard and disposes it at the end, and extra objects are created
 * inside the scene that the yard has already loaded. Physics and per-frame scripts act only as
 * frames are stepped, so a test arranges, steps and then asserts; PlayerYard.Place already steps
 * ten frames itself. Frame counts stand for time, with 60 frames to a second.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Tweening;

namespace Zell.Game.Tests.Player;

public class PlayerWorldPiecesTests
{
    /// <summary>
    /// Builds a region centred on x, 1 wide and 2 high around y = 1, so it spans y 0 to 2. The
    /// collider is a trigger, so she can stand inside it, and it sits on the layer for player
    /// sensor regions.
    /// </summary>
    private static SceneObject Region(PlayerYard yard, RegionType type, float x)
    {
        var scene = yard.Game.Runtime.Scenes.GetSceneByName(DemoPlayerSceneBuilder.SceneName)!;
        var region = scene.CreateObject(type.ToString());
        region.Position = new Vector2(x, 1f);
        region.Layer = GameLayers.PlayerSensorRegion;
        region.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(1f, 2f);
            c.IsTrigger = true;
        });
        region.AddComponent<PlayerRegion>(r => r.type = type);
        return region;
    }

    [Theory]
    [InlineData(RegionType.SHADE, true, false, false)]
    [InlineData(RegionType.NO_STANDING, false, true, false)]
    [InlineData(RegionType.DEATH_PIT, false, false, true)]
    [InlineData(RegionType.GENERIC, false, false, false)]
    public void Regions_she_stands_in_act_by_their_type(RegionType type, bool shade, bool noStanding, bool lost)
    {
        using var yard = new PlayerYard();
        Region(yard, type, yard.X);
        yard.Step(2);

        Assert.Equal(shade, yard.Player.inShade);
        Assert.Equal(noStanding, yard.Player.inNoStandArea);
        Assert.Equal(lost, yard.Area.Events.Contains("lost"));

        // The region reaches only 0.5 to each side, so a move of 3 takes her clear of it, and the
        // frames stepped by Place let the flags drop again.
        yard.Place(yard.X + 3f);
        Assert.False(yard.Player.inShade || yard.Player.inNoStandArea);
    }

    [Fact]
    public void Standing_in_shade_restores_stamina_and_walking_there_costs_none()
    {
        using var yard = new PlayerYard();
        // A width of 6 centred on her reaches 3 units to each side, which leaves room for the
        // 40-frame walk to stay in the shade.
        Region(yard, RegionType.SHADE, yard.X).GetComponent<BoxCollider>()!.Size = new Vector2(6f, 2f);
        yard.Session.currStamina = 0.5f;
        yard.Step(60);
        // One second of rest has to lift stamina from 0.5 to more than 0.59.
        Assert.True(yard.Session.currStamina > 0.5f + 0.09f);

        var rested = yard.Session.currStamina;
        yard.HoldKey(Zell.Engine.Input.Key.D, 40);
        Assert.True(yard.Session.currStamina >= rested);
    }

    [Fact]
    public void Putting_on_the_can_walks_her_to_it_and_takes_it()
    {
        using var yard = new PlayerYard();
        // Cleared first, so that finding the flag set at the end can only be the result of putting
        // the can on.
        yard.Player.hasJerry = false;
        var scene = yard.Game.Runtime.Scenes.GetSceneByName(DemoPlayerSceneBuilder.SceneName)!;
        var can = scene.CreateObject("Jerry Can");
        can.Position = new Vector2(yard.X + 2f, DemoPlayerSceneBuilder.GroundY);

        yard.Player.StartPutOnJerrycan(can);
        yard.Step(20);
        // After 20 frames the animation is already running but the can does not count as worn yet;
        // the flag has to be set by the time full control returns.
        Assert.False(yard.Player.hasJerry);
        Assert.Equal("put_on_jerry", yard.Animation);
        yard.Until(() => yard.Player.IsFullControlState(), 200, "can on");

        Assert.True(yard.Player.hasJerry);
        Assert.False(can.ActiveSelf);
        // She stops about 1.1 short of the can. It was placed 2 units to her right, so she walks
        // roughly 0.9.
        Assert.InRange(yard.X, can.GetX() - 1.15f, can.GetX() - 1.05f);
    }

    [Fact]
    public void The_coffee_bubble_fades_in_after_half_a_second_stays_three_and_fades_out()
    {
        using var yard = new PlayerYard();
        var bubble = yard.Player.Owner.GetChildSprite(PlayerController.CoffeeIcon)!;

        yard.Player.StartShowCoffee();
        // The checks fall at frames 30, 66, 236 and 276, or about 0.5, 1.1, 3.9 and 4.6 seconds.
        // The bubble must be unseen at the first, full at the second and third, and gone at the
        // last. Alpha is compared to two decimals.
        yard.Step(30);
        Assert.Equal(0f, bubble.Color.A, 2);
        yard.Step(36);
        Assert.Equal(1f, bubble.Color.A, 2);
        yard.Step(170);
        Assert.Equal(1f, bubble.Color.A, 2);
        yard.Step(40);
        Assert.Equal(0f, bubble.Color.A, 2);
    }

    [Fact]
    public void The_crate_lights_up_while_she_faces_it_close_enough_to_grab()
    {
        using var yard = new PlayerYard();
        var picture = yard.Crate.Owner.GetComponent<PushableObject>()!;
        Assert.Same(picture.normalSprite, picture.myRenderer!.Sprite);

        // Puts her 1.15 to the left of the crate, facing right by default; both the distance and
        // the facing matter for the highlight.
        yard.Place(DemoPlayerSceneBuilder.CrateX - 1.15f);

        Assert.Same(picture.highlightSprite, picture.myRenderer.Sprite);
        // Without this check the test would also pass if both fields held the same sprite.
        Assert.NotSame(picture.normalSprite, picture.highlightSprite);
    }

    [Fact]
    public void A_pass_through_top_is_solid_only_while_she_is_above_it()
    {
        using var yard = new PlayerYard();
        var scene = yard.Game.Runtime.Scenes.GetSceneByName(DemoPlayerSceneBuilder.SceneName)!;
        var shelf = scene.CreateObject("Shelf");
        // The shelf is 0.2 high around y = 1.5, so its top lies at 1.6, the very height she is
        // lifted to below. Until then she stands under it and the collider must be off.
        shelf.Position = new Vector2(yard.X, 1.5f);
        var collider = shelf.AddComponent<BoxCollider>(c => c.Size = new Vector2(2f, 0.2f));
        shelf.AddComponent<PassThroughTop>();
        yard.Step(2);
        Assert.False(collider.Enabled);

        yard.Player.Owner.SetY(1.6f);
        yard.Step();
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void The_shadow_keeps_its_place_and_faces_with_her()
    {
        using var yard = new PlayerYard();
        var shadow = yard.Player.Owner.GetComponentInChildren<Shadow>()!;
        var before = shadow.Owner.Position;

        yard.Player.SetFacing(-1);
        yard.Step();

        Assert.Equal(before.X, shadow.Owner.Position.X, 3);
        // The lossy scale takes in the scales of the parents, so this looks at how the shadow
        // finally appears after she turns to -1, not at its local value.
        Assert.True(shadow.Owner.LossyScale.X > 0f);
    }

    [Fact]
    public void A_tweened_body_carries_the_velocity_of_its_movement()
    {
        using var yard = new PlayerYard();
        var scene = yard.Game.Runtime.Scenes.GetSceneByName(DemoPlayerSceneBuilder.SceneName)!;
        var lift = scene.CreateObject("Lift");
        lift.Position = new Vector2(0f, 3f);
        var body = lift.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        lift.AddComponent<VelocityUpdater>();
        yard.Step(2);

        // Moving from 0 to 4 in 2 seconds with linear easing gives a constant 2 units a second;
        // any other ease would make the expected speed depend on when it is sampled.
        lift.TweenMoveX(4f, 2f).SetEase(Ease.Linear);
        yard.Step(20);
        var speeds = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            yard.Step();
            speeds.Add(body.Velocity.X);
        }

        // The samples come from frames 21 to 50 of a 120-frame tween, so they all lie within the
        // movement. The average evens out differences between single frames and may be off by a
        // tenth of the expected 2.
        Assert.InRange(speeds.Average(), 1.8f, 2.2f);
    }
}
