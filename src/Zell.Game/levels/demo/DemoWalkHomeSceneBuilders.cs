using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// Each walk on the way home, opened directly: the session is put on the walk's evening step of
/// the day before the walk is built, so the can is full and the girl starts at the right.
/// </summary>
public static class DemoWalkHomeSceneBuilders
{
    public static readonly (string Name, string Walk, Action<Scene> Build)[] Walks =
    [
        ("DemoMorningWalkHome", MorningWalkSceneBuilder.SceneName, MorningWalkSceneBuilder.Build),
        ("DemoNoonWalkHome", NoonWalkSceneBuilder.SceneName, NoonWalkSceneBuilder.Build),
        ("DemoAfternoonWalkHome", AfternoonWalkSceneBuilder.SceneName, AfternoonWalkSceneBuilder.Build),
    ];

    public static void Build(Scene scene, string walk, Action<Scene> build)
    {
        if (Globals.GetInstance(scene.Runtime) is { } globals)
        {
            globals.currSessionData.currSceneIndex = globals.GetSceneIndex(walk, 1);
            globals.currSessionData.collectedGoodWater = true;
        }
        build(scene);
    }
}
