/*
 * Plays the microgame through the pointer that keys or a pad move, carrying each rock aside and
 * then letting the water run. The same steps serve both devices, chosen by the pad flag.
 */
using System.Numerics;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Creek;

/// <summary>The dirty-water microgame played with the keys alone and with the pad alone, through the pointer they drive.</summary>
public class DirtyWaterKeyPointerTests
{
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
            KeyPointerSteering.Steer(rig.Game, pad, from);
            KeyPointerSteering.Grab(rig.Game, pad, down: true);
            Assert.Same(rock.Owner, game.draggedObject);
            // The target is measured from where the rock started, 1.4 outward and 0.6 up, which is
            // far enough to open its channel.
            KeyPointerSteering.Steer(rig.Game, pad, from + new Vector2(from.X < 0f ? -1.4f : 1.4f, 0.6f));
            KeyPointerSteering.Grab(rig.Game, pad, down: false);
            Assert.Null(game.draggedObject);
            Assert.True(rock.lettingWaterThrough);
        }
        // Leaves time for the streams to flow, the can to drop in and some water to be caught.
        rig.Game.StepSeconds(3.5f);

        Assert.Equal(3, game.stream!.streamsFlowing);
        Assert.True(game.SpoutInWater());
        Assert.True(game.fillVal > 0f);
        rig.Game.AssertNoErrors();
    }
}
