/*
 * Holds one table from scene name to build action, which Names lists and RegisterAll hands to the
 * scene manager. The boot registers the table before it checks the start scene, then requests
 * GlobalScene first and the start scene after it. FirstScene is that start scene when the options
 * name none.
 */
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>Every scene the shipping game can load, by name, with the builder that creates its objects.</summary>
public static class SceneCatalog
{
    public const string GlobalScene = SceneNames.GlobalScene;

    /// <summary>
    /// A scene used as a step of the day needs an entry here, since the boot refuses a step after
    /// the first whose scene is not registered. The wide shots come from Shots: each lambda keeps
    /// its own s and passes that shot's Time and Music with AreaSlots.Game, which fits the longer
    /// Build call to an action that takes only the scene.
    /// </summary>
    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (GlobalScene, GlobalSceneBuilder.Build),
        (SplashSceneBuilders.OrvanaSceneName, SplashSceneBuilders.BuildOrvana),
        (SplashSceneBuilders.KestrelfenSceneName, SplashSceneBuilders.BuildKestrelfen),
        (MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.Build),
        (StorySceneBuilders.IntroShortSceneName, StorySceneBuilders.BuildIntroShort),
        (StorySceneBuilders.IntroSceneName, StorySceneBuilders.BuildIntro),
        (StorySceneBuilders.EndingSceneName, StorySceneBuilders.BuildEnding),
        (MathMicroSceneBuilder.SceneName, MathMicroSceneBuilder.Build),
        (HouseSceneBuilder.SceneName, HouseSceneBuilder.Build),
        (GardenSceneBuilder.SceneName, GardenSceneBuilder.Build),
        (MorningWalkSceneBuilder.SceneName, MorningWalkSceneBuilder.Build),
        (NoonWalkSceneBuilder.SceneName, NoonWalkSceneBuilder.Build),
        (AfternoonWalkSceneBuilder.SceneName, AfternoonWalkSceneBuilder.Build),
        (SchoolSceneBuilder.SceneName, SchoolSceneBuilder.Build),
        (SoccerMicroSceneBuilder.SceneName, SoccerMicroSceneBuilder.Build),
        (DownMountainSceneBuilder.SceneName, DownMountainSceneBuilder.Build),
        (ArgumentMicroSceneBuilder.SceneName, ArgumentMicroSceneBuilder.Build),
        (BadWaterSceneBuilder.SceneName, BadWaterSceneBuilder.Build),
        (DirtyWaterSceneBuilder.SceneName, DirtyWaterSceneBuilder.Build),
        (HyenaSceneBuilder.SceneName, HyenaSceneBuilder.Build),
        (UphillSceneBuilder.SceneName, UphillSceneBuilder.Build),
        (GoatMicroSceneBuilder.SceneName, GoatMicroSceneBuilder.Build),
        .. WideshotSceneBuilders.Shots.Select(s => (s.Name, (Action<Scene>)(scene => WideshotSceneBuilders.Build(scene, s.Time, s.Music, AreaSlots.Game)))),
    ];

    /// <summary>The scene a normal start opens after the global scene: the platform splash.</summary>
    public static string FirstScene => SplashSceneBuilders.OrvanaSceneName;

    /// <summary>
    /// Evaluated lazily on each read; the boot joins it into the unknown-scene message.
    /// </summary>
    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    public static void RegisterAll(SceneManager manager)
    {
        foreach (var (name, build) in Scenes) manager.Register(name, build);
    }
}
