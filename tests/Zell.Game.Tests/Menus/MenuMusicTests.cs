using Kestrelfen.Loomcraft;
using Zell.Game.Tests.Core;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Menus;

public class MenuMusicTests
{
    [Fact]
    public void The_menu_plays_the_title_music_and_a_new_game_fades_it_out()
    {
        var audio = new FakeAudio();
        using var harness = new GameHarness();
        harness.Runtime.Scenes.Register(SceneCatalog.GlobalScene, scene =>
        {
            scene.CreateObject("SaveManager").AddComponent<SaveManager>();
            var obj = scene.CreateObject("Globals");
            obj.AddComponent(audio);
            obj.AddComponent<Globals>();
        });
        harness.Step();
        harness.Runtime.Scenes.LoadSceneAsync(MainMenuSceneBuilder.SceneName);
        harness.StepUntil(() => harness.Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)?.FindComponent<MainMenuScene>()
            is { state: GenericScene.SceneState.ACTIVE }, 120, "menu active");
        Assert.Equal(new[] { "play title 0.5" }, audio.MusicCalls);

        using (harness.Runtime.MakeCurrent())
            harness.Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)!.FindComponent<MainMenuScene>()!.StartClicked();
        Assert.Equal(new[] { "play title 0.5", "stop 0.5" }, audio.MusicCalls);
        harness.StepUntilSceneLoaded(StorySceneBuilders.IntroShortSceneName);
    }
}
