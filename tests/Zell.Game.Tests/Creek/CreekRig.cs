using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Areas;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Walks;

namespace Zell.Game.Tests.Creek;

/// <summary>
/// The game booted headless with the creek and the dirty-water microgame built as the game builds
/// them, a narrator that records the lines asked of it, and empty scenes for the steps not built
/// yet. Music is off unless asked for: a headless game composes each piece on the spot.
/// </summary>
internal sealed class CreekRig : IDisposable
{
    public const int WayOut = 6, WayHome = 20;

    public CreekRig(bool music = false)
    {
        Game = new GameHarness();
        Game.Runtime.Scenes.Register(BadWaterSceneBuilder.SceneName, scene => BadWaterSceneBuilder.Build(scene, WalkRig.Slots));
        Game.Runtime.Scenes.Register(DirtyWaterSceneBuilder.SceneName, scene => DirtyWaterSceneBuilder.Build(scene, WalkRig.Slots));
        Game.StepUntil(() => Globals.GetInstance(Game.Runtime) is not null, 10, "the global scene");
        Globals.DEBUG_DISABLE_MUSIC = !music;
        foreach (var (name, _) in Globals.sceneOrder)
            if (!SceneCatalog.Names.Contains(name)) Game.Runtime.Scenes.Register(name, _ => { });
    }

    public GameHarness Game { get; }

    public Globals Globals => Globals.GetInstance(Game.Runtime)!;

    public Globals.SessionData Session => Globals.currSessionData;

    public Scene? SceneNamed(string name) => Game.Runtime.Scenes.GetSceneByName(name);

    public PlayerController Girl => SceneNamed(BadWaterSceneBuilder.SceneName)!.FindComponent<PlayerController>()!;

    public float X => Girl.Owner.GetX();

    public RecordingVoiceover Narrator(string scene) => SceneNamed(scene)!.FindComponent<RecordingVoiceover>()!;

    /// <summary>Enters a step of the day; on the way home the good water is already collected.</summary>
    public LevelBadWater EnterCreek(int step, bool backFromMicrogame = false)
    {
        Session.currSceneIndex = step;
        Session.collectedGoodWater = step > 13;
        Session.beatCurrentMinigame = backFromMicrogame;
        Game.Runtime.Scenes.LoadSceneAsync(BadWaterSceneBuilder.SceneName);
        return WaitForCreek();
    }

    public LevelBadWater WaitForCreek() => WaitForPlay<LevelBadWater>(BadWaterSceneBuilder.SceneName);

    /// <summary>Enters the microgame straight, as the creek's first visit leaves for it.</summary>
    public MicroDirtyWater EnterMicrogame()
    {
        Session.currSceneIndex = WayOut;
        Game.Runtime.Scenes.LoadSceneAsync(DirtyWaterSceneBuilder.SceneName);
        return WaitForMicrogame();
    }

    public MicroDirtyWater WaitForMicrogame() => WaitForPlay<MicroDirtyWater>(DirtyWaterSceneBuilder.SceneName);

    private T WaitForPlay<T>(string scene) where T : WaterLevel
    {
        Game.StepUntil(() => SceneNamed(scene)?.FindComponent<T>() is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0.05f },
            60 * 20, scene + " playing");
        return SceneNamed(scene)!.FindComponent<T>()!;
    }

    public void WalkUntil(int dir, Func<bool> done, string what) => WalkRig.WalkUntil(Game, dir, done, what);

    /// <summary>Walks up to the boulder, takes hold of it and pushes it into the ditch.</summary>
    public void PushBoulderIn(LevelBadWater level)
    {
        WalkUntil(1, () => Girl.FacingClosePushableObject() is not null, "at the boulder");
        Game.Host.Input.PressKey(Key.E);
        Game.StepUntil(() => Girl.currAnimationState == PlayerAnimationState.GRABBING, 120, "holding the boulder");
        WalkUntil(1, () => level.boulder!.GetY() < level.boulderRespawn!.GetY() + 0.02f, "the boulder in the ditch");
        Game.Host.Input.ReleaseKey(Key.E);
        Game.StepUntil(() => Girl.IsFullControlState(), 120, "letting go");
    }

    public List<DirtyWaterRock> Rocks(MicroDirtyWater game) => game.stream!.rocks;

    /// <summary>Drags a rock by <paramref name="by"/> and lets go there.</summary>
    public void DragRock(DirtyWaterRock rock, Vector2 by) => Game.DragWorld(rock.Owner.Position, rock.Owner.Position + by, 10);

    /// <summary>Frees every channel and waits until the can lies in the pool.</summary>
    public void FreeAllChannels(MicroDirtyWater game)
    {
        foreach (var rock in Rocks(game)) DragRock(rock, new Vector2(rock.Owner.GetX() < 0f ? -1.5f : 1.5f, 0.5f));
        Game.StepUntil(() => game.jerryCan!.GetComponent<Engine.Physics.PhysicsBody>()!.Simulated, 60 * 5, "the can in the pool");
        Game.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
