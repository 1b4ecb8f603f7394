using Zell.Engine.Scenes;

namespace Zell;

/// <summary>Every scene the game can load, by name, with the builder that creates its objects.</summary>
public static class SceneCatalog
{
    public const string GlobalScene = "GlobalScene";

    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    {
        (GlobalScene, GlobalSceneBuilder.Build),
        (DemoAudioBuilder.SceneName, DemoAudioBuilder.Build),
        (DemoSoundSceneBuilder.SceneName, DemoSoundSceneBuilder.Build),
        (DemoTextSceneBuilder.SceneName, DemoTextSceneBuilder.Build),
        (DemoPanelsSceneBuilder.SceneName, DemoPanelsSceneBuilder.Build),
        (DemoArtSceneBuilder.SceneName, DemoArtSceneBuilder.Build),
        (DemoRigsSceneBuilder.SceneName, DemoRigsSceneBuilder.Build),
        (DemoPropsSceneBuilder.SceneName, DemoPropsSceneBuilder.Build),
        (DemoTitleSceneBuilder.SceneName, DemoTitleSceneBuilder.Build),
        (DemoSkySceneBuilder.SceneName, DemoSkySceneBuilder.Build),
    };

    /// <summary>
    /// The scene a normal start opens after the global scene. The splash and menu scenes are not
    /// built yet, so for now a start shows the characters' showcase rather than an empty screen.
    /// </summary>
    public static string FirstScene => DemoRigsSceneBuilder.SceneName;

    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    public static void RegisterAll(SceneManager manager)
    {
        foreach (var (name, build) in Scenes) manager.Register(name, build);
    }
}
