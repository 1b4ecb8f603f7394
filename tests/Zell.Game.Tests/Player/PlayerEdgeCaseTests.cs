/*
 * Runs the demo player scene in a fresh PlayerYard for each test and checks corner cases: a press
 * with full hands, a double press, a swipe under a low ledge, repeated collisions and pad rumble.
 * The tests act through the host's input or by calling the player and the rock directly, then
 * usually advance the game with Step or Until before reading state. CountingImpact replaces the
 * rock's sound so that knocks can be counted.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Physics;
using Zell.Engine.Platform;

namespace Zell.Game.Tests.Player;

public class PlayerEdgeCaseTests
{
    [Fact]
    public void A_press_on_a_rock_while_she_holds_one_clears_the_action_target()
    {
        using var yard = new PlayerYard();
        yard.Place(DemoPlayerSceneBuilder.RockX + 0.6f, -1);
        yard.Player.PickUpRock(yard.Rock);
        // Both conditions are needed: the pickup plays out over several steps, and she must have
        // her controls back before the press below can test anything.
        yard.Until(() => yard.Player.heldItem is not null && yard.Player.IsFullControlState(), 120, "picked up");
        yard.Step(3);
        // Read only now, because the rock moves with her hand once it is held.
        var rockXY = yard.Rock.Owner.GetXY();

        yard.Game.Host.Input.MovePointer(yard.Camera.WorldToScreen(rockXY));
        yard.Game.Host.Input.PressPointer();
        yard.Step();

        Assert.Null(yard.Area.currActionTarget);
        Assert.False(yard.Area.autoWalkingTowardClickable);
        yard.ReleasePointer();
    }

    [Fact]
    public void A_quick_second_press_is_swallowed_as_a_double_press()
    {
        using var yard = new PlayerYard();
        var swipes = yard.Area.swipeManager!;
        var x = yard.X;

        yard.Game.Tap(yard.Screen(x + 3f));
        yard.Game.Host.Input.MovePointer(yard.Screen(x + 3f));
        yard.Game.Host.Input.PressPointer();
        yard.Step();

        Assert.True(swipes.justDoubleClicked);
        yard.ReleasePointer();
    }

    [Theory]
    [InlineData(Pim.Dir8.NORTH_EAST, 1)]
    [InlineData(Pim.Dir8.NORTH_WEST, -1)]
    [InlineData(Pim.Dir8.NORTH, 0)]
    public void Crouched_in_a_no_standing_area_an_upward_swipe_keeps_her_down_but_a_slanted_one_still_throws(Pim.Dir8 swipe, int throwDir)
    {
        using var yard = new PlayerYard();
        yard.Place(DemoPlayerSceneBuilder.RockX + 0.6f, -1);
        yard.Player.PickUpRock(yard.Rock);
        yard.Until(() => yard.Player.heldItem is not null && yard.Player.IsFullControlState(), 120, "picked up");
        yard.Player.isSneaking = true;
        yard.Player.Owner.SetX(DemoPlayerSceneBuilder.LedgeX);
        yard.Step(3);
        Assert.True(yard.Player.inNoStandArea);

        yard.Player.SwipeEvent(swipe);
        yard.Step(40);

        Assert.True(yard.Player.isSneaking);
        // For NORTH, throwDir is 0 and the item must still be held; for 1 or -1 it must have left
        // her hand within the 40 steps.
        Assert.Equal(throwDir == 0, yard.Player.heldItem is not null);
        if (throwDir != 0) Assert.Equal(throwDir, yard.Player.actualFacing);
    }

    [Fact]
    public void A_hard_hit_knocks_at_most_every_quarter_second_and_a_soft_one_never()
    {
        using var yard = new PlayerYard();
        var knocks = new CountingImpact();
        yard.Rock.impactSound = knocks;
        var own = yard.Rock.GetComponent<Collider>()!;
        var ground = yard.Player.bodyCollider!;
        Collision Hit(float speed) => new(own, ground, new Vector2(0f, speed), Vector2.Zero);
        yard.Step(30);

        yard.Rock.OnCollisionEnter(Hit(1.9f));
        Assert.Equal(0, knocks.Count);
        yard.Rock.OnCollisionEnter(Hit(2f));
        // No step separates this from the hit at 2, so no game time has passed and even a harder
        // hit must stay silent.
        yard.Rock.OnCollisionEnter(Hit(5f));
        Assert.Equal(1, knocks.Count);
        // At 60 steps a second, 16 steps are about 0.27 s, just past the quarter second.
        yard.Step(16);
        yard.Rock.OnCollisionEnter(Hit(5f));
        Assert.Equal(2, knocks.Count);
    }

    [Fact]
    public void Pushing_rumbles_the_pad_and_letting_go_stops_it()
    {
        using var yard = new PlayerYard();
        var haptics = (RecordingHaptics)yard.Game.Runtime.Services.Get<IHaptics>()!;
        yard.Game.Host.Input.PressKey(Zell.Engine.Input.Key.D);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.GRABBING, 300, "grabbed");
        yard.Step(20);
        Assert.Contains(haptics.Calls, c => c.Operation == HapticOperation.Continuous);

        yard.Game.Host.Input.ReleaseKey(Zell.Engine.Input.Key.D);
        yard.Step(3);
        // Other haptic calls may lie in between, so only the two continuous operations are
        // compared, and the later of them must be the stop.
        Assert.Equal(HapticOperation.StopContinuous, haptics.Calls.Last(c => c.Operation is HapticOperation.Continuous or HapticOperation.StopContinuous).Operation);
    }

    private sealed class CountingImpact : IImpactSound
    {
        public int Count { get; private set; }

        public void PlayImpact() => Count++;
    }
}
