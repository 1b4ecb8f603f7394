/*
 * Plays the hyena area through HyenaRig on its two visits, the morning way out and the afternoon
 * way home. The first test checks what each visit switches on. The other two follow the way out:
 * one takes the rock, throws it and creeps past the pack to the next scene, the other breaks one
 * of those conditions and expects a faint and a reload. Input goes through simulated keys, and
 * each wait has a step limit, so a stuck state fails instead of hanging.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Input;
using Zell.Game.Tests.Areas;

namespace Zell.Game.Tests.Hyena;

public class HyenaPackTests
{
    /// <summary>
    /// The two visits are mirror images: overlay, morning objects and right exit belong to the way
    /// out, wind, left exit and sandstorm hint to the way home. The armed array lists the
    /// voice-over triggers in order, with only the last one left for the way home.
    /// </summary>
    [Theory]
    [InlineData(HyenaRig.WayOut, (int)Globals.DayState.MORNING, new[] { true, true, true, true, false })]
    [InlineData(HyenaRig.WayHome, (int)Globals.DayState.AFTERNOON, new[] { false, false, false, false, true })]
    public void Each_visit_sets_its_hour_scenery_wind_and_triggers(int step, int timeOfDay, bool[] armed)
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(step);
        var morning = step == HyenaRig.WayOut;

        Assert.Equal(timeOfDay, rig.Globals.currSessionData.timeOfDay);
        Assert.Equal(armed, level.shouldPlayVOs);
        Assert.Equal(morning, level.allAMObjects!.ActiveSelf);
        Assert.Equal(morning, level.morningOverlay!.Owner.ActiveSelf);
        Assert.Equal(!morning, level.fastWind!.Owner.ActiveSelf);
        Assert.Equal(!morning, level.slowWind!.Owner.ActiveSelf);
        Assert.Equal(morning, level.rightExit!.ActiveSelf);
        Assert.Equal(!morning, level.leftExit!.ActiveSelf);
        Assert.Equal(morning ? null : LevelHyena2.SandstormHintKey, level.GetCurrHintKey());
        Assert.Equal(4, level.backHyenas.Count);
        Assert.IsType<PFHyena2>(level.backHyenas[0]);
        // The big hyena's running figure stays hidden until it charges; the scatter test below
        // checks the opposite.
        Assert.False(level.backHyenas[level.bigHyenaIndex].pfAnimator!.Owner.ActiveSelf);
        Assert.Equal(14, level.bgWindAnimators.Length);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void The_thrown_rock_sends_the_waiting_hyena_off_and_crouched_she_creeps_past_the_pack_to_the_exit()
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayOut);
        var waiting = (PFHyena2)level.backHyenas[0];

        // Stops 0.3 short of the rock, which is near enough for E to pick it up.
        rig.WalkUntil(1, () => rig.X >= HyenaSceneBuilder.RockX - 0.3f, "at the rock");
        rig.TapKey(Key.E);
        rig.Game.StepUntil(() => rig.Girl.HoldingRock() && rig.Girl.IsFullControlState(), 180, "the rock in hand");
        Assert.True(level.rockEverPickedUp);
        // Holding the rock does not open the way. The wall is still up here and is found down only
        // after she has passed the pack.
        Assert.True(level.hyenaInvisibleWall!.ActiveSelf);
        Assert.True(level.throwTutorial!.state == HandTutorial.TutorialState.PLAYING);

        rig.WalkUntil(1, () => rig.X >= HyenaSceneBuilder.WaitingHyenaArea.X - 3.5f, "in throwing range");
        rig.TapKey(Key.F);
        rig.Game.StepUntil(() => level.frontHyenaScaredByRock, 120, "the rock landing on the hyena");
        Assert.False(waiting.waitingForRock);
        Assert.False(waiting.isEating);
        Assert.Equal("alert", waiting.bgAnimator!.currAnimationName);
        // The hyena stays alert and then slinks away before its object is switched off, so the
        // wait is the sum of both times plus a 0.2 s margin.
        rig.Game.StepSeconds(PFHyena2.ALERT_TIME + PFHyena2.SLINK_TIME + 0.2f);
        Assert.False(waiting.Owner.ActiveSelf);
        Assert.True(level.sneakTutorialDelayTimer <= 0f);

        // She has to be crouched before she reaches the pack, since walking upright sets off the
        // attack even after the rock has landed.
        rig.Crouch();
        rig.CreepUntil(() => rig.X > HyenaSceneBuilder.HeartbeatRightX + 0.2f, "past the pack");
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, level.state);
        Assert.True(level.stoppedTrackingHyenas);
        Assert.False(level.hyenaInvisibleWall.ActiveSelf);
        Assert.Empty(level.objectsOfInterest);
        Assert.False(level.dangerHeartbeat);
        Assert.Equal(["vo_6_a", "vo_6_b", "vo_6_c", "vo_6_d"], rig.Scene.FindComponent<RecordingVoiceover>()!.Played);

        // She stands up again and must have full control before the walk to the exit begins.
        rig.TapKey(Key.Up);
        rig.Game.StepUntil(() => rig.Girl is { isSneaking: false } g && g.IsFullControlState(), 120, "standing");
        rig.WalkUntil(1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the right exit");
        rig.Game.StepUntilSceneLoaded("BadWaterScene", 120);
        rig.Game.AssertNoErrors();
    }

    /// <summary>
    /// Covers three of the four combinations. The missing one, rock thrown and crouched, is the
    /// only way through and is played in the test above.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Upright_or_before_the_rock_the_pack_scatters_the_big_hyena_charges_she_faints_and_starts_again_by_the_pack(bool rockFirst, bool sneaking)
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayOut);
        if (rockFirst) rig.DropRockOnWaitingHyena();
        // Starts her 0.8 left of the attack zone, so she walks into it instead of being placed
        // inside.
        rig.PlaceGirl(HyenaSceneBuilder.AttackLeft - 0.8f);
        if (sneaking) rig.Crouch();

        rig.WalkUntil(1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "caught by the pack");
        Assert.False(level.hyenaAttackBox!.Owner.ActiveSelf);
        Assert.Equal(PlayerAnimationState.GENERIC_NO_CONTROLS, rig.Girl.currAnimationState);
        // The big hyena changes from its background figure to its running one for the charge, and
        // must have come within ATTACK_REACH of her, give or take 0.2, when she is caught.
        var big = level.backHyenas[level.bigHyenaIndex];
        Assert.True(big.pfAnimator!.Owner.ActiveSelf);
        Assert.False(big.bgAnimator!.Owner.ActiveSelf);
        Assert.True(rig.X - big.pfAnimator.Owner.Position.X <= LevelHyena2.ATTACK_REACH + 0.2f);
        Assert.True(rig.Globals.IsRespawnPtActive());

        // A different level object shows that the area was loaded again. The respawn point is
        // active when she faints and used up once she has been put down there, so it cannot affect
        // a later entry.
        var again = rig.WaitForPlay();
        Assert.NotSame(level, again);
        Assert.Equal(HyenaSceneBuilder.RespawnX, rig.X, 1);
        Assert.False(rig.Globals.IsRespawnPtActive());
        rig.Game.AssertNoErrors();
    }
}
