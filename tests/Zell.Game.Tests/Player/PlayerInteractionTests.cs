/*
 * Checks how she handles the crate and the rock: grabbing, pushing, pulling, climbing, picking up,
 * throwing and dropping. Each test builds its own PlayerYard, places her at a measured distance
 * from the object, and then sends keys, presses or swipes, or calls the player's methods directly
 * to test one rule alone. Actions play out over many steps, so tests wait with Until for a state
 * and only then read positions, animations, sounds and events. The last two tests feed skeleton
 * events to the player by hand, using the rig's own event data found by RigEvent.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Engine.Physics;
using Zell.Engine.Skeletons;
using Key = Zell.Engine.Input.Key;

namespace Zell.Game.Tests.Player;

public class PlayerInteractionTests
{
    private const float CrateX = DemoPlayerSceneBuilder.CrateX;

    [Fact]
    public void Walking_into_the_crate_with_the_key_held_grabs_and_pushes_it_and_holding_the_grab_pulls_it_back()
    {
        using var yard = new PlayerYard();
        var input = yard.Game.Host.Input;

        // D alone is enough here: walking against the crate starts the grab without the grab key.
        input.PressKey(Key.D);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.GRABBING, 300, "grabbed the crate");
        yard.Step(45);
        Assert.True(yard.Crate.Owner.GetX() > CrateX + 0.3f, $"crate at {yard.Crate.Owner.GetX():0.00}");
        Assert.Equal("walk_push", yard.Animation);
        Assert.True(yard.Player.grabJoint!.Enabled);
        Assert.Contains(HapticPlayerSounds.PushGrunt, yard.Sounds.Played);

        // E goes down before D comes up, so at no moment are both keys released; with neither held
        // the grab would end, as the last part of this test shows.
        input.PressKey(Key.E);
        input.ReleaseKey(Key.D);
        yard.Step(5);
        Assert.Equal(PlayerAnimationState.GRABBING, yard.Player.currAnimationState);
        Assert.Equal("idle_grab", yard.Animation);
        // The pull is measured from where the push left the crate, since that is already more than
        // 0.3 past CrateX.
        var pushedTo = yard.Crate.Owner.GetX();

        input.PressKey(Key.A);
        yard.Step(60);
        Assert.True(yard.Crate.Owner.GetX() < pushedTo - 0.3f, $"crate at {yard.Crate.Owner.GetX():0.00}, was {pushedTo:0.00}");
        Assert.Equal("walk_pull", yard.Animation);
        // Pulling walks her left, but she must go on facing the crate on her right.
        Assert.Equal(1, yard.Player.actualFacing);

        input.ReleaseKey(Key.A);
        input.ReleaseKey(Key.E);
        yard.Step(3);
        // With both keys up the grab has to end fully: controls return and the joint that ties her
        // to the crate is switched off.
        Assert.True(yard.Player.IsFullControlState());
        Assert.False(yard.Player.grabJoint.Enabled);
    }

    [Fact]
    public void Holding_the_pointer_on_the_crate_grabs_it_and_near_the_grab_point_she_holds_still()
    {
        using var yard = new PlayerYard();
        yard.Place(CrateX - 1.3f);
        var crateY = DemoPlayerSceneBuilder.GroundY + 0.6f;

        yard.Game.Host.Input.MovePointer(yard.Screen(CrateX, crateY));
        yard.Game.Host.Input.PressPointer();
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.GRABBING, 120, "grabbed");
        yard.Step(60);

        Assert.InRange(yard.Crate.Owner.GetX(), CrateX - 0.05f, CrateX + 0.05f);
        // Her resting place is 1.1 from the crate's x, give or take 0.05. She starts at 1.3, so
        // she closes about 0.2 without shifting the crate, although the pointer stays down on it.
        Assert.InRange(yard.X, CrateX - 1.1f - 0.05f, CrateX - 1.1f + 0.05f);
        Assert.Equal("idle_grab", yard.Animation);
        yard.ReleasePointer();
        Assert.Equal(PlayerAnimationState.IDLE, yard.Player.currAnimationState);
    }

    /// <summary>Reach of a grab: the side she stands on, the way she faces, the crate's grab side and the grab point's height.</summary>
    [Theory]
    [InlineData(-1, 1, 0, 0f, true)]
    [InlineData(-1, -1, 0, 0f, false)]
    [InlineData(1, -1, 0, 0f, true)]
    [InlineData(-1, 1, 1, 0f, true)]
    [InlineData(1, -1, 1, 0f, false)]
    [InlineData(1, -1, -1, 0f, true)]
    [InlineData(-1, 1, -1, 0f, false)]
    [InlineData(-1, 1, 0, 0.95f, true)]
    [InlineData(-1, 1, 0, 1.05f, false)]
    [InlineData(-1, 1, 0, -1.05f, false)]
    public void She_reaches_a_pushable_only_from_its_side_facing_it_within_a_unit_of_her_hand(int side, int facing, int pushDirection, float grabRise, bool reaches)
    {
        using var yard = new PlayerYard();
        yard.Pushable.pushDirection = pushDirection;
        // Side -1 puts her 1.15 left of the crate, where facing 1 looks at it; side 1 mirrors
        // this. A pushDirection of 0 allows both sides, 1 only the left side and -1 only the
        // right.
        yard.Place(CrateX + side * 1.15f, facing);
        // Her hand height is read after placing her, because the grab point is set relative to it:
        // a rise of 0.95 is in reach, while 1.05 above or below is not.
        var hand = yard.Player.pushSensor!.Owner.GetY();
        yard.Pushable.grabPoint!.SetY(hand + grabRise);

        Assert.Equal(reaches, yard.Player.FacingClosePushableObject() is not null);
    }

    [Fact]
    public void She_cannot_grab_while_sneaking_or_with_grabbing_off()
    {
        using var yard = new PlayerYard();
        yard.Place(CrateX - 1.15f);
        // Shows first that she stands within reach, so the nulls below come from the flags and not
        // from the distance.
        Assert.NotNull(yard.Player.FacingClosePushableObject());

        yard.Player.grabEnabled = false;
        Assert.Null(yard.Player.NearCloseGrabbableObject(false));
        // Grabbing is switched back on so that sneaking alone accounts for the second null.
        yard.Player.grabEnabled = true;
        yard.Player.isSneaking = true;
        Assert.Null(yard.Player.NearCloseGrabbableObject(false));
    }

    [Fact]
    public void A_grab_from_either_side_turns_her_to_face_the_pushable()
    {
        using var yard = new PlayerYard();
        yard.Place(CrateX + 1.2f, 1);

        // The call does two things: it turns her, here from 1 to -1 because the crate is on her
        // left, and it returns the x to stand at, 1.1 from the crate on her own side.
        var x = yard.Player.GetPushPosition(yard.Pushable, 0);

        Assert.Equal(-1, yard.Player.actualFacing);
        Assert.Equal(CrateX + 1.1f, x, 2);
    }

    [Fact]
    public void A_static_pushable_is_grabbed_but_never_moves()
    {
        using var yard = new PlayerYard();
        yard.Crate.BodyType = PhysicsBodyType.Static;
        yard.Place(CrateX - 1.15f);

        yard.Game.Host.Input.PressKey(Key.E);
        yard.Game.Host.Input.PressKey(Key.D);
        // Two seconds of pushing at 60 steps a second; the grab must hold all that time while the
        // crate keeps its x to three decimals.
        yard.Step(120);

        Assert.Equal(PlayerAnimationState.GRABBING, yard.Player.currAnimationState);
        Assert.Equal(CrateX, yard.Crate.Owner.GetX(), 3);
        Assert.False(yard.Player.PushTowardCursor(yard.Pushable));
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Up)]
    public void An_upward_key_at_the_crate_climbs_her_on_top(Key key)
    {
        using var yard = new PlayerYard();
        yard.Place(CrateX - 1.15f);

        yard.TapKey(key);
        Assert.Equal(PlayerAnimationState.CLIMBING_UP, yard.Player.currAnimationState);
        Assert.Equal("climb", yard.Animation);
        Assert.Contains("climbup", yard.Sounds.Played);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.IDLE, 200, "on top");
        // Lets her settle on the crate, so that the height and the grounded flag are read at rest.
        yard.Step(30);

        // A body left out of the simulation after the climb would hang in place, so it must be
        // simulated again once she is idle.
        Assert.True(yard.Player.body!.Simulated);
        // Her y equals GroundY when she stands on the ground, so this range means she rests on the
        // crate's top.
        Assert.InRange(yard.Player.Owner.GetY(), DemoPlayerSceneBuilder.GroundY + 1.05f, DemoPlayerSceneBuilder.GroundY + 1.2f);
        Assert.InRange(yard.X, CrateX - 0.5f, CrateX + 0.5f);
        Assert.True(yard.Player.grounded);
    }

    [Fact]
    public void An_upward_swipe_at_the_crate_climbs_it()
    {
        using var yard = new PlayerYard();
        yard.Place(CrateX - 1.15f);

        yard.Game.SwipeWorld(new Vector2(0f, 1f), new Vector2(0f, 4f));

        Assert.Equal(PlayerAnimationState.CLIMBING_UP, yard.Player.currAnimationState);
    }

    [Fact]
    public void She_picks_up_the_rock_and_throws_it_with_the_key()
    {
        using var yard = new PlayerYard();
        yard.Place(DemoPlayerSceneBuilder.RockX + 0.6f, -1);

        yard.TapKey(Key.E);
        Assert.Equal(PlayerAnimationState.GENERIC_NO_CONTROLS, yard.Player.currAnimationState);
        yard.Until(() => yard.Player.IsFullControlState(), 120, "picked up");
        Assert.Same(yard.Rock, yard.Player.heldItem);
        Assert.True(yard.Rock.hasBeenHeld);
        Assert.Equal("idle_rock", yard.Animation);
        Assert.Contains("pickup_item", yard.Sounds.Played);
        // She started 0.6 from the rock, so the pickup itself has moved her out to about 1 unit
        // from where it lay.
        Assert.InRange(yard.X, DemoPlayerSceneBuilder.RockX + 0.9f, DemoPlayerSceneBuilder.RockX + 1.1f);
        yard.Step(5);
        var hold = yard.Player.bodyAnimation!.GetBonePosition(yard.Player.heldItemBone!);
        // The held rock has to follow the hand bone of the animated skeleton, to within 0.05.
        Assert.True(Vector2.Distance(hold, yard.Rock.Owner.GetXY()) < 0.05f);

        // The same key throws now, because her hands are full.
        yard.TapKey(Key.E);
        yard.Until(() => yard.Player.heldItem is null, 60, "thrown");
        // Read as soon as the rock leaves her hand, before the ground can slow it. It is negative
        // because she faces left.
        Assert.True(yard.Rock.physicalBody!.Velocity.X < -5f);
        Assert.Contains("threw Rock", yard.Area.Events);
        Assert.Contains("throw", yard.Sounds.Played);
        var knock = yard.Rock.Owner.Find("SFX/" + SFXImpactSound.RockHit)!.GetComponent<Zell.Engine.Audio.AudioSource>()!;
        // The knock comes from the rock's own audio source and only when it lands, so it has to be
        // waited for.
        yard.Until(() => knock.IsPlaying, 120, "the rock knocks on the ground");
        yard.Until(() => yard.Player.IsFullControlState(), 120, "done throwing");
    }

    [Fact]
    public void A_press_on_the_rock_she_touches_picks_it_up_and_a_throw_swipe_throws_it()
    {
        using var yard = new PlayerYard();
        yard.Place(DemoPlayerSceneBuilder.RockX + 0.6f, -1);

        yard.Game.Host.Input.MovePointer(yard.Screen(DemoPlayerSceneBuilder.RockX, DemoPlayerSceneBuilder.GroundY + 0.15f));
        yard.Game.Host.Input.PressPointer();
        yard.Step(2);
        yard.ReleasePointer();
        yard.Until(() => yard.Player.heldItem is not null && yard.Player.IsFullControlState(), 120, "picked up");

        // The swipe runs 4 to the right and only 0.2 up. She faces left after the pickup, so the
        // throw must also turn her.
        yard.Game.SwipeWorld(new Vector2(0f, 2f), new Vector2(4f, 2.2f));
        yard.Until(() => yard.Player.heldItem is null, 60, "thrown");
        Assert.Equal(1, yard.Player.actualFacing);
        Assert.True(yard.Rock.physicalBody!.Velocity.X > 5f);
    }

    [Fact]
    public void Picking_up_a_rock_behind_her_turns_her_round_first()
    {
        using var yard = new PlayerYard();
        // The rock is 0.5 to her left while she faces right, so her back is to it.
        yard.Place(DemoPlayerSceneBuilder.RockX + 0.5f, 1);

        yard.Player.PickUpRock(yard.Rock);
        yard.Step();

        Assert.Equal(-1, yard.Player.actualFacing);
    }

    [Fact]
    public void A_throw_aimed_at_her_feet_drops_the_item_without_an_animation()
    {
        using var yard = new PlayerYard();
        yard.Place(DemoPlayerSceneBuilder.RockX + 0.6f, -1);
        yard.Player.PickUpRock(yard.Rock);
        yard.Until(() => yard.Player.heldItem is not null && yard.Player.IsFullControlState(), 120, "picked up");

        // The target is only 0.05 from her own position, which makes this a drop. One step later
        // she is idle with empty hands, and no throw event is logged.
        yard.Player.StartScript(yard.Player.ThrowRock(yard.Player.Owner.GetXY() + new Vector2(0.05f, 0f)));
        yard.Step();

        Assert.Null(yard.Player.heldItem);
        Assert.True(yard.Rock.physicalBody!.Simulated);
        Assert.Equal(PlayerAnimationState.IDLE, yard.Player.currAnimationState);
        Assert.DoesNotContain("threw Rock", yard.Area.Events);
    }

    [Fact]
    public void The_push_grunt_sounds_on_every_third_push_step_from_the_first()
    {
        using var yard = new PlayerYard();
        var step = RigEvent(yard, "walk_push", "pushpull");
        var heard = new List<bool>();

        for (var i = 0; i < 7; i++)
        {
            // Counting before and after each event shows whether that one event sounded, whatever
            // else has been played.
            var before = yard.Sounds.Played.Count(s => s == HapticPlayerSounds.PushGrunt);
            yard.Player.OnSkeletonCustomEvent(null!, step);
            heard.Add(yard.Sounds.Played.Count(s => s == HapticPlayerSounds.PushGrunt) > before);
        }

        // With i from 0 to 6, the grunt sounds at 0, 3 and 6.
        Assert.Equal(new[] { true, false, false, true, false, false, true }, heard);
    }

    [Fact]
    public void Footsteps_puff_dust_and_sound_and_the_faint_and_pickup_events_sound()
    {
        using var yard = new PlayerYard();

        yard.Player.OnSkeletonCustomEvent(null!, RigEvent(yard, "walk_empty", "footstep"));
        yard.Player.OnSkeletonCustomEvent(null!, RigEvent(yard, "faint", "faint"));
        yard.Player.OnSkeletonCustomEvent(null!, RigEvent(yard, "pickup", "pickup"));

        Assert.Equal(yard.Player.walkDustEmitter!.Bursts[0].MaxCount, yard.Player.walkDustEmitter.ParticleCount);
        // The order must match the events fed in. The heartbeat is filtered out because none of
        // these three events causes it.
        Assert.Equal(new[] { HapticPlayerSounds.Footstep, "faint", "pickup_item" }, yard.Sounds.Played.Where(s => s != HapticPlayerSounds.HeartbeatSound));
    }

    /// <summary>The rig's own event of that name in that animation.</summary>
    private static SkeletonEvent RigEvent(PlayerYard yard, string animation, string name) =>
        yard.Player.bodyAnimation!.GetAnimation(animation)!.Events.First(e => e.Data.Name == name);
}
