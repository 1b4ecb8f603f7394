using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Game.Tests.Core;

/// <summary>The game booted headless on a data folder, stepped until the global scene is up; log lines are kept.</summary>
internal sealed class BootedGame : IDisposable
{
    private readonly TempFolder? ownFolder;

    public BootedGame(string? dataDirectory = null, Action<Runtime>? beforeFirstFrame = null,
        Func<Runtime, IOrvanaService>? platformService = null, Func<Runtime, IAnalyticsService>? analyticsService = null)
    {
        if (dataDirectory is null)
        {
            ownFolder = new TempFolder();
            dataDirectory = ownFolder.Path;
        }
        DataDirectory = dataDirectory;
        Runtime = GameBoot.Create(new GameOptions { DataDirectory = dataDirectory, Headless = true, StartScene = SceneCatalog.GlobalScene, PlatformService = platformService,
            AnalyticsService = analyticsService ?? (_ => new RecordingAnalyticsService()) });
        Runtime.Log.LineWritten += (_, line) => Lines.Add(line);
        beforeFirstFrame?.Invoke(Runtime);
        Host = new HeadlessHost(Runtime);
        Assert.True(Host.StepUntil(() => Globals.GetInstance(Runtime) is not null, 10), "the global scene did not load");
    }

    public string DataDirectory { get; }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public List<string> Lines { get; } = new();

    public Globals Globals => Globals.GetInstance(Runtime)!;

    /// <summary>The analytics client when it is the recording one.</summary>
    public RecordingAnalyticsService? Analytics => Runtime.Services.Get<IAnalyticsService>() as RecordingAnalyticsService;

    public SaveManager Saves => SaveManager.GetInstance(Runtime)!;

    /// <summary>The record in a file of the data folder, read the way the game reads it.</summary>
    public SaveDictionary? ReadFile(string name) => Saves.Load(name);

    public void Dispose() => ownFolder?.Dispose();
}
