namespace Zell;

/// <summary>
/// Which strategy plays which scene: one line per scene (and visit, where the visits play
/// differently). A visit-specific line wins over a line for every visit; then a walk's scripted
/// player (<see cref="AreaStrategies"/>); a walking area without either is walked to its exit,
/// any other scene is watched and tapped along.
/// </summary>
public static class AutoplayCatalog
{
    /// <summary>Visit to write for a line that serves every visit of its scene.</summary>
    public const int EVERY_VISIT = -1;

    private static readonly (string Scene, int Visit, Func<IAutoplayStrategy> Make)[] Strategies =
    {
        (SceneNames.MainMenu, EVERY_VISIT, () => new MainMenuStrategy()),
        (MathMicroSceneBuilder.SceneName, EVERY_VISIT, () => new MathMicroStrategy()),
        (SoccerMicroSceneBuilder.SceneName, EVERY_VISIT, () => new SoccerMicroStrategy()),
        // The school's visits leave for a microgame and come back, so they are not among the walks' crossings.
        (SchoolSceneBuilder.SceneName, 0, () => new ScriptedAreaStrategy(new SchoolStrategy(0))),
        (SchoolSceneBuilder.SceneName, 1, () => new ScriptedAreaStrategy(new SchoolStrategy(1))),
        (ArgumentMicroSceneBuilder.SceneName, EVERY_VISIT, () => new ArgumentMicroStrategy()),
        // The descent's way out leaves through the men's puzzle and comes back to it: not a walk from exit to exit.
        (DownMountainSceneBuilder.SceneName, 0, () => new ScriptedAreaStrategy(new DownMountainStrategy(0))),
        (DirtyWaterSceneBuilder.SceneName, EVERY_VISIT, () => new DirtyWaterStrategy()),
        // The creek's way out leaves through its microgame and comes back to it.
        (BadWaterSceneBuilder.SceneName, 0, () => new ScriptedAreaStrategy(new BadWaterStrategy(0))),
        (GoatMicroSceneBuilder.SceneName, EVERY_VISIT, () => new GoatMicroStrategy()),
        // The uphill way out leaves through the goat lure and comes back to it.
        (UphillSceneBuilder.SceneName, 0, () => new ScriptedAreaStrategy(new UphillStrategy(0))),
    };

    /// <summary>A fresh strategy for the scene in view.</summary>
    public static IAutoplayStrategy For(AutoplayView view)
    {
        foreach (var (scene, visit, make) in Strategies)
            if (scene == view.SceneName && visit == view.Visit) return make();
        foreach (var (scene, visit, make) in Strategies)
            if (scene == view.SceneName && visit == EVERY_VISIT) return make();
        if (AreaStrategies.For(view.SceneName, view.Visit) is { } script) return new ScriptedAreaStrategy(script);
        return view.Area is not null ? new AreaWalkStrategy() : new ScreenTapStrategy();
    }
}
