using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Areas;
using Zell.Game.Tests.Walks;

namespace Zell.Game.Tests.Harness;

/// <summary>
/// The game booted headless with one area and the microgames it leaves for built as the game
/// builds them, a narrator that records the lines asked of it, and empty scenes for the steps not
/// built yet. Music is off unless asked for: a headless game composes each piece on the spot.
/// </summary>
internal abstract class BuiltAreaRig : IDisposable
{
    private readonly string areaScene;

    protected BuiltAreaRig(bool music, string areaScene, params (string Name, Action<Scene, AreaSlots> Build)[] scenes)
    {
        this.areaScene = areaScene;
        Game = new GameHarness();
        foreach (var (name, build) in scenes) Game.Runtime.Scenes.Register(name, scene => build(scene, WalkRig.Slots));
        Game.StepUntil(() => Globals.GetInstance(Game.Runtime) is not null, 10, "the global scene");
        Globals.DEBUG_DISABLE_MUSIC = !music;
        foreach (var (name, _) in Globals.sceneOrder)
            if (!SceneCatalog.Names.Contains(name)) Game.Runtime.Scenes.Register(name, _ => { });
    }

    public GameHarness Game { get; }

    public Globals Globals => Globals.GetInstance(Game.Runtime)!;

    public Globals.SessionData Session => Globals.currSessionData;

    public Scene? SceneNamed(string name) => Game.Runtime.Scenes.GetSceneByName(name);

    public PlayerController Girl => SceneNamed(areaScene)!.FindComponent<PlayerController>()!;

    public float X => Girl.Owner.GetX();

    public RecordingVoiceover Narrator(string scene) => SceneNamed(scene)!.FindComponent<RecordingVoiceover>()!;

    public void WalkUntil(int dir, Func<bool> done, string what) => WalkRig.WalkUntil(Game, dir, done, what);

    public void Dispose() => Game.Dispose();

    /// <summary>Enters a step of the day in the area; on the way home the good water is already collected.</summary>
    protected T EnterArea<T>(int step) where T : WaterLevel
    {
        Session.currSceneIndex = step;
        Session.collectedGoodWater = step > 13;
        Game.Runtime.Scenes.LoadSceneAsync(areaScene);
        return WaitForPlay<T>(areaScene);
    }

    /// <summary>Enters a microgame straight, as the area's visit of that step leaves for it.</summary>
    protected T EnterMicrogame<T>(string scene, int step) where T : WaterLevel
    {
        Session.currSceneIndex = step;
        Game.Runtime.Scenes.LoadSceneAsync(scene);
        return WaitForPlay<T>(scene);
    }

    protected T WaitForPlay<T>(string scene) where T : WaterLevel
    {
        Game.StepUntil(() => SceneNamed(scene)?.FindComponent<T>() is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0.05f },
            60 * 20, scene + " playing");
        return SceneNamed(scene)!.FindComponent<T>()!;
    }
}
