using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Areas;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Walks;

/// <summary>
/// The game booted headless with the three walks built as the game builds them, the game's HUD
/// and girl, and a narrator that records the lines asked of it; the steps after them are empty.
/// </summary>
internal sealed class WalkRig : IDisposable
{
    public static readonly AreaSlots Slots = AreaSlots.Game with
    {
        Voiceover = (scene, _, _) => scene.CreateObject("VoiceoverManager").AddComponent<RecordingVoiceover>().Owner,
    };

    public WalkRig()
    {
        Game = new GameHarness();
        Game.Runtime.Scenes.Register(MorningWalkSceneBuilder.SceneName, scene => MorningWalkSceneBuilder.Build(scene, Slots));
        Game.Runtime.Scenes.Register(NoonWalkSceneBuilder.SceneName, scene => NoonWalkSceneBuilder.Build(scene, Slots));
        Game.Runtime.Scenes.Register(AfternoonWalkSceneBuilder.SceneName, scene => AfternoonWalkSceneBuilder.Build(scene, Slots));
        Game.StepUntil(() => Globals.GetInstance(Game.Runtime) is not null, 10, "the global scene");
        foreach (var (name, _) in Globals.sceneOrder)
            if (!SceneCatalog.Names.Contains(name)) Game.Runtime.Scenes.Register(name, _ => { });
    }

    public GameHarness Game { get; }

    public Globals Globals => Globals.GetInstance(Game.Runtime)!;

    public Scene Scene => Game.Runtime.Scenes.LoadedScenes.First(s => s.Name != SceneCatalog.GlobalScene);

    public PlayerController Girl => Scene.FindComponent<PlayerController>()!;

    public RecordingVoiceover Narrator => Scene.FindComponent<RecordingVoiceover>()!;

    public float X => Girl.Owner.GetX();

    /// <summary>Loads a step of the day and steps until its fade-in has ended.</summary>
    public T Enter<T>(int step) where T : WaterLevel
    {
        Globals.currSessionData.currSceneIndex = step;
        var name = Globals.sceneOrder[step].sceneName;
        Game.Runtime.Scenes.LoadSceneAsync(name);
        Game.StepUntil(() => Game.Runtime.Scenes.GetSceneByName(name)?.FindComponent<T>() is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0.7f },
            240, name + " playing");
        return Game.Runtime.Scenes.GetSceneByName(name)!.FindComponent<T>()!;
    }

    /// <summary>Holds a walk key until the condition holds.</summary>
    public void WalkUntil(int dir, Func<bool> done, string what) => WalkUntil(Game, dir, done, what);

    public static void WalkUntil(GameHarness game, int dir, Func<bool> done, string what)
    {
        var key = dir > 0 ? Key.Right : Key.Left;
        game.Host.Input.PressKey(key);
        game.StepUntil(done, 60 * 40, what);
        game.Host.Input.ReleaseKey(key);
        game.Step();
    }

    /// <summary>At an arrow: holds the jump key for <paramref name="frames"/>, lets go and waits until she has landed.</summary>
    public void ChargeAndJump(int frames)
    {
        Game.StepUntil(() => Girl.currAnimationState == PlayerAnimationState.STARTING_JUMP, 60 * 20, "at the arrow");
        Game.Step(40);
        Game.Host.Input.PressKey(Key.Space);
        Game.Step(frames);
        Game.Host.Input.ReleaseKey(Key.Space);
        Game.StepUntil(() => Girl.currAnimationState == PlayerAnimationState.JUMPING, 60, "jumping");
        Game.StepUntil(() => Girl.IsFullControlState(), 240, "landed");
    }

    public void Dispose() => Game.Dispose();
}
