namespace Zell;

/// <summary>The scripted players of the walks and the wide shots, by scene and visit.</summary>
public static class AreaStrategies
{
    /// <summary>Fresh players on every call: a player keeps the runtime it plays, so games side by side never share one.</summary>
    public static IReadOnlyList<IAreaStrategy> All =>
    [
        new MorningWalkOutStrategy(),
        new MorningWalkHomeStrategy(),
        new DownMountainStrategy(1),
        new BadWaterStrategy(1),
        new HyenaStrategy(0),
        new HyenaStrategy(1),
        new UphillStrategy(1),
        new NoonWalkStrategy(0),
        new NoonWalkStrategy(1),
        new AfternoonWalkStrategy(0),
        new AfternoonWalkStrategy(1),
        new WideshotStrategy(WideshotSceneBuilders.MorningSceneName, 0),
        new WideshotStrategy(WideshotSceneBuilders.NoonSceneName, 0),
        new WideshotStrategy(WideshotSceneBuilders.AfternoonSceneName, 1),
        new WideshotStrategy(WideshotSceneBuilders.EveningSceneName, 1),
    ];

    /// <summary>The player for a step of the day, or none when no walk strategy covers it.</summary>
    public static IAreaStrategy? For(string sceneName, int visit) =>
        All.FirstOrDefault(s => s.sceneName == sceneName && s.visit == visit);
}
