using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Game.Tests.Harness;

/// <summary>
/// The game booted headless with a fresh data folder and the options' own host services (user
/// "Player", language en-US, recorded haptics and web pages), so nothing of the test machine
/// shows. Tests step frames (never wall-clock time) and drive the pointer the way a player does.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly bool ownsDataDirectory;

    public GameHarness(string? startScene = null, ulong seed = 1, string? dataDirectory = null,
        Func<Runtime, IOrvanaService>? platformService = null, Func<Runtime, IAnalyticsService>? analyticsService = null,
        int? startStep = null)
    {
        ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "zell-test-" + Path.GetRandomFileName());
        Runtime = GameBoot.Create(new GameOptions
        {
            DataDirectory = DataDirectory,
            Seed = seed,
            StartScene = startStep is null ? startScene ?? SceneCatalog.GlobalScene : null,
            StartStep = startStep,
            Headless = true,
            PlatformService = platformService,
            // Consent is not asked unless a test wants the question, so no prompt covers the scene under test.
            AnalyticsService = analyticsService ?? (_ => new RecordingAnalyticsService()),
        });
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public string DataDirectory { get; }

    public long Frame => Runtime.Time.FrameCount;

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / HeadlessHost.FrameSeconds));

    /// <summary>Steps until the condition holds; fails the test when the frame budget runs out first.</summary>
    public void StepUntil(Func<bool> condition, int frameBudget, string what)
    {
        var start = Frame;
        if (!Host.StepUntil(condition, frameBudget))
            Assert.Fail($"{what}: not reached within {frameBudget} frames (frames {start}..{Frame}). Errors: {string.Join("; ", Runtime.Errors)}");
    }

    public void StepUntilSceneLoaded(string scene, int frameBudget = 120) =>
        StepUntil(() => Runtime.Scenes.IsLoaded(scene), frameBudget, $"scene {scene} loaded");

    // ---- pointer, in screen pixels with the origin at the bottom-left ----

    public void Press(Vector2 screen)
    {
        Host.Input.MovePointer(screen);
        Host.Input.PressPointer();
        Step();
    }

    public void Release()
    {
        Host.Input.ReleasePointer();
        Step();
    }

    /// <summary>Presses, keeps the pointer down for the given frames, then releases.</summary>
    public void Hold(Vector2 screen, int frames)
    {
        Press(screen);
        Step(Math.Max(0, frames - 1));
        Release();
    }

    public void Tap(Vector2 screen) => Hold(screen, 1);

    /// <summary>Presses at one point, moves evenly to another over the given frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Release();
    }

    /// <summary>A quick flick: a drag over a few frames.</summary>
    public void Swipe(Vector2 from, Vector2 to) => Drag(from, to, 6);

    // ---- pointer at world points, through the main camera as a player sees them ----

    public Vector2 WorldToScreen(Vector2 world)
    {
        var camera = Runtime.Drawing.MainCamera ?? throw new InvalidOperationException("No camera: world points need a main camera.");
        return camera.WorldToScreen(world);
    }

    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

    public void HoldWorld(Vector2 world, int frames) => Hold(WorldToScreen(world), frames);

    public void DragWorld(Vector2 from, Vector2 to, int frames) => Drag(WorldToScreen(from), WorldToScreen(to), frames);

    public void SwipeWorld(Vector2 from, Vector2 to) => Swipe(WorldToScreen(from), WorldToScreen(to));

    public void AssertNoErrors() =>
        Assert.True(Runtime.Errors.Count == 0, "runtime errors:\n" + string.Join("\n", Runtime.Errors));

    public void Dispose()
    {
        if (ownsDataDirectory && Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
    }
}
