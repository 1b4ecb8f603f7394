/*
 * Guards the scene names that the menus and framing scenes load by string: each must be in
 * SceneCatalog, and the catalog's first scene must be the platform splash.
 */
namespace Zell.Game.Tests.Menus;

public class SceneNamesTests
{
    /// <summary>
    /// A scene renamed in only one place fails here, before a load at run time does.
    /// </summary>
    [Theory]
    [InlineData(SceneCatalog.GlobalScene)]
    [InlineData(SplashSceneBuilders.OrvanaSceneName)]
    [InlineData(OrvanaScene.STUDIO_SPLASH_SCENE)]
    [InlineData(GenericScene.MAIN_MENU_SCENE)]
    [InlineData(MainMenuScene.INTRO_SCENE)]
    [InlineData(StorySceneBuilders.EndingSceneName)]
    [InlineData(StorySceneBuilders.IntroSceneName)]
    public void Every_scene_the_menus_and_framing_scenes_load_is_registered(string name) =>
        Assert.Contains(name, SceneCatalog.Names);

    [Fact]
    public void A_normal_start_opens_the_platform_splash() =>
        Assert.Equal(SplashSceneBuilders.OrvanaSceneName, SceneCatalog.FirstScene);
}
