using System.Numerics;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Mountain;

/// <summary>The mountain descent and the argument puzzle, with the log's lines kept.</summary>
internal sealed class MountainRig : BuiltAreaRig
{
    public const int WayOut = 4, WayHome = 22;

    public MountainRig(bool music = false)
        : base(music, DownMountainSceneBuilder.SceneName,
            (DownMountainSceneBuilder.SceneName, (scene, slots) => DownMountainSceneBuilder.Build(scene, slots)),
            (ArgumentMicroSceneBuilder.SceneName, (scene, slots) => ArgumentMicroSceneBuilder.Build(scene, slots))) =>
        Game.Runtime.Log.LineWritten += (_, line) => Lines.Add(line);

    public List<string> Lines { get; } = new();

    public LevelDownMountain EnterDescent(int step) => EnterArea<LevelDownMountain>(step);

    public LevelDownMountain WaitForDescent() => WaitForPlay<LevelDownMountain>(DownMountainSceneBuilder.SceneName);

    public MicroArgument EnterPuzzle() => EnterMicrogame<MicroArgument>(ArgumentMicroSceneBuilder.SceneName, WayOut);

    public MicroArgument WaitForPuzzle() => WaitForPlay<MicroArgument>(ArgumentMicroSceneBuilder.SceneName);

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
}
