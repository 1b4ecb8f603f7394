using System.Numerics;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Mountain;

/// <summary>The argument puzzle played with the keys alone and with the pad alone, through the pointer they drive.</summary>
public class ArgumentKeyPointerTests
{
    /// <summary>Moves the key pointer onto a world point: the arrow keys, or the left stick leaning less as it nears.</summary>
    private static void Steer(MountainRig rig, bool pad, Vector2 world)
    {
        var input = rig.Game.Host.Input;
        var pointer = rig.Game.Runtime.Gestures.KeyPointer;
        for (var frame = 0; frame < 600; frame++)
        {
            var delta = rig.Game.WorldToScreen(world) - pointer.Position;
            var there = MathF.Abs(delta.X) <= 8f && MathF.Abs(delta.Y) <= 8f;
            if (pad) input.SetSticks(there ? Vector2.Zero : Vector2.Normalize(delta) * Math.Clamp(delta.Length() / 150f, 0.3f, 1f), Vector2.Zero);
            else
                foreach (var (key, on) in new[] { (Key.Right, delta.X > 8f), (Key.Left, delta.X < -8f), (Key.Up, delta.Y > 8f), (Key.Down, delta.Y < -8f) })
                    if (on) input.PressKey(key);
                    else input.ReleaseKey(key);
            rig.Game.Step();
            if (there) break;
        }
    }

    private static void Grab(MountainRig rig, bool pad, bool down)
    {
        var input = rig.Game.Host.Input;
        if (pad && down) input.PressButton(GamepadButton.A);
        else if (pad) input.ReleaseButton(GamepadButton.A);
        else if (down) input.PressKey(Key.Space);
        else input.ReleaseKey(Key.Space);
        rig.Game.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tile_is_carried_into_its_slot_with_one_device_alone(bool pad)
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        if (pad) rig.Game.Host.Input.SetGamepadConnected(true);
        var piece = rig.Pieces(puzzle)[7];
        var slot = puzzle.botBubble!.CalcSlotLocation(piece.listIndex);

        Steer(rig, pad, piece.Owner.Position);
        Grab(rig, pad, down: true);
        Assert.Same(piece, puzzle.draggedObject);
        Steer(rig, pad, slot);
        Grab(rig, pad, down: false);
        rig.Game.StepSeconds(1f);

        Assert.True(piece.IsInPlace());
        Assert.Equal(slot, piece.Owner.Position);
        Assert.Equal(1, puzzle.botBubble.filledSlots);
        rig.Game.AssertNoErrors();
    }
}
