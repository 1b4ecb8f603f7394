/*
 * Pauses a running level with a key or a pad button and checks that sound, subtitles and game time
 * stand still and then go on. Enter brings a scene to the point of play, Pause builds the action
 * for one press and release, and Playing finds the narrator line being spoken. The tests call that
 * same action twice, once to pause and once to resume. Positions are sampled only after the pause
 * has had time to take hold, so they can be compared exactly.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Input;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Settings;

/// <summary>Esc or Start in the middle of a narrator's line (the voice and its subtitles stop together and go on together) and of a wide shot.</summary>
public class PauseDuringNarrationTests
{
    /// <summary>The house's first line plays by itself on arrival; in the noon walk the narrator is asked for the walk's first line.</summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        { "HouseScene2", "keys", null }, { "HouseScene2", "pad", null }, { "NoonWalkScene", "keys", "vo_9_a" }, { "NoonWalkScene", "pad", "vo_9_a" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_voice_and_its_subtitles_pause_and_resume_together(string scene, string device, string? asked)
    {
        using var game = Enter(scene);
        if (asked is not null)
        {
            var narrator = game.Runtime.Scenes.GetSceneByName(scene)!.FindComponent<VoiceoverManager>()!;
            // The narrator is asked only once the clip has its recording; otherwise there might be
            // no voice to pause.
            game.StepUntil(() => narrator.allClips.Single(c => c.Owner.Name == asked).HasRecording, 600, "the line's recording");
            narrator.PlayVoiceover(asked);
        }
        VoiceoverClip? line = null;
        // The condition also stores the clip it finds. Waiting until 0.3 seconds in makes sure the
        // voice is really under way before the pause.
        game.StepUntil(() => (line = Playing(game)) is { } clip && clip.voice!.Time > 0.3f, 1800, $"a narrator line playing in {scene}");
        var press = Pause(game, device);

        press();
        game.StepSeconds(0.5f);
        // The search includes inactive objects, so the HUD is found whether or not it is shown at
        // that moment.
        var hud = game.Runtime.Scenes.GetSceneByName(scene)!.FindComponent<HUD>(includeInactive: true)!;
        Assert.True(hud.SettingsOpen());
        // Taken half a second into the pause. After a further second both must be exactly the
        // same, with no tolerance.
        var (voice, text) = (line!.voice!.Time, line.textSequence!.Elapsed);
        game.StepSeconds(1f);
        Assert.Equal(voice, line.voice.Time);
        Assert.Equal(text, line.textSequence.Elapsed);
        Assert.False(line.voice.IsPlaying);

        press();
        game.StepSeconds(1f);
        Assert.False(hud.SettingsOpen());
        // A short line may end within this second. Its voice then no longer plays and its time is
        // back at 0, which counts as having gone on.
        Assert.True(line.voice.IsPlaying || line.voice.Time == 0f, "the voice goes on");
        var voiceMoved = line.voice.Time - voice;
        var textMoved = line.textSequence.Elapsed - text;
        Assert.True(textMoved > 0.5f, $"the subtitles go on: {textMoved}");
        // While the voice still plays, both must have moved by the same amount within 0.1 seconds,
        // or the subtitles would drift from the speech. A finished voice has no useful position to
        // compare.
        if (line.voice.IsPlaying) Assert.Equal(textMoved, voiceMoved, 0.1f);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    public void A_wide_shot_stands_still_while_paused_and_goes_on_after(string device)
    {
        using var game = Enter("WideshotMorning");
        var clock = game.Runtime.Time;
        var press = Pause(game, device);
        press();
        game.StepSeconds(0.5f);
        // This is scaled game time. It must not move during the next second of steps, which still
        // run while the time scale is 0.
        var held = clock.Time;
        game.StepSeconds(1f);
        Assert.Equal(held, clock.Time);
        Assert.Equal(0f, clock.TimeScale);
        press();
        game.StepSeconds(1f);
        // Half a second is enough out of the one stepped, which leaves room for the pause to
        // close.
        Assert.True(clock.Time - held > 0.5, $"the shot's time goes on: {clock.Time - held}");
        game.AssertNoErrors();
    }

    /// <summary>Starts the day at the scene's step and steps until it plays.</summary>
    private static GameHarness Enter(string scene)
    {
        // The day starts at the scene's place in the build order, so the scene name has to be in
        // that list; FindIndex gives -1 otherwise.
        var game = new GameHarness(startStep: Globals.BuildSceneOrder().FindIndex(s => s.sceneName == scene));
        // Besides the play state, some level time must have passed, so at least one frame of play
        // has run before a test pauses.
        game.StepUntil(() => game.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<WaterLevel>() is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0f }, 1200, scene + " playing");
        return game;
    }

    /// <summary>One press and release of Esc, or of Start on the pad.</summary>
    private static Action Pause(GameHarness game, string device) => () =>
    {
        var input = game.Host.Input;
        if (device == "pad") input.PressButton(GamepadButton.Start);
        else input.PressKey(Key.Escape);
        // The step between press and release lets the game see the key down. The step after the
        // release lets it see the key up, so that the next call counts as a new press.
        game.Step();
        if (device == "pad") input.ReleaseButton(GamepadButton.Start);
        else input.ReleaseKey(Key.Escape);
        game.Step();
    };

    /// <summary>
    /// Gives the first loaded scene's current line whose voice is playing, or null. A line that is
    /// current but silent is passed over, so StepUntil keeps waiting.
    /// </summary>
    private static VoiceoverClip? Playing(GameHarness game)
    {
        foreach (var scene in game.Runtime.Scenes.LoadedScenes)
            if (scene.FindComponent<VoiceoverManager>()?.CurrentVoiceover() is { } clip && clip.voice is { IsPlaying: true }) return clip;
        return null;
    }
}
