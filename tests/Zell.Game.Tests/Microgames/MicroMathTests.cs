/*
 * Plays the math slate from start to finish through MathRig, which boots the game, enters a test
 * school and waits until the slate that it leads to is in play. Answers go in by taps, slides or
 * keys, and the tests read back the entry, the sum shown, the marks, sounds and haptics, and the
 * analytics events. The session is shared between the two scenes: the slate sets
 * beatCurrentMinigame, and the school picks its script by it. After a confirmed answer the slate
 * takes no input until its mark has played out, so WaitForInput comes before the next tap.
 */
using Zell.Engine.Input;
using Zell.Engine.Platform;
using Zell.Engine.UI;
using Zell.Game.Tests.Hud;

namespace Zell.Game.Tests.Microgames;

public class MicroMathTests
{
    [Fact]
    public void Winning_the_slate_returns_to_the_school_at_the_same_step_and_visit_which_plays_its_after_microgame_script()
    {
        using var rig = new MathRig();
        var slate = rig.EnterSlate();
        Assert.Equal("5 + 2 = ?", rig.SlateText);
        Assert.Equal(0f, slate.worldObjects!.Position.Y, 3);

        // The last right answer wins the slate and sends it on its way out, so only the earlier
        // ones are followed by a wait for input.
        for (var i = 0; i < slate.equations.Count; i++)
        {
            rig.AnswerRight();
            if (i < slate.equations.Count - 1) rig.WaitForInput();
        }
        rig.Harness.StepSeconds(1.5f);
        Assert.Equal(1f, slate.greenCheck!.Color.A, 3);
        // Read before waiting for the school, whose fade-in clears the flag again.
        Assert.True(rig.Session.beatCurrentMinigame);

        var school = rig.WaitForSchool();

        // The flag was set when the school started, so it ran this script in place of its first
        // visit, which would have led back to the slate.
        Assert.Equal(["after microgame"], school.Scripts);
        Assert.Equal(rig.SchoolStep, rig.Session.currSceneIndex);
        Assert.Equal(0, school.visitID);
        Assert.False(rig.Session.beatCurrentMinigame, "the school's fade-in clears the flag");
        var events = rig.MinigameEvents;
        Assert.Equal("minigame_started MathMicro", events.Single(e => e.StartsWith("minigame_started", StringComparison.Ordinal)));
        Assert.StartsWith("minigame_completed MathMicro,", events.Single(e => e.StartsWith("minigame_completed", StringComparison.Ordinal)));
        Assert.DoesNotContain(events, e => e.StartsWith("chapter_completed", StringComparison.Ordinal));
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_skip_button_leaves_at_once_as_beaten_without_a_win_and_the_school_plays_its_after_microgame_script()
    {
        using var rig = new MathRig();
        var slate = rig.EnterSlate();
        // Leaves an unconfirmed digit in the entry, so the skip is shown to work in the middle of
        // a sum.
        rig.TapDigit(3);
        var hud = Assert.IsType<HUD>(slate.hud);
        Assert.True(hud.skipSceneButton!.Owner.ActiveInHierarchy);

        rig.Harness.Tap(HudStage.CentreOf(hud.skipSceneButton.Owner));
        var school = rig.WaitForSchool();

        Assert.Equal(["after microgame"], school.Scripts);
        Assert.Equal(rig.SchoolStep, rig.Session.currSceneIndex);
        var events = rig.MinigameEvents;
        // A skip is reported as its own event, yet it still leads the school to the script for a
        // beaten microgame.
        Assert.Contains("minigame_skipped MathMicro", events);
        Assert.DoesNotContain(events, e => e.StartsWith("minigame_completed", StringComparison.Ordinal) || e.StartsWith("chapter_completed", StringComparison.Ordinal));
        rig.Harness.AssertNoErrors();
    }

    /// <summary>
    /// Each case starts at one sum and works the pads: digits, "ok" (confirm), "back", or "a>b" (press on
    /// digit a, slide to b, lift). It ends with the entry, the slate's text and the sum shown.
    /// </summary>
    public static TheoryData<string, int, string, string, string, int> PadCases => new()
    {
        { "a third digit is ignored", 0, "1 2 3", "12", "5 + 2 = 12", 0 },
        { "11 needs two digits", 3, "1 ok 1 1 ok", "", "3 * 9 = ?", 4 },
        { "27 needs two digits", 4, "2 ok 2 7 ok", "", "? / 7 = 2", 5 },
        { "14 needs two digits", 5, "1 ok 1 4", "14", "14 / 7 = 2", 5 },
        { "confirm with an empty entry does nothing", 0, "ok", "", "5 + 2 = ?", 0 },
        { "back with an empty entry does nothing", 0, "back", "", "5 + 2 = ?", 0 },
        { "back after one digit restores the question mark", 0, "3 back", "", "5 + 2 = ?", 0 },
        { "back after two digits leaves the first", 2, "1 2 back", "1", "1 - 3 = 3", 2 },
        { "a leading zero is accepted", 1, "0 4 ok", "", "? - 3 = 3", 2 },
        { "a wrong answer clears the entry and keeps the sum", 0, "8 ok", "", "5 + 2 = ?", 0 },
        { "wrong answers may be repeated", 0, "8 ok 9 ok 7 ok", "", "8 + ? = 12", 1 },
        { "a press slid onto another digit enters the one under the finger", 0, "3>7", "7", "5 + 2 = 7", 0 },
    };

    /// <summary>
    /// The row for 14 shows why a judged entry must be cleared: 1 is confirmed as wrong and wiped,
    /// then 1 and 4 make 14. Had the first 1 stayed, the entry would have filled up at 11 and the 4
    /// been ignored as a third digit.
    /// </summary>
    [Theory]
    [MemberData(nameof(PadCases))]
    public void The_pads_follow_the_number_rule(string scenario, int start, string presses, string entry, string text, int equation)
    {
        using var rig = new MathRig();
        var slate = rig.EnterSlate();
        // Jumps to the row's sum without answering those before it. The text does not follow the
        // index by itself, so UpdateText must come after.
        slate.currEquationIndex = start;
        slate.UpdateText();

        // Presses are split on spaces and read by character position, so "3>7" takes its digits
        // from places 0 and 2 and each digit token is a single figure.
        foreach (var press in presses.Split(' '))
        {
            if (press == "ok")
            {
                rig.TapConfirm();
                rig.WaitForInput();
            }
            else if (press == "back") rig.TapBack();
            else if (press.Contains('>')) rig.Slide(press[0] - '0', press[2] - '0');
            else rig.TapDigit(press[0] - '0');
        }

        Assert.True(slate.state == WaterLevel.LevelState.LEVEL_PLAY, scenario);
        Assert.Equal(entry, slate.currEntry);
        Assert.Equal(text, rig.SlateText);
        Assert.Equal(equation, slate.currEquationIndex);
        // Holds for the rows with wrong answers too: a wrong sum is not a failed minigame.
        Assert.Equal(0, rig.Session.currMinigameFailures);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void Right_and_wrong_answers_show_their_marks_sounds_haptics_and_chalk()
    {
        using var rig = new MathRig();
        var slate = rig.EnterSlate();
        rig.TapDigit(9);
        Assert.True(slate.numberChalkBurst!.IsPlaying, "chalk dust where the digit was written");
        // The digit stands where the question mark was, so its box is looked up by that index. The
        // box is in the text's own space and has to be moved to world space before it can be
        // compared with the burst.
        var box = slate.equationTextObj!.GetCharacterBox(slate.IndexOfQuestionMark());
        var written = System.Numerics.Vector2.Transform(box.Center, slate.equationTextObj.Owner.LocalToWorld);
        Assert.True(System.Numerics.Vector2.Distance(written, slate.numberChalkBurst.Owner.Position) < 1e-3f);

        rig.TapConfirm();
        // Long enough for the mark to be fully opaque, and short enough to catch it before it
        // fades; by the time input is taken again its alpha is back to 0.
        rig.Harness.StepSeconds(0.3f);
        Assert.Equal(1f, slate.redX!.Color.A, 3);
        Assert.True(slate.redXBurst!.IsPlaying);
        Assert.True(Kestrelfen.Loomcraft.SFXGroupExtensions.GetSFXPlayer(slate)!.GetSFX("BAD")!.IsPlaying);
        rig.WaitForInput();
        Assert.Equal(0f, slate.redX.Color.A, 3);

        rig.TapDigit(7);
        rig.TapConfirm();
        rig.Harness.StepSeconds(0.3f);
        Assert.Equal(1f, slate.greenCheck!.Color.A, 3);
        Assert.True(slate.greenCheckBurst!.IsPlaying);
        Assert.True(Kestrelfen.Loomcraft.SFXGroupExtensions.GetSFXPlayer(slate)!.GetSFX("GOOD")!.IsPlaying);
        rig.WaitForInput();
        Assert.Equal(0f, slate.greenCheck.Color.A, 3);
        Assert.Equal(1f, slate.equationTextObj.Alpha, 3);
        Assert.Equal("8 + ? = 12", rig.SlateText);

        var kinds = rig.Haptics.Calls.Select(c => c.Kind).ToList();
        // One call for each step in order: the 9 written, judged wrong, the 7 written, judged
        // right. Tapping confirm adds no Selection of its own.
        Assert.Equal([HapticKind.Selection, HapticKind.Failure, HapticKind.Selection, HapticKind.Success], kinds);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_slate_slides_in_to_music_and_narration_and_takes_no_input_before()
    {
        using var rig = new MathRig(music: true);
        // Does by hand what EnterSlate does, because EnterSlate returns only once the slate is in
        // play and this test needs the moment before it slides in.
        rig.Session.currSceneIndex = rig.SchoolStep;
        rig.Runtime.Scenes.LoadSceneAsync(MathRig.School);
        rig.Harness.StepUntil(() => rig.Area.Find<MicroMath>(MathMicroSceneBuilder.SceneName) is { } s && s.worldObjects!.Position.Y < -10f,
            600, "the slate waiting below the screen");
        var slate = rig.Slate;

        rig.TapDigit(4);
        // The slate is loaded but not yet in play, so the tap must leave the entry empty.
        Assert.Equal("", slate.currEntry);
        var slate2 = rig.Area.WaitForPlay<MicroMath>(MathMicroSceneBuilder.SceneName, null);

        // The slate that reaches play is the one that was waiting, not a second load of the scene.
        Assert.Same(slate, slate2);
        Assert.Equal(Globals.SCHOOL_MUSIC_NAME, rig.Area.Music.GetCurrentAudioSource().Clip?.Name);
        rig.Harness.StepUntil(() => rig.Area.Find<Kestrelfen.Loomcraft.VoiceoverManager>(MathMicroSceneBuilder.SceneName)?.CurrentVoiceover() is { } line
            && line.ClipName() == MathMicroSceneBuilder.VoiceoverLine, 60, "line 10 b");
        Assert.Equal(MathRig.School, slate.parentSceneName);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void Keys_write_rub_out_and_confirm_and_a_focus_ring_works_the_pads()
    {
        using var rig = new MathRig();
        var slate = rig.EnterSlate();
        var focus = slate.GetComponent<MathPadFocus>()!;

        rig.PressKey(Key.D1);
        rig.PressKey(Key.D2);
        Assert.Equal("5 + 2 = 12", rig.SlateText);
        // Each Backspace takes one digit, so two empty the entry of 12 and the 7 that follows is
        // judged alone, as the right answer to 5 + 2.
        rig.PressKey(Key.Backspace);
        rig.PressKey(Key.Backspace);
        rig.PressKey(Key.D7);
        rig.PressKey(Key.Enter);
        rig.WaitForInput();
        Assert.Equal(1, slate.currEquationIndex);

        // The first direction shows the ring on "0"; right four times reaches "4"; Enter writes it.
        rig.PressKey(Key.Right);
        Assert.True(focus.focusShown);
        Assert.Equal(1f, focus.focusRing!.Color.A);
        // Digits 0 to 4 sit in one row at columns 0 to 4, so each press moves the ring on by one
        // digit.
        for (var i = 0; i < 4; i++) rig.PressKey(Key.Right);
        rig.PressKey(Key.Enter);
        Assert.Equal("4", slate.currEntry);
        // Over to the confirm pad's bottom button, then confirm with it.
        rig.PressKey(Key.Right);
        // On the confirm pad, back is at (0, 1) and confirm at (0, 0), so Down is needed to get
        // from the upper button to the lower.
        rig.PressKey(Key.Down);
        Assert.Equal((rig.ConfirmPad, (0, 0)), focus.Focused());
        rig.PressKey(Key.Enter);
        rig.WaitForInput();
        Assert.Equal(2, slate.currEquationIndex);

        rig.TapDigit(6);
        Assert.False(focus.focusShown, "the pointer hides the ring");
        Assert.Equal(0f, focus.focusRing.Color.A);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void A_finger_held_on_a_pad_lights_the_button_under_it_and_the_confirm_pad_backs_an_entry()
    {
        using var rig = new MathRig();
        rig.EnterSlate();
        var pad = rig.DigitPad;
        // Seven is at column 7 % 5 = 2 in row 0, the row of 5 to 9.
        var seven = pad.ButtonCentre(MathRig.DigitButton(7));

        rig.Harness.Press(rig.Harness.WorldToScreen(seven));
        rig.Harness.Step(10);

        Assert.Equal(MathButtonArea.HOVER_ALPHA, pad.confirm!.Color.A, 3);
        Assert.Equal(seven, pad.confirm.Owner.Position);
        // Nothing is written while the finger is down. The digit goes in on the lift, and only
        // then does the backing behind the entry appear.
        Assert.Equal(0f, rig.ConfirmPad.entryBackground!.Color.A);
        rig.Harness.Release();
        rig.Harness.Step(10);
        Assert.Equal(0f, pad.confirm.Color.A);
        Assert.Equal(1f, rig.ConfirmPad.entryBackground.Color.A, 3);
    }
}
