using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Areas;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Walks;

namespace Zell.Game.Tests.Mountain;

/// <summary>
/// The game booted headless with the mountain descent and the argument puzzle built as the game
/// builds them, a narrator that records the lines asked of it, and empty scenes for the steps
/// not built yet. Music is off: a headless game composes each piece on the spot.
/// </summary>
internal sealed class MountainRig : IDisposable
{
    public const int WayOut = 4, WayHome = 22;

    public MountainRig(bool music = false)
    {
        Game = new GameHarness();
        Game.Runtime.Scenes.Register(DownMountainSceneBuilder.SceneName, scene => DownMountainSceneBuilder.Build(scene, WalkRig.Slots));
        Game.Runtime.Scenes.Register(ArgumentMicroSceneBuilder.SceneName, scene => ArgumentMicroSceneBuilder.Build(scene, WalkRig.Slots));
        Game.StepUntil(() => Globals.GetInstance(Game.Runtime) is not null, 10, "the global scene");
        Globals.DEBUG_DISABLE_MUSIC = !music;
        foreach (var (name, _) in Globals.sceneOrder)
            if (!SceneCatalog.Names.Contains(name)) Game.Runtime.Scenes.Register(name, _ => { });
        Game.Runtime.Log.LineWritten += (_, line) => Lines.Add(line);
    }

    public GameHarness Game { get; }

    public Globals Globals => Globals.GetInstance(Game.Runtime)!;

    public Globals.SessionData Session => Globals.currSessionData;

    public List<string> Lines { get; } = new();

    public Scene? SceneNamed(string name) => Game.Runtime.Scenes.GetSceneByName(name);

    public PlayerController Girl => SceneNamed(DownMountainSceneBuilder.SceneName)!.FindComponent<PlayerController>()!;

    public float X => Girl.Owner.GetX();

    public RecordingVoiceover Narrator(string scene) => SceneNamed(scene)!.FindComponent<RecordingVoiceover>()!;

    /// <summary>Enters a step of the day; with <paramref name="home"/> the good water is already collected.</summary>
    public LevelDownMountain EnterDescent(int step)
    {
        Session.currSceneIndex = step;
        Session.collectedGoodWater = step > 13;
        Game.Runtime.Scenes.LoadSceneAsync(DownMountainSceneBuilder.SceneName);
        return WaitForDescent();
    }

    public LevelDownMountain WaitForDescent() => WaitForPlay<LevelDownMountain>(DownMountainSceneBuilder.SceneName);

    /// <summary>Enters the puzzle straight, as the descent's first visit leaves for it.</summary>
    public MicroArgument EnterPuzzle()
    {
        Session.currSceneIndex = WayOut;
        Game.Runtime.Scenes.LoadSceneAsync(ArgumentMicroSceneBuilder.SceneName);
        return WaitForPuzzle();
    }

    public MicroArgument WaitForPuzzle() => WaitForPlay<MicroArgument>(ArgumentMicroSceneBuilder.SceneName);

    private T WaitForPlay<T>(string scene) where T : WaterLevel
    {
        Game.StepUntil(() => SceneNamed(scene)?.FindComponent<T>() is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0.05f },
            60 * 20, scene + " playing");
        return SceneNamed(scene)!.FindComponent<T>()!;
    }

    public void WalkUntil(int dir, Func<bool> done, string what) => WalkRig.WalkUntil(Game, dir, done, what);

    /// <summary>Drags a tile from where it lies to a world point and lets go there.</summary>
    public void DragPiece(PuzzlePiece piece, Vector2 to) => Game.DragWorld(piece.Owner.Position, to, 10);

    /// <summary>Drags a tile onto its own slot and waits until it has slid in.</summary>
    public void Fit(MicroArgument puzzle, PuzzlePiece piece)
    {
        var bubble = puzzle.topBubble!.PieceHasSpotInBubble(piece.listIndex) ? puzzle.topBubble : puzzle.botBubble!;
        DragPiece(piece, bubble.CalcSlotLocation(piece.listIndex) + new Vector2(0.2f, -0.2f));
        Game.StepSeconds(0.5f);
    }

    public List<PuzzlePiece> Pieces(MicroArgument puzzle) =>
        puzzle.Owner.Scene.FindComponents<PuzzlePiece>().OrderBy(p => p.listIndex).ToList();

    public void Dispose() => Game.Dispose();
}
