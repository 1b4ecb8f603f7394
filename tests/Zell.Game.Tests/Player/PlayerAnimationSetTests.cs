/*
 * Checks which animation, stride and timing the final, older and sandstorm animation sets give the
 * player. The tests build a PlayerYard, put her into a state by writing fields directly, call a
 * method of the set and read the yard's current animation name or the player's stride. Apply
 * writes the load and state, and UseSet puts another set in place of the one she starts with. The
 * last test runs the sets through every combination of their inputs and listens to the log for
 * names her rig lacks.
 */
using Zell.Engine.Core;

namespace Zell.Game.Tests.Player;

public class PlayerAnimationSetTests
{
    private const float CrateX = DemoPlayerSceneBuilder.CrateX;

    /// <summary>Her load and state: can, crouch, item, stamina, full can, grab.</summary>
    public sealed record Load(bool Jerry, bool Sneaking, string Held, bool LowStamina, bool FullCan, bool Grabbing);

    /// <summary>
    /// Spreads a load over the player, the session and the yard's single rock, which serves as both
    /// items: isApple turns it into an apple, and any name but "apple" or "none" means a rock.
    /// Every field is written on each call, so nothing lingers from the load before.
    /// </summary>
    private static void Apply(PlayerYard yard, Load load)
    {
        var p = yard.Player;
        p.hasJerry = load.Jerry;
        p.isSneaking = load.Sneaking;
        yard.Rock.isApple = load.Held == "apple";
        p.heldItem = load.Held == "none" ? null : yard.Rock;
        yard.Session.currStamina = load.LowStamina ? 0.3f : 1f;
        yard.Session.collectedGoodWater = load.FullCan;
        p.currAnimationState = load.Grabbing ? PlayerAnimationState.GRABBING : PlayerAnimationState.GENERIC_NO_CONTROLS;
    }

    /// <summary>
    /// The rows fix which condition wins when several hold. Low stamina beats a full can, crouching
    /// and a rock combine into one name, and without the can both are dropped, so crouching with a
    /// rock still gives idle_nojerry.
    /// </summary>
    [Theory]
    [InlineData(true, false, "none", false, false, false, "idle_empty", "walk_empty")]
    [InlineData(true, false, "none", false, true, false, "idle_full", "walk_full")]
    [InlineData(true, false, "none", true, true, false, "idle_lo", "walk_lo")]
    [InlineData(true, false, "none", true, false, false, "idle_lo", "walk_lo")]
    [InlineData(true, false, "apple", true, false, false, "idle_lo", "walk_lo")]
    [InlineData(true, false, "rock", false, false, false, "idle_rock", "walk_rock")]
    [InlineData(true, true, "none", false, false, false, "idle_crouch", "walk_crouch")]
    [InlineData(true, true, "rock", false, false, false, "idle_crouch_rock", "walk_crouch_rock")]
    [InlineData(false, true, "rock", false, false, false, "idle_nojerry", "walk_nojerry")]
    [InlineData(true, false, "none", false, false, true, "idle_grab", "walk_push")]
    [InlineData(false, false, "none", false, false, true, "idle_grab_nojerry", "walk_push_nojerry")]
    public void The_final_set_names_her_stance_and_walk_from_her_load(bool jerry, bool sneaking, string held, bool low, bool full, bool grabbing, string idle, string walk)
    {
        using var yard = new PlayerYard();
        Apply(yard, new Load(jerry, sneaking, held, low, full, grabbing));
        var set = yard.Player.bodyAnimSet!;

        set.UpdateIdle();
        Assert.Equal(idle, yard.Animation);
        set.UpdateWalk();
        Assert.Equal(walk, yard.Animation);
    }

