/*
 * Covers RecordingHaptics, which lists the calls it receives, and RumbleTimeline, which turns
 * one-shots, continuous effects and patterns into strengths for a low and a high motor. The rumble
 * tests start an effect, move time on with Advance in slices of 0.01 s, and only then read the
 * motors. Another test pins the numeric values of HapticKind.
 */
using Zell.Engine.Platform;

namespace Zell.Engine.Tests.Platform;

public class HapticsTests
{
    [Fact]
    public void Recording_keeps_what_was_felt_and_drops_everything_while_inactive()
    {
        var haptics = new RecordingHaptics();
        var heartbeat = new HapticPattern("heartbeat", new[] { new HapticEvent(0f, 0f, 1f, 0.5f) });
        haptics.Play(HapticKind.Success);
        // None must leave no entry: the expected list goes straight from Success to the continuous
        // call.
        haptics.Play(HapticKind.None);
        haptics.PlayContinuous(0.5f, 0.25f, 10f, HapticKind.MediumImpact);
        haptics.Active = false;
        haptics.Play(HapticKind.Failure);
        haptics.PlayContinuous(1f, 1f, 1f, HapticKind.HeavyImpact);
        haptics.PlayPattern(heartbeat);
        // Unlike the three calls before it, a stop is still recorded while inactive, as the last
        // expected entry shows.
        haptics.StopContinuous();

        Assert.Equal(new[]
        {
            new HapticCall(HapticOperation.OneShot, HapticKind.Success),
            new HapticCall(HapticOperation.Continuous, HapticKind.MediumImpact, 0.5f, 0.25f, 10f),
            new HapticCall(HapticOperation.StopContinuous),
        }, haptics.Calls);
    }

    [Fact]
    public void Kind_values_keep_their_stored_order()
    {
        // Inserting or reordering members would shift these numbers and change the meaning of any
        // value kept as an integer.
        Assert.Equal(0, (int)HapticKind.Selection);
        Assert.Equal(4, (int)HapticKind.LightImpact);
        Assert.Equal(9, (int)HapticKind.None);
    }

    [Fact]
    public void Each_one_shot_kind_is_a_rumble_of_its_own_strength_and_length()
    {
        // Holds strength and length pairs; Add returns false for a pair already present, which
        // fails the test for two kinds that feel alike.
        var seen = new HashSet<(float, int)>();
        foreach (var kind in Enum.GetValues<HapticKind>().Where(k => k != HapticKind.None))
        {
            var rumble = new RumbleTimeline();
            rumble.Play(kind);
            rumble.Advance(0.01f);
            var strength = rumble.LowMotor + rumble.HighMotor;
            Assert.True(strength > 0, $"{kind} did not rumble");
            var steps = 1;
            // The cap ends the loop for a kind that never fades; the range check then fails, as it
            // allows 2 to 40 slices, or 0.02 to 0.4 s.
            while (rumble.LowMotor + rumble.HighMotor > 0 && steps < 1000)
            {
                rumble.Advance(0.01f);
                steps++;
            }
            Assert.InRange(steps, 2, 40);
            Assert.True(seen.Add((strength, steps)), $"{kind} feels like another kind");
        }
    }

    [Fact]
    public void Continuous_rumble_lasts_its_duration_until_stopped()
    {
        var rumble = new RumbleTimeline();
        rumble.PlayContinuous(0.8f, 0f, 1f, HapticKind.MediumImpact);
        // 50 slices are 0.5 s, half of the requested second, so the effect must still be at full
        // strength.
        for (var i = 0; i < 50; i++) rumble.Advance(0.01f);
        Assert.Equal(0.8f, rumble.LowMotor, 4);

        rumble.StopContinuous();
        rumble.Advance(0.01f);
        Assert.Equal(0f, rumble.LowMotor + rumble.HighMotor);

        rumble.PlayContinuous(0.8f, 1f, 0.2f, HapticKind.MediumImpact);
        // 21 slices go one past the 0.2 s duration, so rounding in the summed time cannot leave
        // the effect running.
        for (var i = 0; i < 21; i++) rumble.Advance(0.01f);
        Assert.Equal(0f, rumble.LowMotor + rumble.HighMotor);
    }

    [Theory]
    [InlineData(0.05f, 1f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.32f, 0.6f)]
    [InlineData(0.6f, 0f)]
    public void Pattern_pulses_at_their_times(float at, float strength)
    {
        var rumble = new RumbleTimeline();
        // The first pulse lasts from 0 to 0.1 s. The second starts at 0.3 s with zero length, yet
        // must still be felt at 0.32 s and be gone by 0.6 s.
        rumble.PlayPattern(new HapticPattern("beat", new[] { new HapticEvent(0f, 0.1f, 1f, 0f), new HapticEvent(0.3f, 0f, 0.6f, 0f) }));
        // Rounding comes before the cast because a quotient just under a whole number would
        // otherwise lose a slice.
        for (var i = 0; i < (int)MathF.Round(at / 0.01f); i++) rumble.Advance(0.01f);

        Assert.Equal(strength, rumble.LowMotor, 4);
    }

    [Fact]
    public void Switching_off_or_stopping_all_silences_every_motor()
    {
        var rumble = new RumbleTimeline();
        rumble.PlayContinuous(1f, 0.5f, 5f, HapticKind.HeavyImpact);
        rumble.Advance(0.01f);
        rumble.Active = false;
        rumble.Advance(0.01f);
        Assert.Equal(0f, rumble.LowMotor + rumble.HighMotor);

        rumble.Active = true;
        rumble.Play(HapticKind.HeavyImpact);
        rumble.StopAll();
        rumble.Advance(0.01f);
        Assert.Equal(0f, rumble.LowMotor + rumble.HighMotor);
        rumble.Active = false;
        // A one-shot played while inactive is dropped and not postponed, so switching on again
        // must stay silent.
        rumble.Play(HapticKind.HeavyImpact);
        rumble.Active = true;
        rumble.Advance(0.01f);
        Assert.Equal(0f, rumble.LowMotor + rumble.HighMotor);
    }
}
