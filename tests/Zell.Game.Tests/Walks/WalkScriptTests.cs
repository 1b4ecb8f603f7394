/*
 * Tests what the morning, noon and afternoon walks do at set moments: voice lines, music, hints,
 * exits, the boulder, and the sneak key. Each test creates a WalkRig, calls Enter with a step of
 * the day, which returns once the level is playing, and then drives the girl with keys or sets her
 * down near the spot of interest. Expectations are read from the level, the girl, the narrator and
 * the session data.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Walks;

public class WalkScriptTests
{
    /// <summary>
    /// Indexes into the global scene order, as WalkRig.Enter takes them. Outward visits lie below
    /// 14 and homeward ones above it, which the exit checks rely on.
    /// </summary>
    private const int MorningOut = 3, NoonOut = 8, AfternoonOut = 12, AfternoonHome = 15, NoonHome = 19, MorningHome = 23;

    [Fact]
    public void Line_9_a_plays_once_on_the_first_reach_of_its_marker_and_walking_back_and_forth_never_replays_it()
    {
        using var rig = new WalkRig();
        var level = rig.Enter<LevelNoonWalk>(NoonOut);
        var mark = level.playVOXObjects[0].GetX();

        // The walks turn one unit beyond the mark on either side, so she crosses it three times,
        // twice in the direction that first played the line.
        rig.WalkUntil(1, () => rig.X >= mark + 1f, "past the mark");
        rig.WalkUntil(-1, () => rig.X <= mark - 1f, "back before the mark");
        rig.WalkUntil(1, () => rig.X >= mark + 1f, "past the mark again");

        Assert.Equal(new[] { "vo_9_a" }, rig.Narrator.Played);
        // The outward noon visit starts with the first three flags set, so only the first has been
        // used up.
        Assert.Equal(new[] { false, true, true, false }, level.shouldPlayVOs);
    }

    /// <summary>
    /// The armed array holds one flag per voice trigger: the way out arms the leading ones and the
    /// way home the trailing ones. At noon that is the first three, then the fourth. In the
    /// afternoon the fourth of seven is armed on neither visit.
    /// </summary>
    [Theory]
    [InlineData(MorningOut, (int)Globals.DayState.MORNING, "sunrise", new[] { true, false, false }, LevelMorningWalk.HintKey)]
    [InlineData(MorningHome, (int)Globals.DayState.EVENING, "evening", new[] { false, true, true }, null)]
    [InlineData(NoonOut, (int)Globals.DayState.NOON, "late_morning", new[] { true, true, true, false }, null)]
    [InlineData(NoonHome, (int)Globals.DayState.AFTERNOON, "midday", new[] { false, false, false, true }, null)]
    [InlineData(AfternoonOut, (int)Globals.DayState.NOON, "midday", new[] { true, true, true, false, false, false, false }, null)]
    [InlineData(AfternoonHome, (int)Globals.DayState.AFTERNOON, "heat", new[] { false, false, false, false, true, true, true }, LevelAfternoonWalk.ReturnHintKey)]
    public void Each_visit_sets_its_hour_music_triggers_and_hint_after_the_fade_in(int step, int timeOfDay, string music, bool[] armed, string? hint)
    {
        using var rig = new WalkRig();
        var level = rig.Enter<WaterLevel>(step);

        Assert.Equal(timeOfDay, rig.Globals.currSessionData.timeOfDay);
        var audio = rig.Globals.zellAudio!;
        // The clip name is checked along with the playing flag, so another piece still sounding
        // does not end the wait.
        rig.Game.StepUntil(() => audio.MusicIsPlaying() && audio.GetCurrentAudioSource().Clip?.Name == music, 60 * 20, music + " playing");
        Assert.Equal(armed, level.shouldPlayVOs);
        Assert.Equal(hint, level.currHintKey);
        // 14 falls between the last way out, 12, and the first way home, 15, so exactly one exit
        // is active on each visit.
        Assert.Equal(step < 14, level.rightExit!.ActiveSelf);
        Assert.Equal(step > 14, level.leftExit!.ActiveSelf);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void The_afternoon_hint_is_recorded_when_she_reaches_its_mark_on_the_way_out()
    {
        using var rig = new WalkRig();
        var level = rig.Enter<LevelAfternoonWalk>(AfternoonOut);
        Assert.Null(level.currHintKey);

        rig.WalkUntil(1, () => rig.X >= AfternoonWalkSceneBuilder.HintX, "at the hint mark");

        Assert.Equal(LevelAfternoonWalk.HintKey, level.currHintKey);
        // Comparing with the lookup instead of a literal text keeps the test independent of the
        // wording.
        Assert.Equal(rig.Game.Runtime.UI.Localization.Lookup(LevelAfternoonWalk.HintKey), level.currHintContent);
    }

    [Fact]
    public void On_the_afternoon_way_home_the_boulder_already_fills_the_pit_and_the_left_arrow_takes_her_over()
    {
        using var rig = new WalkRig();
        var level = rig.Enter<LevelAfternoonWalk>(AfternoonHome);

        Assert.InRange(System.Numerics.Vector2.Distance(level.boulderPitSpawn!.GetXY(), level.boulder!.GetXY()), 0f, 0.05f);
        Assert.False(level.leftArrow!.overrideActivation);
        rig.WalkUntil(-1, () => rig.Girl.currAnimationState == PlayerAnimationState.STARTING_JUMP, "at the left arrow");
        // She comes from the right, so the range reaches 0.6 before the arrow and only 0.1 beyond
        // it.
        Assert.InRange(rig.X, AfternoonWalkSceneBuilder.LeftArrowX - 0.1f, AfternoonWalkSceneBuilder.LeftArrowX + 0.6f);
        rig.ChargeAndJump(106);
        Assert.True(rig.X < AfternoonWalkSceneBuilder.PitLeft, "over the pit");
    }

    [Fact]
    public void The_morning_jump_hint_shows_during_the_first_charged_jump_only()
    {
        using var rig = new WalkRig();
        var level = rig.Enter<LevelMorningWalk>(MorningOut);
        var tap = level.tapTutorial!;
        // Setting her down 3 units short of the arrow keeps the walk below brief.
        rig.Girl.Owner.SetXY(MorningWalkSceneBuilder.RightArrowX - 3f, 0.05f);
        rig.Girl.SetCursorToMe(0.05f);
        rig.Game.Step(5);

        rig.WalkUntil(1, () => rig.Girl.currAnimationState == PlayerAnimationState.STARTING_JUMP, "at the right arrow");
        // Reaching the arrow does not show the hint yet; it must appear while the jump is being
        // prepared, before the key is pressed.
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, tap.state);
        rig.Game.StepUntil(() => tap.state == HandTutorial.TutorialState.PLAYING, 60, "the tap hint while the ring is full");
        Assert.True(level.shownJump);
        rig.ChargeAndJump(44);
        Assert.True(rig.X > MorningWalkSceneBuilder.GapRight, "over the ravine");
        // The completed jump clears this flag, and the second jump below checks that the hint then
        // stays away.
        Assert.False(level.shouldShowJump);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, tap.state);

        // She goes 2 units past the left arrow so that, on turning round, she meets it while
        // walking left.
        rig.WalkUntil(1, () => rig.X > MorningWalkSceneBuilder.LeftArrowX + 2f, "on beyond the left arrow");
        rig.WalkUntil(-1, () => rig.Girl.currAnimationState == PlayerAnimationState.STARTING_JUMP, "at the left arrow");
        // A full ring is the state in which the hint appeared the first time. Checking before that
        // point would pass even if the hint were about to show again.
        rig.Game.StepUntil(() => rig.Girl.jumpBar is { Alpha: >= 0.99f }, 60, "the ring full for the second jump");
        rig.Game.Step(5);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, tap.state);
    }

    [Fact]
    public void The_climb_hint_plays_exactly_while_she_stands_in_its_area_and_the_sneak_hint_only_while_she_stands_up()
    {
        using var rig = new WalkRig();
        var level = rig.Enter<LevelMorningWalk>(MorningOut);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, level.climbTutorial!.state);

        rig.WalkUntil(1, () => level.climbTutorial.state == HandTutorial.TutorialState.PLAYING, "the climb hint");
        Assert.True(level.PlayerTouchingRegion(level.climbTutorialArea!));
        // At x 24 she is outside the climb area and the sneak hint is playing, so one move tests
        // the end of one hint and the presence of the other.
        rig.Girl.Owner.SetXY(24f, 0.05f);
        rig.Girl.SetCursorToMe(0.05f);
        rig.Game.Step(3);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, level.climbTutorial.state);
        Assert.Equal(HandTutorial.TutorialState.PLAYING, level.sneakTutorial!.state);

        rig.Game.Host.Input.PressKey(Key.Down);
        rig.Game.Step();
        rig.Game.Host.Input.ReleaseKey(Key.Down);
        rig.Game.StepUntil(() => rig.Girl.isSneaking, 60, "crouched");
        rig.Game.Step();
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, level.sneakTutorial.state);
    }

    [Theory]
    [InlineData(GameSettings.TOGGLE)]
    [InlineData(GameSettings.HOLD)]
    public void A_sneak_key_the_player_chose_crouches_her_and_in_hold_mode_letting_go_stands_her_up(int pressMode)
    {
        using var rig = new WalkRig();
        rig.Enter<LevelMorningWalk>(MorningOut);
        // Key and press mode are both changed after the level has been entered, so they have to
        // take effect in a running level.
        Assert.True(Rebinding.TryBindKey(rig.Game.Runtime.Gestures.Actions.Bindings, InputAction.Sneak, Key.C, out _));
        GameSettings.SneakPress.Write(Globals.GetInstance(rig.Game.Runtime)!.currPlayerData, pressMode);
        rig.Girl.Owner.SetXY(24f, 0.05f);
        rig.Girl.SetCursorToMe(0.05f);
        rig.Game.StepUntil(() => rig.Girl.IsFullControlState(), 600, "the girl in the player's hands");

        rig.Game.Host.Input.PressKey(Key.C);
        rig.Game.StepUntil(() => rig.Girl.isSneaking, 60, "crouched on the chosen key");
        rig.Game.Host.Input.ReleaseKey(Key.C);
        rig.Game.Step(30);

        // Thirty steps after the release, toggle mode must still have her crouched and hold mode
        // must have her standing.
        Assert.Equal(pressMode == GameSettings.TOGGLE, rig.Girl.isSneaking);
    }
}
