/*
 * Follows the title music from the active menu into a new game, on a bare GameHarness without
 * MenuRig's profile sign-in.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Menus;

public class MenuMusicTests
{
    [Fact]
    public void The_menu_plays_the_title_music_and_a_new_game_fades_it_out()
    {
        using var harness = new GameHarness(MainMenuSceneBuilder.SceneName);
        harness.StepUntil(() => harness.Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)?.FindComponent<MainMenuScene>()
            is { state: GenericScene.SceneState.ACTIVE }, 120, "menu active");
        var music = Globals.GetInstance(harness.Runtime)!.zellAudio!;
        harness.StepUntil(music.MusicIsPlaying, 120, "title music playing");
        Assert.Equal(Globals.TITLE_MUSIC_NAME, music.GetCurrentAudioSource().Clip!.Name);

        // StartClicked is called directly and not through a tap in a frame, so the runtime is made
        // current around the call.
        using (harness.Runtime.MakeCurrent())
            harness.Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)!.FindComponent<MainMenuScene>()!.StartClicked();
        // The music must stop within 60 frames, before the wait for the intro begins.
        harness.StepUntil(() => !music.MusicIsPlaying(), 60, "title music faded out and stopped");
        harness.StepUntilSceneLoaded(StorySceneBuilders.IntroShortSceneName);
    }
}
