using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Reliability;

/// <summary>The game started headless on a data folder, the way a player's launch starts it, up to the global scene.</summary>
internal sealed class HeadlessGame
{
    public const string CounterKey = "RELIABILITY_COUNTER_INT";

    public HeadlessGame(string dataDirectory, int settleFrames = 5)
    {
        Runtime = GameBoot.Create(new GameOptions { DataDirectory = dataDirectory, Headless = true, StartScene = SceneCatalog.GlobalScene });
        Host = new HeadlessHost(Runtime);
        if (!Host.StepUntil(() => Globals.GetInstance(Runtime) is not null, 10))
            throw new InvalidOperationException("the global scene did not load");
        Host.Step(settleFrames);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public Globals Globals => Globals.GetInstance(Runtime)!;

    public SaveManager Saves => SaveManager.GetInstance(Runtime)!;
}
