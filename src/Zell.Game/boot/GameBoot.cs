/*
 * Turns GameOptions into a Runtime with its first scenes requested. Create registers the data
 * folder and options first, then the host services, so the platform and analytics factories that
 * follow receive a runtime that already holds them. The scene catalogue is registered before the
 * start scene is chosen, because StepScene and the final check both ask IsRegistered. StepScene
 * also leaves a handler on SceneLoaded that sets up the playthrough once the global scene has
 * loaded.
 */
using Zell.Engine.Core;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>Makes a runtime into the game: host services, the scene catalogue and the first scenes.</summary>
public static class GameBoot
{
    public static Runtime Create(GameOptions options)
    {
        var runtime = new Runtime(options.Seed);
        runtime.Services.Register(new DataFolder(options.DataDirectory));
        runtime.Services.Register(options);
        RegisterHostServices(runtime, options);
        GameLayers.Register(runtime.Physics.Layers);
        var platform = options.PlatformService?.Invoke(runtime) ?? DesktopOrvanaService.FromOptions(runtime, options);
        runtime.Services.Register<IOrvanaService>(platform);
        if (platform is IFrameSystem frameSystem) runtime.AddSystem(frameSystem);
        var analytics = options.AnalyticsService?.Invoke(runtime) ?? DesktopAnalyticsService.ForDataFolder(runtime, options.AnalyticsCollector);
        runtime.Services.Register(analytics);
        if (analytics is IFrameSystem analyticsSystem) runtime.AddSystem(analyticsSystem);
        SceneCatalog.RegisterAll(runtime.Scenes);
        // StartStep wins over StartScene when both are set; with neither, FirstScene opens.
        var start = options.StartStep is { } step ? StepScene(runtime, step) : options.StartScene ?? SceneCatalog.FirstScene;
        if (DevelopmentCatalog.Contains(start)) DevelopmentCatalog.RegisterAll(runtime.Scenes);
        if (!runtime.Scenes.IsRegistered(start))
            throw new ArgumentException($"Unknown scene '{start}'. Known scenes: {string.Join(", ", SceneCatalog.Names.Concat(DevelopmentCatalog.Names))}.");
        runtime.Scenes.LoadSceneAsync(SceneCatalog.GlobalScene);
        if (start != SceneCatalog.GlobalScene) runtime.Scenes.LoadSceneAsync(start);
        return runtime;
    }

    /// <summary>
    /// The scene a chapter button of that step opens: the intro for the first step, else the
    /// step's area, entered in a new playthrough that stands on that step.
    /// </summary>
    private static string StepScene(Runtime runtime, int step)
    {
        var order = Globals.BuildSceneOrder();
        // With 12 steps in the order, 0 to 11 pass and 12 throws.
        if (step < 0 || step >= order.Count) throw new ArgumentException($"There is no step {step}; the day has steps 0 to {order.Count - 1}.");
        if (step == 0) return SceneNames.IntroStoryShort;
        var scene = order[step].sceneName;
        if (!runtime.Scenes.IsRegistered(scene)) throw new ArgumentException($"Step {step} ({scene}) is not in this build yet.");
        void OnLoaded(Engine.Scenes.Scene loaded)
        {
            // Loads of other scenes are ignored, and if Globals is not there yet the handler stays
            // attached for a later load of the global scene.
            if (loaded.Name != SceneCatalog.GlobalScene || Globals.GetInstance(runtime) is not { } globals) return;
            // Detached after the first success, so a later load of the global scene does not start
            // another session.
            runtime.Scenes.SceneLoaded -= OnLoaded;
            globals.StartNewSession();
            // Set after StartNewSession, so the step lands in the session that call leaves
            // current.
            globals.currSessionData.currSceneIndex = step;
        }
        // Attached here, before Create requests the global scene, so that load is not missed.
        runtime.Scenes.SceneLoaded += OnLoaded;
        return scene;
    }

    private static void RegisterHostServices(Runtime runtime, GameOptions options)
    {
        runtime.Services.Register<ISystemLanguage>(new FixedSystemLanguage(options.SystemLanguage));
        runtime.Services.Register<IHaptics>(options.Haptics?.Invoke(runtime) ?? new RecordingHaptics());
        runtime.Services.Register<IWebPageOpener>(options.WebPageOpener?.Invoke(runtime) ?? new RecordingWebPageOpener(new WebAddressPolicy([]), runtime.Log));
        runtime.Audio.Sink = options.AudioSink?.Invoke(runtime);
        runtime.Audio.RenderOnWorkerThreads = !options.Headless;
    }
}
