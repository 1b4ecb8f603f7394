namespace Zell.Game.Tests.Settings;

public class PressLatchTests
{
    /// <summary>Frames of (pressed, held) from the device, and what the latch reports as (pressed, held).</summary>
    public static TheoryData<bool, (bool, bool)[], (bool, bool)[]> Cases => new()
    {
        // Held mode passes the device through.
        { false, [(true, true), (false, true), (false, false)], [(true, true), (false, true), (false, false)] },
        // Toggle mode: a tap starts the hold, the next tap ends it.
        { true, [(true, true), (false, false), (false, false), (true, true), (false, false)], [(true, true), (false, true), (false, true), (false, false), (false, false)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_toggled_control_is_held_from_one_press_to_the_next(bool toggle, (bool, bool)[] device, (bool, bool)[] seen)
    {
        var latch = new PressLatch();
        for (var i = 0; i < device.Length; i++)
        {
            latch.Update(toggle, device[i].Item1, device[i].Item2);
            Assert.Equal(seen[i], (latch.Pressed, latch.Held));
        }
    }

    [Fact]
    public void Letting_go_ends_a_toggled_hold()
    {
        var latch = new PressLatch();
        latch.Update(true, true, true);
        latch.Release();
        latch.Update(true, false, false);
        Assert.False(latch.Held);
    }
}
