/*
 * Carries one puzzle tile to its slot by steering the pointer, grabbing, steering again and
 * letting go, once with keys and once with the pad.
 */
using System.Numerics;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Mountain;

/// <summary>The argument puzzle played with the keys alone and with the pad alone, through the pointer they drive.</summary>
public class ArgumentKeyPointerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tile_is_carried_into_its_slot_with_one_device_alone(bool pad)
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        if (pad) rig.Game.Host.Input.SetGamepadConnected(true);
        var piece = rig.Pieces(puzzle)[7];
        // Worked out from the tile's own listIndex, so this is the slot where it belongs.
        var slot = puzzle.botBubble!.CalcSlotLocation(piece.listIndex);

        KeyPointerSteering.Steer(rig.Game, pad, piece.Owner.Position);
        KeyPointerSteering.Grab(rig.Game, pad, down: true);
        Assert.Same(piece, puzzle.draggedObject);
        KeyPointerSteering.Steer(rig.Game, pad, slot);
        KeyPointerSteering.Grab(rig.Game, pad, down: false);
        // Lets the dropped tile settle, since its position is then compared exactly with the slot.
        rig.Game.StepSeconds(1f);

        Assert.True(piece.IsInPlace());
        Assert.Equal(slot, piece.Owner.Position);
        Assert.Equal(1, puzzle.botBubble.filledSlots);
        rig.Game.AssertNoErrors();
    }
}
