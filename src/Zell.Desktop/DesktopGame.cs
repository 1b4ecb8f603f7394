using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Platform;

namespace Zell.Desktop;

/// <summary>
/// The window: feeds device input and frame time to the runtime, renders its draw list and
/// optionally saves the last frame as a PNG. Each frame's world goes to the driver before the
/// next frame is simulated, so both run at the same time; the frame's passes and UI follow.
/// </summary>
public sealed class DesktopGame : Game
{
    private readonly Runtime runtime;
    private readonly int? frameLimit;
    private readonly string? screenshotPath;
    private readonly GraphicsDeviceManager graphics;
    private readonly MonoGameInput input = new();
    private DrawListRenderer? renderer;
    private readonly IAudioSink? audio;
    private int framesDrawn;
    private bool fullscreenKeyWasDown;
    private readonly WindowSettings windowSettings;
    private readonly FirstFrame firstFrame;
    private bool simulated;
    private TimeSpan unsimulated;

    private readonly AutoPlayer? player;

    /// <summary>The window's size in pixels when it opens.</summary>
    public const int StartWidth = 1280, StartHeight = 720;

    /// <param name="firstFrame">The runtime's first frame, started before the window (see <see cref="FirstFrame"/>).</param>
    public DesktopGame(Runtime runtime, FirstFrame firstFrame, int? frameLimit, string? screenshotPath, AutoPlayer? player = null)
    {
        this.runtime = runtime;
        this.firstFrame = firstFrame;
        this.player = player;
        this.frameLimit = frameLimit;
        this.screenshotPath = screenshotPath;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = StartWidth,
            PreferredBackBufferHeight = StartHeight,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zell";
        Window.TextInput += (_, e) => input.OnTextInput(e.Character);
        Window.KeyDown += (_, e) => input.OnKey(e.Key, pressed: true);
        Window.KeyUp += (_, e) => input.OnKey(e.Key, pressed: false);
        windowSettings = new WindowSettings(graphics, Window);
        // The sound output joins after the first frame, which runs on a worker while the window starts.
        audio = firstFrame.HeldSink;
    }

    /// <summary>0 after a clean run, 1 when the game reported errors or the screenshot failed.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        renderer = new DrawListRenderer(GraphicsDevice);
        if (!WindowIcon.Apply(Window.Handle)) runtime.Log.Info("The window keeps the system's icon.");
    }

    protected override void Update(GameTime gameTime)
    {
        if (!simulated) StartAfterFirstFrame();
        ApplyFrameRate();
        var bounds = GraphicsDevice.PresentationParameters;
        runtime.Screen.Resize(bounds.BackBufferWidth, bounds.BackBufferHeight);
        var keyboard = Keyboard.GetState();
        var fullscreenDown = keyboard.IsKeyDown(Keys.F11);
        var toggle = fullscreenDown && !fullscreenKeyWasDown;
        fullscreenKeyWasDown = fullscreenDown;
        if (runtime.Services.Get<HostDisplay>() is { } display) windowSettings.Update(display, IsActive || frameLimit is not null, toggle);
        else if (toggle) graphics.ToggleFullScreen();

        // Every frame after the first is simulated while the frame before it is drawn, with the
        // time that passed in the tick before.
        unsimulated += gameTime.ElapsedGameTime;
        base.Update(gameTime);
    }

    /// <summary>Waits for the first frame, then gives the runtime its sound output.</summary>
    private void StartAfterFirstFrame()
    {
        firstFrame.Wait();
        simulated = true;
        runtime.Log.Info(renderer!.Description);
        runtime.Audio.Sink = audio;
        if (runtime.QuitRequested) Exit();
    }

    private void Simulate(KeyboardState keyboard, TimeSpan elapsed)
    {
        var active = IsActive || frameLimit is not null;
        if (!active) input.Discard();
        var snapshot = active ? input.Read(keyboard, Mouse.GetState(), runtime.Screen.Height) : InputSnapshot.Empty;
        runtime.RunFrame((float)elapsed.TotalSeconds, snapshot);
        if (runtime.QuitRequested || player?.Outcome is not null) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        framesDrawn++;
        var last = frameLimit is { } limit && framesDrawn >= limit;
        // The last frame of a screenshot run is drawn off screen: the window's first frames may
        // not cover the whole window yet, a render target always does.
        if (last && screenshotPath is not null) SaveScreenshot(screenshotPath);
        else if (last) renderer!.Render(runtime.DrawList);
        else
        {
            renderer!.Submit(runtime.DrawList);
            Simulate(Keyboard.GetState(), unsimulated);
            unsimulated = TimeSpan.Zero;
            renderer.Finish();
        }
        if (last)
        {
            if (runtime.Errors.Count > 0) ExitCode = 1;
            Exit();
        }
        base.Draw(gameTime);
    }

    private void ApplyFrameRate()
    {
        var rate = runtime.Time.TargetFrameRate;
        var wanted = TimeSpan.FromSeconds(1.0 / (rate > 0 ? rate : 60));
        if (TargetElapsedTime != wanted) TargetElapsedTime = wanted;
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var pp = GraphicsDevice.PresentationParameters;
            using var texture = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
            renderer!.Render(runtime.DrawList, texture);
            GraphicsDevice.SetRenderTarget(null);
            using var file = File.Create(path);
            texture.SaveAsPng(file, pp.BackBufferWidth, pp.BackBufferHeight);
            Console.Error.WriteLine($"Zell: screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Zell: could not save the screenshot: {e.Message}");
            ExitCode = 1;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            renderer?.Dispose();
            (audio as IDisposable)?.Dispose();
            input.Dispose();
        }
        base.Dispose(disposing);
    }
}
