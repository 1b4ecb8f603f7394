/*
 * Follows the sound demo along its timeline, checking music and narration at about 3, 9 and 13
 * seconds after loading. The audio sink is replaced with a capturing one, so the finished mix can
 * also be measured at the end. The steps build on one another, and changing one wait shifts the
 * later checks.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Sound;

namespace Zell.Game.Tests.Demo;

public class DemoSoundSceneTests
{
    [Fact]
    public void The_demo_starts_a_piece_hums_over_it_and_crossfades_into_the_next()
    {
        using var game = new GameHarness(DemoSoundSceneBuilder.SceneName);
        var mix = new CaptureAudioSink();
        // Set before the scene loads, so that the capture includes the scene's first sounds.
        game.Runtime.Audio.Sink = mix;
        game.StepUntilSceneLoaded(DemoSoundSceneBuilder.SceneName, 10);
        var music = Globals.GetInstance(game.Runtime)!.zellAudio!;

        game.Step(60 * 3);
        Assert.Equal(Globals.SUNRISE_MUSIC_NAME, music.GetCurrentAudioSource().Clip!.Name);
        var narrator = game.Runtime.Scenes.GetSceneByName(DemoSoundSceneBuilder.SceneName)!.Find("VoiceoverManager")!.GetComponent<VoiceoverManager>()!;
        Assert.Equal(Globals.HUMMING_STR, narrator.CurrentVoiceover()!.ClipName());
        Assert.Equal(new[] { Globals.HUMMING_STR, DemoSoundScript.NARRATOR_LINE }, narrator.playingClipQueue.Select(c => c.ClipName()));

        game.Step(60 * 6);
        Assert.Equal(Globals.SCHOOL_MUSIC_NAME, music.GetCurrentAudioSource().Clip!.Name);
        Assert.Equal(Globals.SUNRISE_MUSIC_NAME, music.GetPreviousSource().Clip!.Name);
        // In mid-crossfade the old piece still plays but below full volume; four seconds later it
        // must have stopped.
        Assert.True(music.GetPreviousSource().IsPlaying && music.GetPreviousSource().Volume < 1f);
        game.Step(60 * 4);
        Assert.False(music.GetPreviousSource().IsPlaying);
        Assert.True(narrator.allClips[1].hasStarted);
        Assert.Empty(game.Runtime.Errors);
        // The peak below 1 rules out full-scale samples, and the level above -40 dB rules out a
        // nearly silent mix.
        Assert.True(ListenProxy.Peak(mix.Samples) < 1f);
        Assert.True(ListenProxy.RmsDecibels(mix.Samples) > -40);
    }
}
