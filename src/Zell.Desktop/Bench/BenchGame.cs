using System.Diagnostics;
using Microsoft.Xna.Framework;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Desktop.Bench;

/// <summary>
/// Renders the bench scene as fast as the machine allows (no vertical sync, no fixed step) and
/// times each frame: the whole frame, the runtime's update and the rendering.
/// </summary>
public sealed class BenchGame : Game
{
    public const int WarmUpFrames = 60;
    public const int MeasuredFrames = 600;

    private readonly Runtime runtime;
    private readonly Stopwatch clock = new();
    private DrawListRenderer? renderer;
    private double lastFrameStart = -1;
    private int frame;

    public BenchGame(Runtime runtime)
    {
        this.runtime = runtime;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "Zell bench";
    }

    public FrameTimes Frames { get; } = new();

    public FrameTimes Updates { get; } = new();

    public FrameTimes Renders { get; } = new();

    public int DrawCalls => renderer?.DrawCalls ?? 0;

    protected override void LoadContent()
    {
        renderer = new DrawListRenderer(GraphicsDevice, runtime.Log);
        clock.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        runtime.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        var start = clock.Elapsed.TotalMilliseconds;
        runtime.RunFrame(1f / 60f, InputSnapshot.Empty);
        if (frame >= WarmUpFrames) Updates.Add(clock.Elapsed.TotalMilliseconds - start);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var start = clock.Elapsed.TotalMilliseconds;
        if (frame > WarmUpFrames) Frames.Add(start - lastFrameStart);
        lastFrameStart = start;
        renderer!.Render(runtime.DrawList);
        if (frame >= WarmUpFrames) Renders.Add(clock.Elapsed.TotalMilliseconds - start);
        frame++;
        if (Frames.Count >= MeasuredFrames) Exit();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) renderer?.Dispose();
        base.Dispose(disposing);
    }
}
