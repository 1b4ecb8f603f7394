using System.Globalization;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Areas;

/// <summary>
/// The game booted headless with the test area standing in for two areas of the day:
/// "MorningWalkScene" (steps 3 and 23) and, with its death pit, "DownMountainScene" (steps 4 and 22);
/// "WideshotMorning" (step 2) and "WideshotAfternoon" (step 14) are wide shots over the same ground;
/// "StreamScene2" and "GardenScene3" are the test area under their names.
/// Analytics are recorded; the platform service never pauses the game.
/// </summary>
internal sealed class AreaRig : IDisposable
{
    public const string PlainArea = "MorningWalkScene";
    public const string PitArea = "DownMountainScene";

    public const string MorningWideshot = "WideshotMorning";
    public const string AfternoonWideshot = "WideshotAfternoon";

    /// <summary>Areas with their own saving rules, also played on the test ground.</summary>
    public static readonly string[] OtherAreas = ["StreamScene2", "GardenScene3"];

    /// <param name="wideshotData">Level data of the wide shots beyond their time of day.</param>
    public AreaRig(string? dataDirectory = null, Action<WideshotLevel>? wideshotData = null)
    {
        Harness = new GameHarness(dataDirectory: dataDirectory);
        Runtime.Scenes.Register(SceneCatalog.GlobalScene, scene =>
        {
            GlobalSceneBuilder.Build(scene, manager => manager.DEBUG_DISABLE_ORVANA = true);
        });
        Runtime.Scenes.Register(PlainArea, scene => TestArea.Build(scene, withDeathPit: false));
        Runtime.Scenes.Register(PitArea, scene => TestArea.Build(scene, withDeathPit: true));
        foreach (var name in OtherAreas) Runtime.Scenes.Register(name, scene => TestArea.Build(scene, withDeathPit: false));
        Runtime.Scenes.Register(MorningWideshot, scene => TestArea.BuildWideshot(scene, Globals.DayState.MORNING, wideshotData));
        Runtime.Scenes.Register(AfternoonWideshot, scene => TestArea.BuildWideshot(scene, Globals.DayState.AFTERNOON, wideshotData));
        Harness.StepUntil(() => Globals.GetInstance(Runtime) is not null, 10, "the global scene");
    }

    public GameHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public RecordingAnalyticsService Analytics => Harness.Runtime.Services.Get<IAnalyticsService>() as RecordingAnalyticsService
        ?? throw new InvalidOperationException("The harness records analytics.");

    /// <summary>Chapter events in order, such as "started 3" or "completed 3 12.5", with the step index the game reported.</summary>
    public List<string> Chapters => Analytics.Events.Select(ChapterLine).OfType<string>().ToList();

    private static string? ChapterLine((string Name, IReadOnlyList<AnalyticsParameter> Parameters) e)
    {
        object Value(string name) => e.Parameters.First(p => p.Name == name).Value;
        return e.Name switch
        {
            "chapter_started_b" => $"started {(int)Value("chapter_index") - 1}",
            "chapter_completed" => $"completed {(int)Value("chapter_index") - 1} {((float)Value("completion_time")).ToString(CultureInfo.InvariantCulture)}",
            "game_completed" => "game completed",
            _ => null,
        };
    }

    public PimAudioManager Music => Globals.zellAudio!;

    public Globals Globals => Globals.GetInstance(Runtime)!;

    public Globals.SessionData Session => Globals.currSessionData;

    public TestAreaLevel Level => Find<TestAreaLevel>()!;

    public StandInGirl Girl => Find<StandInGirl>()!;

    public RecordingAreaHud Hud => Find<RecordingAreaHud>()!;

    public RecordingVoiceover Voiceover => Find<RecordingVoiceover>()!;

    public ZellCamera Camera => Level.mainCamera!;

    /// <summary>Makes a step of the day current, loads its area and steps until its fade-in has ended.</summary>
    public TestAreaLevel EnterStep(int index) => EnterStep<TestAreaLevel>(index);

    public T EnterStep<T>(int index) where T : WaterLevel
    {
        Session.currSceneIndex = index;
        Runtime.Scenes.LoadSceneAsync(Globals.sceneOrder[index].sceneName);
        return WaitForPlay<T>(Globals.sceneOrder[index].sceneName, null);
    }

    public TestAreaLevel WaitForPlay(string sceneName, TestAreaLevel? previous) => WaitForPlay<TestAreaLevel>(sceneName, previous);

    /// <summary>Steps until a controller of that scene other than <paramref name="previous"/> plays.</summary>
    public T WaitForPlay<T>(string sceneName, T? previous, int frameBudget = 240) where T : WaterLevel
    {
        Harness.StepUntil(() => Find<T>(sceneName) is { } level && level != previous
            && level.state == WaterLevel.LevelState.LEVEL_PLAY && level.levelTimeElapsed > 0f, frameBudget, sceneName + " playing");
        return Find<T>(sceneName)!;
    }

    /// <summary>Taps the ground at a world x, as a player points where the girl should walk.</summary>
    public void PointAt(float worldX) => Harness.TapWorld(new Vector2(worldX, 1f));

    public T? Find<T>(string? sceneName = null) where T : class
    {
        foreach (var scene in Runtime.Scenes.LoadedScenes)
        {
            if (scene.Name == SceneCatalog.GlobalScene || (sceneName is not null && scene.Name != sceneName)) continue;
            if (scene.FindComponent<T>() is { } found) return found;
        }
        return null;
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    public void Dispose() => Harness.Dispose();
}
