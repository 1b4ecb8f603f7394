/*
 * Builds a Runtime from GameOptions: data folder, options and layers first, then platform and
 * analytics, then the scene catalogue, and last the load requests. The order matters, as the
 * factories receive the runtime with the data folder and options already registered, and the start
 * scene can be checked only once the catalogue is in.
 */
using Zell.Engine.Core;

namespace Zell;

/// <summary>Makes a runtime into the game: services, the scene catalogue and the first scenes.</summary>
public static class GameBoot
{
    public static Runtime Create(GameOptions options)
    {
        var runtime = new Runtime(options.Seed);
        runtime.Services.Register(new DataFolder(options.DataDirectory));
        runtime.Services.Register(options);
        GameLayers.Register(runtime.Physics.Layers);
        var platform = options.PlatformService?.Invoke(runtime) ?? DesktopOrvanaService.ForThisMachine(runtime);
        runtime.Services.Register<IOrvanaService>(platform);
        if (platform is IFrameSystem frameSystem) runtime.AddSystem(frameSystem);
        var analytics = options.AnalyticsService?.Invoke(runtime) ?? DesktopAnalyticsService.ForDataFolder(runtime, options.AnalyticsCollector);
        runtime.Services.Register(analytics);
        if (analytics is IFrameSystem analyticsSystem) runtime.AddSystem(analyticsSystem);
        SceneCatalog.RegisterAll(runtime.Scenes);
        var start = options.StartScene ?? SceneCatalog.FirstScene;
        // Checked before any load is requested, so an unknown name leaves no scene pending.
        if (!runtime.Scenes.IsRegistered(start))
            throw new ArgumentException($"Unknown scene '{start}'. Known scenes: {string.Join(", ", SceneCatalog.Names)}.");
        runtime.Scenes.LoadSceneAsync(SceneCatalog.GlobalScene);
        if (start != SceneCatalog.GlobalScene) runtime.Scenes.LoadSceneAsync(start);
        return runtime;
    }
}
