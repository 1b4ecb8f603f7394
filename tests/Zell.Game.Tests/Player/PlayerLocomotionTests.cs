/*
 * Checks how she moves over the ground and what limits it: walking by pointer, tap, key and pad,
 * turning, sneaking under a ledge, leaving a platform, fainting and the heartbeat. Each test
 * starts from a new PlayerYard, where she is idle on the ground with her controls, and measures
 * movement from her own starting x. Input is held for a number of steps and then released, with
 * further steps to let her settle before the checks. Several tests set stamina or flags directly
 * to reach a state that would take long to play into.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Engine.Physics;

namespace Zell.Game.Tests.Player;

public class PlayerLocomotionTests
{
    [Fact]
    public void She_starts_idle_with_controls_on_the_ground()
    {
        using var yard = new PlayerYard();

        Assert.Equal(PlayerAnimationState.IDLE, yard.Player.currAnimationState);
        Assert.False(yard.Player.ignoreControls);
        Assert.True(yard.Player.grounded);
        Assert.Equal("idle_empty", yard.Animation);
        // That is 0.775 + 0.25 = 1.025.
        Assert.Equal(1.55f * 0.5f + 0.25f, yard.Player.jumpingRayLength, 3);
        Assert.NotNull(yard.Player.heldItemBone);
        Assert.Empty(yard.Game.Runtime.Errors);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.39f, false)]
    [InlineData(1.3f, true)]
    public void Held_pointer_in_the_sneaky_style_steps_her_toward_it_and_she_stops_within_a_step(float ahead, bool moves)
    {
        using var yard = new PlayerYard();
        var start = yard.X;

        yard.HoldPointer(start + ahead, 1);
        // Gathers each animation seen during the 240 steps, so that even a single step of walking
        // shows up.
        var shown = new HashSet<string>();
        for (var i = 0; i < 240; i++)
        {
            yard.Step();
            shown.Add(yard.Animation);
        }

        if (moves)
        {
            // She may stop up to one sneaky step short of the pointer, with 0.3 to spare, but may
            // hardly overshoot it.
            Assert.InRange(yard.X, start + ahead - Globals.SNEAKY_STEP_DISTANCE - 0.3f, start + ahead + 0.05f);
            Assert.Contains("walk_empty", shown);
        }
        else
        {
            Assert.InRange(yard.X, start - 0.02f, start + 0.08f);
            // The whole set must be the idle animation alone: with the pointer this near she may
            // not even begin a step.
            Assert.Equal(new[] { "idle_empty" }, shown);
        }
        yard.ReleasePointer();
    }

    [Fact]
    public void A_tap_in_the_click_style_sends_her_there_and_a_tap_behind_only_turns_her()
    {
        using var yard = new PlayerYard();
        yard.Session.moveControlStyle = (int)Globals.MovementControlStyle.MOVE_STYLE_CLICK;
        var start = yard.X;

        yard.Game.Tap(yard.Screen(start + 2.5f));
        // She is idle before she sets off as well, so the distance is needed to tell arrival from
        // the start.
        yard.Until(() => yard.X > start + 2f && yard.Player.currAnimationState == PlayerAnimationState.IDLE, 300, "walked to the tap");
        Assert.InRange(yard.X, start + 2.1f, start + 2.6f);

        // Taken afresh, because the tap behind her must leave her within 0.1 of this place and
        // change only her facing.
        var here = yard.X;
        yard.Game.Tap(yard.Screen(here - 3f));
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.TURNING, 10, "turning");
        Assert.StartsWith("turn", yard.Animation);
        yard.Until(() => yard.Player.currAnimationState != PlayerAnimationState.TURNING, 30, "turned");
        // A full second after the turn, long enough for an unwanted walk to show.
        yard.Step(60);

        Assert.Equal(-1, yard.Player.actualFacing);
        Assert.Equal(-1, yard.Player.Owner.GetHFlip());
        Assert.InRange(yard.X, here - 0.1f, here + 0.1f);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.A, -1)]
    [InlineData(Key.Left, -1)]
    public void Walk_keys_walk_her_that_way_turning_first(Key key, int dir)
    {
        using var yard = new PlayerYard();
        var start = yard.X;

        yard.HoldKey(key, 90);
        yard.Step(30);

        Assert.Equal(dir, yard.Player.actualFacing);
        // Multiplying by dir makes one check serve both ways: a move of -1.4 with dir -1 counts as
        // 1.4.
        Assert.True((yard.X - start) * dir > 1f, $"moved {yard.X - start:0.00}");
        Assert.Equal(PlayerAnimationState.IDLE, yard.Player.currAnimationState);
    }

    [Fact]
    public void The_pad_stick_and_d_pad_walk_her_as_the_keys_do()
    {
        using var yard = new PlayerYard();
        var input = yard.Game.Host.Input;
        input.SetGamepadConnected(true);
        var start = yard.X;

        input.SetSticks(new Vector2(-1f, 0f), Vector2.Zero);
        yard.Step(90);
        // The stick is centred and she gets 20 steps to stop before the d-pad is tried, so the
        // second walk is measured from rest.
        input.SetSticks(Vector2.Zero, Vector2.Zero);
        yard.Step(20);
        Assert.True(yard.X < start - 1f);

        var back = yard.X;
        input.PressButton(GamepadButton.DPadRight);
        yard.Step(90);
        input.ReleaseButton(GamepadButton.DPadRight);
        yard.Step(20);
        Assert.True(yard.X > back + 1f);
        Assert.Equal(1, yard.Player.actualFacing);
    }

    [Fact]
    public void She_sneaks_under_the_low_ledge_and_cannot_stand_there()
    {
        using var yard = new PlayerYard();
        yard.Place(DemoPlayerSceneBuilder.LedgeX + 3.2f, -1);

        yard.TapKey(Key.S);
        yard.Step(20);
        Assert.True(yard.Player.isSneaking);
        Assert.Equal(yard.Player.SNEAKING_COLLIDER_SIZE, yard.Player.bodyCollider!.Size);
        Assert.Equal("idle_crouch", yard.Animation);

        // The hold is long because crouching is slow: the speed cap is 0.25 against 2 upright, and
        // she has to cover more than 1.7 units to get under the ledge.
        yard.HoldKey(Key.A, 600);
        yard.Step(10);
        Assert.True(yard.Player.inNoStandArea);
        Assert.True(yard.X < DemoPlayerSceneBuilder.LedgeX + 1.5f, $"at {yard.X:0.00}");

        // The upward key asks her to stand, which the ledge forbids. She must stay crouched and
        // still have full control, not hang in a half-finished stand.
        yard.TapKey(Key.W);
        yard.Step(30);
        Assert.True(yard.Player.isSneaking);
        Assert.True(yard.Player.IsFullControlState());
    }

    [Fact]
    public void Standing_up_and_crouching_follow_the_swipes_where_allowed()
    {
        using var yard = new PlayerYard();
        var swipes = yard.Game;
        var at = yard.X;

        // The swipe runs straight down, 2 units to her side, so it is not a press on her.
        swipes.SwipeWorld(new Vector2(at + 2f, 3f), new Vector2(at + 2f, 0.5f));
        yard.Step(30);
        Assert.True(yard.Player.isSneaking);

        // A second downward swipe must not toggle her back up.
        yard.Player.SwipeEvent(Pim.Dir8.SOUTH);
        yard.Step(30);
        Assert.True(yard.Player.isSneaking);

        swipes.SwipeWorld(new Vector2(at + 2f, 0.5f), new Vector2(at + 2f, 3f));
        yard.Step(30);
        Assert.False(yard.Player.isSneaking);
        Assert.Equal(yard.Player.STANDING_COLLIDER_SIZE, yard.Player.bodyCollider!.Size);

        // She is standing again at this point, so the swipe below would crouch her if sneaking
        // were still enabled.
        yard.Player.sneakEnabled = false;
        yard.Player.SwipeEvent(Pim.Dir8.SOUTH);
        yard.Step(30);
        Assert.False(yard.Player.isSneaking);
    }

    /// <summary>Walking off a platform of the given height: a short drop, a climb down, or a long fall with its animation.</summary>
    [Theory]
    [InlineData(0.6f, PlayerAnimationState.FALLING, false)]
    [InlineData(1.6f, PlayerAnimationState.CLIMBING_DOWN, false)]
    [InlineData(3.2f, PlayerAnimationState.FALLING, true)]
    public void Walking_off_a_ledge_drops_climbs_down_or_falls_by_its_depth(float height, PlayerAnimationState expected, bool fallAnimation)
    {
        using var yard = new PlayerYard();
        var scene = yard.Game.Runtime.Scenes.GetSceneByName(DemoPlayerSceneBuilder.SceneName)!;
        var top = DemoPlayerSceneBuilder.GroundY + height;
        var platform = scene.CreateObject("Platform");
        // The box is 0.5 high, so its centre lies 0.25 below the wanted surface. A height of 1.6
        // puts the centre at GroundY + 1.35 and the surface at GroundY + 1.6.
        platform.Position = new Vector2(-2f, top - 0.25f);
        platform.Layer = GameLayers.Ground;
        platform.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        platform.AddComponent<BoxCollider>(c => c.Size = new Vector2(2f, 0.5f));
        yard.Step();
        // The platform spans x from -3 to -1, so she starts 0.7 from its right edge.
        yard.Place(-1.7f, 1, top);
        var states = new List<PlayerAnimationState>();
        var animations = new HashSet<string>();

        yard.Game.Host.Input.PressKey(Key.D);
        // States are recorded at each step because the drop may pass quickly. The loop ends once
        // she is within 0.05 of the ground, or after 200 steps.
        for (var i = 0; i < 200 && yard.Player.Owner.GetY() > DemoPlayerSceneBuilder.GroundY + 0.05f; i++)
        {
            yard.Step();
            states.Add(yard.Player.currAnimationState);
            animations.Add(yard.Animation);
        }
        yard.Game.Host.Input.ReleaseKey(Key.D);
        yard.Until(() => yard.Player.currAnimationState == PlayerAnimationState.IDLE, 200,
            $"back on the ground (y {yard.Player.Owner.GetY():0.000} v {yard.Player.body!.Velocity} sim {yard.Player.body!.Simulated} grounded {yard.Player.grounded})");

        Assert.Contains(expected, states);
        // The two ways down exclude each other: at 1.6 she may not fall at any step, and at 0.6 or
        // 3.2 she may not climb.
        Assert.DoesNotContain(expected == PlayerAnimationState.CLIMBING_DOWN ? PlayerAnimationState.FALLING : PlayerAnimationState.CLIMBING_DOWN, states);
        // Heights 0.6 and 3.2 both give FALLING; the animation is what tells the short drop from
        // the long fall.
        Assert.Equal(fallAnimation, animations.Contains("fall"));
        Assert.InRange(yard.Player.Owner.GetY(), DemoPlayerSceneBuilder.GroundY - 0.05f, DemoPlayerSceneBuilder.GroundY + 0.05f);
    }

    [Fact]
    public void She_faints_when_stamina_runs_out_and_gets_up_with_a_quarter_back()
    {
        using var yard = new PlayerYard();
        // So little is left that a second of walking uses it up.
        yard.Session.currStamina = 0.0005f;

        yard.HoldKey(Key.D, 60);
        yard.Until(() => yard.Player.exhausted, 60, "fainted");
        Assert.Equal(PlayerAnimationState.GENERIC_NO_CONTROLS, yard.Player.currAnimationState);
        Assert.Equal("faint", yard.Animation);
        Assert.Contains("stamina flash", yard.Area.Events);

        // EXHAUSTED_TIME is in seconds, turned into steps at 60 a second, with 10 steps of slack.
        yard.Until(() => !yard.Player.exhausted, (int)(60 * Globals.EXHAUSTED_TIME) + 10, "recovered");
        Assert.Equal(PlayerAnimationState.IDLE, yard.Player.currAnimationState);
        Assert.False(yard.Player.ignoreControls);
        Assert.InRange(yard.Session.currStamina, 0.2f, 0.3f);
    }

    [Fact]
    public void A_faint_waits_while_a_script_holds_her_controls()
    {
        using var yard = new PlayerYard();
        yard.Player.ignoreControls = true;
        // The faint is asked for while her controls are taken. The request must be kept, not lost,
        // and take effect within two steps of the controls being given back.
        yard.Player.StaminaDepleted();
        yard.Step(30);
        Assert.False(yard.Player.exhausted);

        yard.Player.ignoreControls = false;
        yard.Step(2);
        Assert.True(yard.Player.exhausted);
    }

    [Fact]
    public void Her_heartbeat_beats_with_low_stamina_and_at_full_volume_in_danger()
    {
        using var yard = new PlayerYard();
        Assert.False(yard.Player.IsHeartbeatActive());

        yard.Session.currStamina = 0.3f;
        yard.Step(2);
        Assert.True(yard.Player.IsHeartbeatActive());
        // Low stamina alone gives the quieter beat at 0.4; danger raises it to 1.
        Assert.Equal(0.4f, yard.Sounds.HeartbeatVolume);
        Assert.Contains(HapticPlayerSounds.HeartbeatSound, yard.Sounds.Played);

        // Stamina is filled again so that danger is the only cause left, and clearing it below
        // must then silence the heartbeat.
        yard.Session.currStamina = 1f;
        yard.Area.dangerHeartbeat = true;
        yard.Step(2);
        Assert.Equal(1f, yard.Sounds.HeartbeatVolume);

        yard.Area.dangerHeartbeat = false;
        yard.Step(2);
        Assert.False(yard.Player.IsHeartbeatActive());
    }
}