    /// <summary>
    /// In the final set a rock cuts the stride from 2.75 to 1.65. The older set gives 4 with or
    /// without a rock and 100 when sneaking.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2.75f)]
    [InlineData(true, false, 2.75f * 0.6f)]
    [InlineData(false, true, 1.5f)]
    public void The_final_set_shortens_the_stride_with_a_rock_but_the_older_set_does_not(bool rock, bool sneaking, float finalStride)
    {
        using var yard = new PlayerYard();
        Apply(yard, new Load(true, sneaking, rock ? "rock" : "none", false, false, false));

        yard.Player.bodyAnimSet!.UpdateWalk();
        Assert.Equal(finalStride, yard.Player.currStride, 4);

        var older = UseSet<TempPlayerAnimationSet>(yard);
        older.UpdateWalk();
        Assert.Equal(sneaking ? 100f : 4f, yard.Player.currStride, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_loop_starts_at_her_pace_so_the_older_long_stride_cycles_never_flicker(bool older)
    {
        using var yard = new PlayerYard();
        var set = older ? UseSet<TempPlayerAnimationSet>(yard) : yard.Player.bodyAnimSet!;
        // The limit at the end uses the sneaking strides, so she is put into a crouch with S
        // before D makes her walk.
        yard.Game.Host.Input.PressKey(Zell.Engine.Input.Key.S);
        yard.Step(20);
        yard.Game.Host.Input.ReleaseKey(Zell.Engine.Input.Key.S);
        yard.Step(2);
        yard.Game.Host.Input.PressKey(Zell.Engine.Input.Key.D);
        var scales = new List<float>();

        for (var i = 0; i < 120; i++)
        {
            yard.Step();
            // Sampling after each single step catches a loop that runs at the wrong rate for just
            // one frame. Frames without a walk animation are left out.
            if (yard.Animation.StartsWith("walk", StringComparison.Ordinal)) scales.Add(yard.Player.bodyAnimation!.GetTrackEntry(0)!.TimeScale);
        }

        // Assert.All passes on an empty list, so this makes sure that she did walk.
        Assert.NotEmpty(scales);
        var stride = older ? 100f : 1.5f;
        // The factor of three is slack above the plain speed divided by stride. With the older
        // stride of 100 that leaves 0.03 times the sneak speed, so a loop starting at an unscaled
        // rate stands out.
        Assert.All(scales, s => Assert.InRange(s, 0f, 3f * Globals.MAX_SNEAK_SPEED_STD / stride));
    }

    [Fact]
    public void Facing_a_pushable_shows_the_pre_grab_stance_and_walk()
    {
        using var yard = new PlayerYard();
        // Standing 1.15 left of the crate is what makes it count as pushable. The state is not
        // GRABBING, so the names below come from her position alone.
        yard.Place(CrateX - 1.15f);
        yard.Player.currAnimationState = PlayerAnimationState.GENERIC_NO_CONTROLS;

        yard.Player.bodyAnimSet!.UpdateIdle();
        Assert.Equal("idle_pregrab", yard.Animation);
        yard.Player.bodyAnimSet.UpdateWalk();
        Assert.Equal("walk_pregrab", yard.Animation);
    }

    /// <summary>Turn length and the moment the sprite flips, by set.</summary>
    [Theory]
    [InlineData("final", 0.1f, 0.2f)]
    [InlineData("temp", 0.1f, 0.2f)]
    [InlineData("sandstorm", 0.26666668f, 0.53333336f)]
    public void A_turn_flips_her_half_way_and_ends_on_time(string setName, float flip, float whole)
    {
        using var yard = new PlayerYard();
        var set = setName switch
        {
            "temp" => UseSet<TempPlayerAnimationSet>(yard),
            "sandstorm" => UseSet<SandstormPlayerAnimationSet>(yard),
            _ => yard.Player.bodyAnimSet!,
        };
        // Target and desired facing both point left, so they agree while the yard steps. The state
        // is set by hand because the test calls the set's StartTurn directly.
        yard.Player.SetCursorTarget(yard.X - 3f);
        yard.Player.desiredFacing = -1;
        yard.Player.currAnimationState = PlayerAnimationState.TURNING;
        var flippedAt = -1;
        var endedAt = -1;

        set.StartTurn();
        // The loop stops once the turn has ended or after 60 frames. Something that never happened
        // stays at -1 and fails the range checks.
        for (var frame = 1; frame <= 60 && endedAt < 0; frame++)
        {
            yard.Step();
            if (flippedAt < 0 && yard.Player.actualFacing == -1) flippedAt = frame;
            if (yard.Player.currAnimationState == PlayerAnimationState.IDLE) endedAt = frame;
        }

        // Seconds become frames at 60 a second, with two frames of slack: 0.1 gives frames 6 to 8,
        // and the sandstorm's 0.2667 gives 16 to 18.
        Assert.InRange(flippedAt, (int)(flip * 60f), (int)(flip * 60f) + 2);
        Assert.InRange(endedAt, (int)(whole * 60f), (int)(whole * 60f) + 2);
    }

    [Fact]
    public void After_a_charged_jump_the_apex_and_landing_play_the_flight()
    {
        using var yard = new PlayerYard();
        var set = yard.Player.bodyAnimSet!;

        set.StartJumpHold(0.5f);
        Assert.Equal("hjump", yard.Animation);
        Assert.Equal(0.15f, set.ReleaseJumpHold());
        set.JumpApex();
        Assert.Equal("vjump", yard.Animation);
        // Landing returns its duration but starts nothing new, so the flight animation begun at
        // the apex keeps running.
        Assert.Equal(0.26666668f, set.JumpLanding());
        Assert.Equal("vjump", yard.Animation);
    }

    [Fact]
    public void The_base_timings_hold_where_a_set_has_no_animation_of_its_own()
    {
        using var yard = new PlayerYard();
        var older = UseSet<TempPlayerAnimationSet>(yard);

        // These are the fallback values. The final set returns 0.15 for the same release, so 0.09
        // shows that the older set does not replace it.
        Assert.Equal(0.09f, older.ReleaseJumpHold());
        Assert.Equal(0.26666668f, older.JumpLanding());
        Assert.Equal(1f, older.FaintTime());
        Assert.Equal(1.1f, older.PushOffset());
        Assert.Equal(1f, older.PickUpRockOffset());
        // Crouching moves the pickup offset from 1 to 1.35, and the flag is read at the moment of
        // the call.
        yard.Player.isSneaking = true;
        Assert.Equal(1.35f, older.PickUpRockOffset());
    }

    /// <summary>
    /// Every name any set can ask for, over every combination of can, crouch, item, stamina, can
    /// weight, grab, pre-grab, push or pull, facing and wind, exists on her rig.
    /// </summary>
    [Fact]
    public void Every_name_the_sets_can_produce_is_on_her_rig()
    {
        using var yard = new PlayerYard();
        var missing = new List<string>();
        // Names missing from the rig are found through the log's warnings, so the listener has to
        // be attached before any set runs.
        yard.Game.Runtime.Log.LineWritten += (level, line) =>
        {
            if (level == LogLevel.Warning && line.Contains("not found", StringComparison.Ordinal)) missing.Add(line);
        };
        var started = new HashSet<string>();
        // The elements are evaluated in order, so the final set is read before the first UseSet
        // call overwrites bodyAnimSet. Moving it down the list would test another set twice.
        var sets = new PlayerAnimationSet[]
        {
            yard.Player.bodyAnimSet!,
            UseSet<TempPlayerAnimationSet>(yard),
            UseSet<SandstormPlayerAnimationSet>(yard),
        };
        var flags = new[] { false, true };
        foreach (var nearCrate in flags)
        {
            // The first position brings out the pre-grab names, the second keeps her away from the
            // crate.
            yard.Place(nearCrate ? CrateX - 1.15f : -1.5f);
            foreach (var set in sets)
            foreach (var jerry in flags)
            foreach (var sneaking in flags)
            foreach (var held in new[] { "none", "rock", "apple" })
            foreach (var low in flags)
            foreach (var full in flags)
            foreach (var grabbing in flags)
            foreach (var backward in flags)
            foreach (var wind in new[] { 1, -1 })
            {
                // Building the array left the sandstorm set on the player, so the set under test
                // has to be put back in each round.
                yard.Player.bodyAnimSet = set;
                Apply(yard, new Load(jerry, sneaking, held, low, full, grabbing));
                yard.Player.windDirection = wind;
                // The sign of the velocity set against her facing separates pushing from pulling.
                yard.Player.body!.Velocity = new System.Numerics.Vector2(backward ? -1f : 1f, 0f);
                Exercise(set, yard, started);
            }
        }

        Assert.Empty(missing);
        // Superset takes the required names first and the collected ones second. An empty warning
        // list alone would also pass if rare branches were never reached, so these names prove
        // that they were.
        Assert.Superset(new HashSet<string>
        {
            "idle_grab_nojerry", "walk_pregrab_nojerry", "walk_pull", "turnback_crouch_rock", "throw_crouch_rock", "pickup_crouch", "pickup_apple",
            "idle_full_lo", "walk_pull_lo", "turnback_empty_hi", "climb_full_lo", "climbdown_empty_hi", "throw_sneak_rock", "pickup_sneak",
            "idle_away_wind", "walk_into_wind", "turnstart_into_wind", "turnend_away_wind", "climb_nojerry", "climbdown_nojerry",
        }, started);
    }

    /// <summary>
    /// Runs one set through its calls for the current load. Seen records the name after the calls
    /// whose result matters to the list above, while the others run so that a missing name would be
    /// logged.
    /// </summary>
    private static void Exercise(PlayerAnimationSet set, PlayerYard yard, HashSet<string> started)
    {
        void Seen() => started.Add(yard.Animation);
        set.UpdateIdle();
        Seen();
        set.UpdateWalk();
        Seen();
        set.ThrowRock();
        Seen();
        set.PlayPickupAnimation(yard.Rock);
        Seen();
        set.StartClimbUpAnimation();
        Seen();
        set.StartClimbDownAnimation();
        Seen();
        set.StartFall();
        set.Faint();
        set.FaintTime();
        set.PutOnJerrycan();
        set.StartJumpHold(0.5f);
        set.ReleaseJumpHold();
        set.JumpApex();
        set.JumpLanding();
        var facing = yard.Player.actualFacing;
        yard.Player.desiredFacing = -facing;
        set.StartTurn();
        yard.Step();
        Seen();
        // Together with the step before, this makes 8 frames, or 18 for the sandstorm set. That is
        // past the flip at 6 or 16 and before the end at 12 or 32, so the second half of the turn
        // is showing.
        yard.Step(set is SandstormPlayerAnimationSet ? 17 : 7);
        Seen();
        set.StopTurn();
        // The facing is restored because the next combination reads it, and a turn left in place
        // would swap push with pull.
        yard.Player.SetFacing(facing);
    }

    /// <summary>
    /// Adds a set to the player's object and makes it the current one. The callback hands over the
    /// player and her animation, so the new set drives the same body as the one it replaces, which
    /// stays on the object.
    /// </summary>
    private static PlayerAnimationSet UseSet<T>(PlayerYard yard) where T : PlayerAnimationSet, new()
    {
        var set = yard.Player.Owner.AddComponent<T>(s =>
        {
            s.player = yard.Player;
            s.bodyAnimation = yard.Player.bodyAnimation;
        });
        yard.Player.bodyAnimSet = set;
        return set;
    }
}
