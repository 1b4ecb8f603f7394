using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Walks;

namespace Zell.Game.Tests.Hyena;

/// <summary>
/// The game booted headless with the hyena ground built as the game builds it, a narrator that
/// records its lines, and empty scenes for the steps not built yet. Music is off.
/// </summary>
internal sealed class HyenaRig : IDisposable
{
    public const int WayOut = 5, WayHome = 21;

    public HyenaRig()
    {
        Game = new GameHarness();
        Game.Runtime.Scenes.Register(HyenaSceneBuilder.SceneName, scene => HyenaSceneBuilder.Build(scene, WalkRig.Slots));
        Game.StepUntil(() => Globals.GetInstance(Game.Runtime) is not null, 10, "the global scene");
        Globals.DEBUG_DISABLE_MUSIC = true;
        foreach (var (name, _) in Globals.sceneOrder)
            if (!SceneCatalog.Names.Contains(name)) Game.Runtime.Scenes.Register(name, _ => { });
    }

    public GameHarness Game { get; }

    public Globals Globals => Globals.GetInstance(Game.Runtime)!;

    public Scene Scene => Game.Runtime.Scenes.GetSceneByName(HyenaSceneBuilder.SceneName)!;

    public PlayerController Girl => Scene.FindComponent<PlayerController>()!;

    public float X => Girl.Owner.GetX();

    public LevelHyena2 Enter(int step)
    {
        Globals.currSessionData.currSceneIndex = step;
        Globals.currSessionData.collectedGoodWater = step > 13;
        Game.Runtime.Scenes.LoadSceneAsync(HyenaSceneBuilder.SceneName);
        return WaitForPlay();
    }

    public LevelHyena2 WaitForPlay()
    {
        Game.StepUntil(() => Game.Runtime.Scenes.GetSceneByName(HyenaSceneBuilder.SceneName)?.FindComponent<LevelHyena2>()
            is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0.05f }, 60 * 20, "the hyena ground playing");
        return Scene.FindComponent<LevelHyena2>()!;
    }

    /// <summary>Puts her down at <paramref name="x"/>, standing still.</summary>
    public void PlaceGirl(float x)
    {
        Girl.Owner.Position = new Vector2(x, Girl.Owner.Position.Y);
        Girl.SetCursorToMe(0f);
        Game.Step(2);
    }

    public void WalkUntil(int dir, Func<bool> done, string what) => WalkRig.WalkUntil(Game, dir, done, what);

    /// <summary>Holds a walk key until the condition holds, allowing for a crouched walk's slow pace.</summary>
    public void CreepUntil(Func<bool> done, string what)
    {
        Game.Host.Input.PressKey(Key.Right);
        Game.StepUntil(done, 60 * 120, what);
        Game.Host.Input.ReleaseKey(Key.Right);
        Game.Step();
    }

    public void TapKey(Key key)
    {
        Game.Host.Input.PressKey(key);
        Game.Step();
        Game.Host.Input.ReleaseKey(key);
        Game.Step(2);
    }

    public void Crouch()
    {
        TapKey(Key.Down);
        Game.StepUntil(() => Girl is { isSneaking: true } g && g.IsFullControlState(), 120, "crouched");
    }

    /// <summary>Drops the rock onto the waiting hyena, as a throw that lands there would.</summary>
    public void DropRockOnWaitingHyena()
    {
        var rock = Scene.FindComponent<ThrowableObject>()!;
        rock.Owner.Position = new Vector2(HyenaSceneBuilder.WaitingHyenaX, 0.3f);
        Game.StepUntil(() => Scene.FindComponent<LevelHyena2>()!.frontHyenaScaredByRock, 60, "the hyena hit");
    }

    public void Dispose() => Game.Dispose();
}
