using System.Numerics;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Creek;

/// <summary>The dirty-water microgame played with the keys alone and with the pad alone, through the pointer they drive.</summary>
public class DirtyWaterKeyPointerTests
{
    /// <summary>Moves the key pointer onto a world point: the arrow keys, or the left stick leaning less as it nears.</summary>
    private static void Steer(CreekRig rig, bool pad, Vector2 world)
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

    private static void Grab(CreekRig rig, bool pad, bool down)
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
    public void Every_rock_is_carried_aside_and_the_can_drops_in_with_one_device_alone(bool pad)
    {
        using var rig = new CreekRig();
        var game = rig.EnterMicrogame();
        if (pad) rig.Game.Host.Input.SetGamepadConnected(true);

        foreach (var rock in rig.Rocks(game))
        {
            var from = rock.Owner.Position;
            Steer(rig, pad, from);
            Grab(rig, pad, down: true);
            Assert.Same(rock.Owner, game.draggedObject);
            Steer(rig, pad, from + new Vector2(from.X < 0f ? -1.4f : 1.4f, 0.6f));
            Grab(rig, pad, down: false);
            Assert.Null(game.draggedObject);
            Assert.True(rock.lettingWaterThrough);
        }
        rig.Game.StepSeconds(3.5f);

        Assert.Equal(3, game.stream!.streamsFlowing);
        Assert.True(game.SpoutInWater());
        Assert.True(game.fillVal > 0f);
        rig.Game.AssertNoErrors();
    }
}
