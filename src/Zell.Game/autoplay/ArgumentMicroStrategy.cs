using System.Numerics;

namespace Zell;

/// <summary>
/// The argument puzzle: picks up a loose tile where it lies, drags it onto its slot in the bubble
/// whose picture it belongs to and lets go; then the next, until both bubbles are full.
/// </summary>
public sealed class ArgumentMicroStrategy : IAutoplayStrategy
{
    /// <summary>Frames one drag takes, as a hand moves a tile across the screen.</summary>
    public const int DRAG_FRAMES = 24;

    /// <summary>Frames between letting go of one tile and reaching for the next.</summary>
    public const int DROP_GAP = 8;

    /// <summary>Twelve drags and the two seconds of the win: well under a minute.</summary>
    public int FrameBudget => 60 * 60;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (hands.Busy || view.Area is not MicroArgument { state: WaterLevel.LevelState.LEVEL_PLAY } puzzle) return;
        if (view.Scene is not { } scene) return;
        var loose = scene.FindComponents<PuzzlePiece>().Where(p => !p.IsInPlace()).OrderBy(p => p.listIndex).FirstOrDefault();
        if (loose is null || SlotFor(puzzle, loose) is not { } slot) return;
        if (view.WorldToScreen(loose.Owner.Position) is not { } from || view.WorldToScreen(slot) is not { } to) return;
        hands.Drag(from, to, DRAG_FRAMES);
        hands.Wait(DROP_GAP);
    }

    /// <summary>Where the tile's picture fits: its slot in the bubble that tells that side.</summary>
    private static Vector2? SlotFor(MicroArgument puzzle, PuzzlePiece piece)
    {
        foreach (var bubble in new[] { puzzle.topBubble, puzzle.botBubble })
            if (bubble is not null && bubble.PieceHasSpotInBubble(piece.listIndex)) return bubble.CalcSlotLocation(piece.listIndex);
        return null;
    }
}
