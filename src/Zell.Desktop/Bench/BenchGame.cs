using System.Diagnostics;
using Microsoft.Xna.Framework;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Desktop.Bench;

/// <summary>
/// Renders a scene as fast as the machine allows (no vertical sync, no fixed step) and times each
/// frame: the whole frame, the runtime's update and the rendering. Frames are drawn as the game
/// draws them (the next frame simulated while the driver draws the world); the drawing effect is
/// measured first, then the shader-free passes on the same scene.
/// </summary>
public sealed class BenchGame : Game
{
    public const int WarmUpFrames = 60;
    public const int MeasuredFrames = 600;

    private readonly Runtime runtime;
    private readonly Stopwatch clock = new();
    private DrawListRenderer? renderer;
    private BenchPath? path;
    private double lastFrameStart = -1;
    private int frame;
    private readonly FirstFrame firstFrame;
    private bool simulated;
    private readonly bool profile;

    /// <param name="firstFrame">The runtime's first frame, started before the window.</param>
    /// <param name="profile">Also time each phase of drawing (which stops the frames overlapping with the driver).</param>
    public BenchGame(Runtime runtime, FirstFrame firstFrame, bool profile = false)
    {
        this.runtime = runtime;
        this.firstFrame = firstFrame;
        this.profile = profile;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DesktopGame.StartWidth,
            PreferredBackBufferHeight = DesktopGame.StartHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "Zell bench";
    }

    /// <summary>The measured ways of drawing, in the order they ran.</summary>
    public List<BenchPath> Paths { get; } = new();

    /// <summary>Seconds from the start of the process to the first presented frame.</summary>
    public double? FirstFrameSeconds { get; private set; }

    protected override void LoadContent()
    {
        Begin(allowEffect: true);
        clock.Start();
    }

    private void Begin(bool allowEffect)
    {
        renderer?.Dispose();
        renderer = new DrawListRenderer(GraphicsDevice, allowEffect);
        path = new BenchPath(renderer.UsesEffect ? "drawing effect" : "shader-free", renderer.Description)
        {
            Profile = profile ? new FrameProfile() : null,
        };
        renderer.Profile = path.Profile;
        Paths.Add(path);
        frame = 0;
        lastFrameStart = -1;
    }

    protected override void Update(GameTime gameTime)
    {
        if (!simulated) firstFrame.Wait();
        simulated = true;
        var pp = GraphicsDevice.PresentationParameters;
        runtime.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var p = path!;
        if (p.Profile is { } phases) phases.Recording = frame >= WarmUpFrames;
        var start = clock.Elapsed.TotalMilliseconds;
        if (frame > WarmUpFrames) p.Frames.Add(start - lastFrameStart);
        lastFrameStart = start;
        renderer!.Submit(runtime.DrawList);
        var updateStart = clock.Elapsed.TotalMilliseconds;
        runtime.RunFrame(FirstFrame.Seconds, InputSnapshot.Empty);
        var updateEnd = clock.Elapsed.TotalMilliseconds;
        renderer.Finish();
        if (frame >= WarmUpFrames)
        {
            p.Updates.Add(updateEnd - updateStart);
            p.Renders.Add(clock.Elapsed.TotalMilliseconds - start - (updateEnd - updateStart));
        }
        p.DrawCalls = renderer.DrawCalls;
        p.Passes = runtime.DrawList.Passes.Count;
        p.WorldQuads = runtime.DrawList.World.Count;
        frame++;
        if (p.Frames.Count >= MeasuredFrames)
        {
            if (renderer.UsesEffect) Begin(allowEffect: false);
            else Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        path?.Profile?.Mark("present");
        FirstFrameSeconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) renderer?.Dispose();
        base.Dispose(disposing);
    }
}
