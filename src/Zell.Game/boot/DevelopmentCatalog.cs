/*
 * Pairs each scene name with the action that builds it, and everything else here reads that one
 * table. The boot passes its start scene to Contains and calls RegisterAll only when the name is
 * found, so a normal start leaves these scenes unregistered. One match registers the whole table,
 * so a development scene can also load the others by name.
 */
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// Scenes for development, not part of the day: each shows one mechanism or one set of art and
/// doubles as a test scene. A run opens one with <c>--scene NAME</c>.
/// </summary>
public static class DevelopmentCatalog
{
    /// <summary>
    /// The plain entries are methods that take the scene. The subtitle-size entries instead call
    /// Build with a size while the table is made, and the action it returns is what is stored. The
    /// walks at the end are wrapped in a lambda that holds its own w, so each name builds with its
    /// own Walk and Build.
    /// </summary>
    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (DemoAudioBuilder.SceneName, DemoAudioBuilder.Build),
        (DemoSoundSceneBuilder.SceneName, DemoSoundSceneBuilder.Build),
        (DemoTextSceneBuilder.SceneName, DemoTextSceneBuilder.Build),
        (DemoSubtitlesSceneBuilder.SceneName, DemoSubtitlesSceneBuilder.Build),
        (DemoPanelsSceneBuilder.SceneName, DemoPanelsSceneBuilder.Build),
        (DemoSettingsSceneBuilder.SceneName, DemoSettingsSceneBuilder.Build),
        (DemoSettingsSceneBuilder.ArabicSceneName, DemoSettingsSceneBuilder.BuildArabic),
        (DemoSettingsSceneBuilder.ControlsSceneName, DemoSettingsSceneBuilder.BuildControls),
        (DemoSubtitleSizesSceneBuilder.SceneNames[GameSettings.SUBTITLES_SMALL], DemoSubtitleSizesSceneBuilder.Build(GameSettings.SUBTITLES_SMALL)),
        (DemoSubtitleSizesSceneBuilder.SceneNames[GameSettings.SUBTITLES_MEDIUM], DemoSubtitleSizesSceneBuilder.Build(GameSettings.SUBTITLES_MEDIUM)),
        (DemoSubtitleSizesSceneBuilder.SceneNames[GameSettings.SUBTITLES_LARGE], DemoSubtitleSizesSceneBuilder.Build(GameSettings.SUBTITLES_LARGE)),
        (DemoArtSceneBuilder.SceneName, DemoArtSceneBuilder.Build),
        (DemoRigsSceneBuilder.SceneName, DemoRigsSceneBuilder.Build),
        (DemoPropsSceneBuilder.SceneName, DemoPropsSceneBuilder.Build),
        (DemoTitleSceneBuilder.SceneName, DemoTitleSceneBuilder.Build),
        (DemoSkySceneBuilder.SceneName, DemoSkySceneBuilder.Build),
        (DemoHudSceneBuilder.SceneName, DemoHudSceneBuilder.Build),
        (DemoAreaSceneBuilder.SceneName, DemoAreaSceneBuilder.Build),
        (DemoPlayerSceneBuilder.SceneName, DemoPlayerSceneBuilder.Build),
        (DemoPlayerPosesSceneBuilder.SceneName, DemoPlayerPosesSceneBuilder.Build),
        (DemoHomeSceneBuilder.HouseEvening, DemoHomeSceneBuilder.BuildHouseEvening),
        (DemoHomeSceneBuilder.GardenMorning, DemoHomeSceneBuilder.BuildGardenMorning),
        (DemoHomeSceneBuilder.GardenEvening, DemoHomeSceneBuilder.BuildGardenEvening),
        (DemoHomeSceneBuilder.GardenEnding, DemoHomeSceneBuilder.BuildGardenEnding),
        (DemoGestureHintsSceneBuilder.SceneName, DemoGestureHintsSceneBuilder.Build),
        .. DemoWalkHomeSceneBuilders.Walks.Select(w => (w.Name, (Action<Scene>)(scene => DemoWalkHomeSceneBuilders.Build(scene, w.Walk, w.Build)))),
    ];

    /// <summary>
    /// The boot's unknown-scene message lists these too, although they are not registered at that
    /// point.
    /// </summary>
    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    /// <summary>
    /// Exact, case-sensitive match: a name that differs only in case gives false.
    /// </summary>
    public static bool Contains(string name) => Scenes.Any(s => s.Name == name);

    public static void RegisterAll(SceneManager manager)
    {
        foreach (var (name, build) in Scenes) manager.Register(name, build);
    }
}
