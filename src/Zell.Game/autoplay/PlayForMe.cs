using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// "Play this part for me": the built-in player plays the scene the player is in, through the
/// same input path, until the scene is left (the area's exit, the microgame's end) and then hands
/// back. Any press, key, button or stick of the player's own takes control back at once, and
/// that input goes to the game on the same frame.
/// </summary>
public sealed class PlayForMe : IInputSource
{
    /// <summary>A stick pushed further than this is the player steering.</summary>
    public const float STICK_DEAD_ZONE = 0.3f;

    private readonly Scene scene;
    private readonly AutoplayView view;
    private readonly AutoplayHands hands = new();
    private readonly IAutoplayStrategy strategy;

    private PlayForMe(Runtime runtime, Scene scene)
    {
        this.scene = scene;
        var globals = Globals.GetInstance(runtime);
        view = new AutoplayView(runtime)
        {
            Scene = scene,
            Visit = globals is not null && globals.IsAreaScene(scene.Name) ? globals.GetCurrVisitID() : -1,
        };
        strategy = AutoplayCatalog.For(view);
    }

    /// <summary>Starts playing the given scene for the player, from the next frame on.</summary>
    public static PlayForMe Start(Runtime runtime, Scene scene)
    {
        var player = new PlayForMe(runtime, scene);
        runtime.InputSource = player;
        runtime.Log.Info($"Playing {scene.Name} for the player.");
        return player;
    }

    /// <summary>The built-in player is playing for the player in this runtime.</summary>
    public static bool IsPlaying(Runtime runtime) => runtime.InputSource is PlayForMe;

    public InputSnapshot NextInput(Runtime runtime, InputSnapshot device)
    {
        if (PlayerActed(device) || !scene.IsLoaded)
        {
            runtime.InputSource = null;
            runtime.Log.Info(scene.IsLoaded ? "The player took control back." : $"Handed back after {scene.Name}.");
            return device;
        }
        view.FramesInScene++;
        strategy.Play(view, hands);
        return hands.NextFrame();
    }

    /// <summary>A press, key, button or stick push of the player's own this frame.</summary>
    public static bool PlayerActed(InputSnapshot device) =>
        device.Pointer.Down || device.KeysDown.Count > 0 || device.Gamepad.ButtonsDown.Count > 0
        || device.Gamepad.LeftStick.Length() > STICK_DEAD_ZONE || device.Gamepad.RightStick.Length() > STICK_DEAD_ZONE
        || device.Touches.Any(t => t.Phase == TouchPhase.Began);
}
