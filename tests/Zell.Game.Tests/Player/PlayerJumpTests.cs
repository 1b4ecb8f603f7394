/*
 * Covers the jump from a jump arrow: walking up to it, charging the meter with the key or the
 * pointer, releasing, flying and landing. AtTheArrow brings her to the charging state that the
 * first three tests start from; the others place her around the arrow themselves to check when it
 * triggers, re-arms or is ignored. The states run from STARTING_JUMP through JUMPING and
 * GENERIC_NO_CONTROLS on landing back to IDLE, and the tests wait for them in that order.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Player;

public class PlayerJumpTests
{
    private const float ArrowX = DemoPlayerSceneBuilder.ArrowX;

    /// <summary>
    /// Returns a yard in which she stands at the arrow in STARTING_JUMP with no key held. The
    /// caller owns the yard and must dispose it.
    /// </summary>
    private static PlayerYard AtTheArrow()
    {
        var yard = new PlayerYard();
        // With D held she grabs a crate she walks into, so it is moved aside first.
        yard.Crate.Owner.SetX(-6f);
        yard.Place(ArrowX - 1.5f);
        yard.Game.Host.Input.PressKey(Key.D);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.STARTING_JUMP, 200, "at the jump arrow");
        yard.Game.Host.Input.ReleaseKey(Key.D);
        // Entering the state is not the end of the approach; these steps let her come to rest at
        // ArrowX and the meter fade in.
        yard.Step(40);
        return yard;
    }

    [Fact]
    public void Holding_space_at_the_arrow_charges_and_releasing_jumps_her_forward_and_she_lands()
    {
        using var yard = AtTheArrow();
        Assert.Equal(ArrowX, yard.X, 2);
        Assert.False(yard.Arrow.IsActive());
        Assert.Equal("hjump", yard.Animation);
        var stamina = yard.Session.currStamina;
        var meter = (DemoJumpMeter)yard.Area.jumpMeter!;
        Assert.True(meter.Owner.ActiveSelf);
        Assert.Equal(1f, meter.Alpha, 2);
        Assert.Equal(0.75f, meter.targetAmount);

        yard.Game.Host.Input.PressKey(Key.Space);
        yard.Step(40);
        // The mark is 0.75, so a fill of 0.55 would give a strength of about 0.73, and 0.75 gives
        // a full jump.
        Assert.InRange(meter.fillAmount, 0.55f, 0.75f);
        Assert.Equal(meter.fillAmount, meter.fill!.Owner.LocalScale.X, 3);
        yard.Game.Host.Input.ReleaseKey(Key.Space);
        yard.Step();
        Assert.Equal(0f, meter.Alpha);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.JUMPING, 20, "took off");
        Assert.True(yard.Player.body!.Velocity.X > 4f);
        Assert.Contains("jump", yard.Sounds.Played);
        // The jump costs 0.05 stamina, measured from the value taken before charging.
        Assert.Equal(stamina - 0.05f, yard.Session.currStamina, 2);

        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.GENERIC_NO_CONTROLS, 120, "landed");
        Assert.Equal("vjump", yard.Animation);
        Assert.Contains("land", yard.Sounds.Played);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.IDLE, 30, "standing");
        Assert.True(yard.X > ArrowX + 1.5f, $"landed at {yard.X:0.00}");
    }

    [Fact]
    public void A_release_at_a_nearly_empty_meter_is_void_and_waits_for_another_press()
    {
        using var yard = AtTheArrow();
        var stamina = yard.Session.currStamina;

        // A tap fills the meter too little to count. She stays in STARTING_JUMP and pays no
        // stamina, so the longer hold below can still launch her.
        yard.TapKey(Key.Space);
        yard.Step(30);

        Assert.Equal(PlayerAnimationState.STARTING_JUMP, yard.Player.currAnimationState);
        Assert.Equal(stamina, yard.Session.currStamina, 4);

        yard.HoldKey(Key.Space, 30);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.JUMPING, 20, "took off on the second press");
    }

    [Fact]
    public void The_pointer_charges_the_jump_as_the_key_does()
    {
        using var yard = AtTheArrow();

        yard.HoldPointer(ArrowX, 45);
        yard.ReleasePointer();

        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.JUMPING, 20, "took off");
    }

    [Fact]
    public void The_arrow_ignores_her_facing_away_and_re_arms_when_she_stands_before_it_again()
    {
        using var yard = new PlayerYard();
        yard.Crate.Owner.SetX(-6f);
        yard.Place(ArrowX + 0.1f, -1);
        yard.Step(10);
        Assert.True(yard.Player.IsFullControlState());

        yard.Arrow.ChangeArrowState(false, true);
        // Half a unit before the arrow is too close to re-arm it; at 1.5 units it becomes active
        // again.
        yard.Place(ArrowX - 0.5f);
        Assert.False(yard.Arrow.IsActive());
        yard.Place(ArrowX - 1.5f);
        Assert.True(yard.Arrow.IsActive());
    }

    [Fact]
    public void The_jump_key_walks_her_to_an_arrow_ahead_in_reach_and_the_charge_begins_there()
    {
        using var yard = new PlayerYard();
        yard.Crate.Owner.SetX(-6f);
        yard.Place(ArrowX - 2.5f);

        yard.TapKey(Key.Space);

        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.STARTING_JUMP, 200, "walked to the arrow");
    }

    [Fact]
    public void The_jump_key_ignores_an_arrow_behind_her()
    {
        using var yard = new PlayerYard();
        yard.Crate.Owner.SetX(-6f);
        yard.Place(ArrowX + 1.5f, -1);

        yard.TapKey(Key.Space);
        yard.Step(60);

        Assert.Equal(PlayerAnimationState.IDLE, yard.Player.currAnimationState);
        // She may not drift more than 0.1 from where she was placed, which rules out even the
        // start of a walk toward the arrow.
        Assert.InRange(yard.X, ArrowX + 1.4f, ArrowX + 1.6f);
    }
}
