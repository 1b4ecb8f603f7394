using System.Numerics;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// A man's speech bubble: an empty grid of slots, each waiting for one numbered tile. The grid is
/// given by its top-left slot and the slot one column right and one row down from it.
/// </summary>
public sealed class ArgumentBubble : Component
{
    public (int columns, int rows) slotDimensions = (3, 2);
    public int startingPieceIndex;
    public SceneObject? tlPieceSlot;
    public SceneObject? tlPlusOnePieceSlot;
    public float dropDistanceTolerance = 0.5f;
    public int filledSlots;

    /// <summary>Takes the tile when it is one of this bubble's and was dropped close enough to its slot.</summary>
    public bool PieceDropped(PuzzlePiece piece)
    {
        if (IsFinished() || !PieceHasSpotInBubble(piece.listIndex)) return false;
        var slot = CalcSlotLocation(piece.listIndex);
        if (Vector2.Distance(piece.Owner.Position, slot) > dropDistanceTolerance) return false;
        piece.StartScript(piece.SetInBubbleCR(slot));
        filledSlots += 1;
        return true;
    }

    public bool PieceHasSpotInBubble(int globalPieceIndex) =>
        globalPieceIndex >= startingPieceIndex && globalPieceIndex <= startingPieceIndex + TotalSlots() - 1;

    public (int first, int last) GlobalPieceRange() => (startingPieceIndex, startingPieceIndex + TotalSlots() - 1);

    public Vector2 CalcSlotLocation(int globalPieceIndex)
    {
        if (!PieceHasSpotInBubble(globalPieceIndex) || tlPieceSlot is null || tlPlusOnePieceSlot is null)
        {
            Runtime.Log.Info("CalcSlotLocation piece doesn't fit");
            return Vector2.Zero;
        }
        var i = globalPieceIndex - startingPieceIndex;
        var column = i % slotDimensions.columns;
        var row = i / slotDimensions.columns;
        var tl = tlPieceSlot.Position;
        var tl1 = tlPlusOnePieceSlot.Position;
        return new Vector2(tl.X + (tl1.X - tl.X) * column, tl.Y + (tl1.Y - tl.Y) * row);
    }

    public float GetCompletion() => Math.Clamp(filledSlots / (float)TotalSlots(), 0f, 1f);

    public int TotalSlots() => slotDimensions.columns * slotDimensions.rows;

    public bool IsFinished() => filledSlots >= TotalSlots();
}
