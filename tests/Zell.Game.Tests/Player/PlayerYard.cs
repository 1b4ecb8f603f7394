using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Physics;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Player;

/// <summary>
/// The DemoPlayer yard booted headless: the girl, her area stand-in, the crate, the rock and the
/// jump arrow, with helpers to press the pointer at world points and to hold keys and pad buttons.
/// </summary>
public sealed class PlayerYard : IDisposable
{
    public PlayerYard()
    {
        Game = new GameHarness(DemoPlayerSceneBuilder.SceneName);
        Game.StepUntilSceneLoaded(DemoPlayerSceneBuilder.SceneName, 10);
        Game.Step(3);
        var scene = Game.Runtime.Scenes.GetSceneByName(DemoPlayerSceneBuilder.SceneName)!;
        Player = scene.FindComponent<PlayerController>()!;
        Area = scene.FindComponent<DemoPlayerArea>()!;
        Camera = scene.FindComponent<Camera>()!;
        Crate = scene.Find("World/Crate")!.GetComponent<PhysicsBody>()!;
        Pushable = scene.FindComponent<PushablePoint>()!;
        Rock = scene.FindComponent<ThrowableObject>()!;
        Arrow = scene.FindComponent<JumpArrow>()!;
        Sounds = (HapticPlayerSounds)Player.sounds!;
    }

    public GameHarness Game { get; }
    public PlayerController Player { get; }
    public DemoPlayerArea Area { get; }
    public Camera Camera { get; }
    public PhysicsBody Crate { get; }
    public PushablePoint Pushable { get; }
    public ThrowableObject Rock { get; }
    public JumpArrow Arrow { get; }
    public HapticPlayerSounds Sounds { get; }

    public Globals.SessionData Session => Globals.GetInstance(Game.Runtime)!.currSessionData;

    public float X => Player.Owner.GetX();

    public string Animation => Player.bodyAnimation!.currAnimationName;

    /// <summary>The screen point of a world point; by default high in the sky, where nothing clickable is.</summary>
    public Vector2 Screen(float worldX, float worldY = 4.5f) => Camera.WorldToScreen(new Vector2(worldX, worldY));

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Puts her at a point standing still, facing <paramref name="facing"/>, and lets her settle.</summary>
    public void Place(float x, int facing = 1, float y = DemoPlayerSceneBuilder.GroundY)
    {
        Player.Owner.SetXY(x, y);
        Player.body!.Velocity = Vector2.Zero;
        Player.SetFacing(facing);
        Player.SetCursorToMe(0.05f);
        Step(10);
    }

    public void HoldPointer(float worldX, int frames)
    {
        Game.Host.Input.MovePointer(Screen(worldX));
        Game.Host.Input.PressPointer();
        Step(frames);
    }

    public void ReleasePointer() => Game.Release();

    public void HoldKey(Key key, int frames)
    {
        Game.Host.Input.PressKey(key);
        Step(frames);
        Game.Host.Input.ReleaseKey(key);
        Step();
    }

    public void TapKey(Key key) => HoldKey(key, 1);

    /// <summary>Steps until the condition holds, failing with what was awaited and her state.</summary>
    public void Until(Func<bool> condition, int frames, string what) =>
        Game.StepUntil(condition, frames, $"{what} (state {Player.currAnimationState}, x {X:0.00}, anim {Animation})");

    public void Dispose() => Game.Dispose();
}
