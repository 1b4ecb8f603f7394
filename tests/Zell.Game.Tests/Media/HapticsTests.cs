/*
 * Tests the looping rumble, the one-shot player and the heartbeat pattern against a recorder that
 * takes the place of the haptics service. Rig builds a runtime with one rumble component; the
 * tests flip its switches, step 1/60 s frames and count the recorded calls. The rumble reacts to
 * its switch and to a pause on the next frame, so a step must follow such a change before
 * checking.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Platform;

namespace Zell.Game.Tests.Media;

public class HapticsTests
{
    /// <summary>
    /// The recorder is registered before the component is created, so it is in place whenever the
    /// component looks the service up.
    /// </summary>
    private static (Runtime Runtime, HeadlessHost Host, RecordingHaptics Haptics, HapticPlayerContinous Rumble) Rig(float durationPerLoop = 1f)
    {
        var runtime = new Runtime(1);
        var haptics = new RecordingHaptics();
        runtime.Services.Register<IHaptics>(haptics);
        var host = new HeadlessHost(runtime);
        var rumble = runtime.Scenes.CreateScene("Test").CreateObject("Storm")
            .AddComponent<HapticPlayerContinous>(h => h.durationPerLoop = durationPerLoop);
        return (runtime, host, haptics, rumble);
    }

    private static int Count(RecordingHaptics h, HapticOperation op) => h.Calls.Count(c => c.Operation == op);

    [Fact]
    public void A_rumble_that_stays_on_restarts_every_loop_of_game_time()
    {
        var (_, host, haptics, rumble) = Rig();
        host.Step(5);
        Assert.Empty(haptics.Calls);
        rumble.turnedOn = true;
        host.Step();
        Assert.Equal(new HapticCall(HapticOperation.Continuous, HapticKind.MediumImpact, 0.5f, 0.5f, 1f), haptics.Calls.Single());
        // 210 frames are 3.5 s. With one-second loops the rumble starts near 0, 1, 2 and 3 s,
        // hence four calls, and the half second keeps the count away from a loop boundary.
        host.Step(60 * 3 + 30);
        Assert.Equal(4, Count(haptics, HapticOperation.Continuous));
        Assert.True(rumble.isPlaying);
    }

    [Fact]
    public void Switching_off_stops_the_rumble_on_the_next_frame_and_a_pause_stops_it_and_holds_its_timer()
    {
        // A ten-second loop outlasts the test, so no loop restart gets into the counts.
        var (runtime, host, haptics, rumble) = Rig(durationPerLoop: 10f);
        rumble.turnedOn = true;
        host.Step(30);
        rumble.turnedOn = false;
        host.Step();
        Assert.Equal(1, Count(haptics, HapticOperation.StopContinuous));
        Assert.False(rumble.isPlaying);

        rumble.turnedOn = true;
        host.Step();
        var timer = rumble.playTimer;
        // A zero time scale is what the component sees as a pause; it sends the second stop.
        runtime.Time.TimeScale = 0f;
        host.Step(30);
        Assert.True(rumble.IsPausedWithGame());
        Assert.False(rumble.isPlaying);
        Assert.Equal(timer, rumble.playTimer);
        Assert.Equal(2, Count(haptics, HapticOperation.StopContinuous));
        runtime.Time.TimeScale = 1f;
        host.Step();
        Assert.True(rumble.isPlaying);
        // The three starts are the first switch-on, the second one and the resume after the pause.
        Assert.Equal(3, Count(haptics, HapticOperation.Continuous));
    }

    [Fact]
    public void A_rumble_that_ignores_the_pause_keeps_going_and_disabling_stops_it()
    {
        var (runtime, host, haptics, rumble) = Rig();
        rumble.pauseWithGame = false;
        rumble.turnedOn = true;
        host.Step();
        runtime.Time.TimeScale = 0f;
        host.Step(10);
        Assert.True(rumble.isPlaying);
        // Disabling stops the rumble at once, with no frame stepped. The single recorded stop also
        // shows that the pause before it sent none.
        rumble.Enabled = false;
        Assert.False(rumble.isPlaying);
        Assert.Equal(1, Count(haptics, HapticOperation.StopContinuous));
    }

    [Fact]
    public void A_one_shot_player_plays_its_kind_unless_haptics_are_off()
    {
        var (_, _, haptics, rumble) = Rig();
        var player = rumble.Owner.AddComponent<HapticsPlayer>(p => p.haptic = HapticKind.RigidImpact);
        player.PlayHaptic();
        haptics.Active = false;
        player.PlayHaptic();
        // Single fails on a second call, so this also proves that the request made while haptics
        // were inactive was not recorded.
        Assert.Equal(new HapticCall(HapticOperation.OneShot, HapticKind.RigidImpact), haptics.Calls.Single());
    }

    [Fact]
    public void The_heartbeat_beats_twice_strong_then_soft_and_matches_its_sound()
    {
        var beats = HeartbeatPattern.Pattern.Events;
        Assert.Equal(2, beats.Count);
        Assert.True(beats[0].Intensity > beats[1].Intensity);
        // The second beat's time is compared with the shared constant, so changing one without the
        // other fails here.
        Assert.Equal(HeartbeatPattern.SECOND_BEAT, beats[1].Time);
        Assert.True(SoundCatalog.Contains(HeartbeatPattern.NAME));
        Assert.True(HeartbeatPattern.Pattern.Length < 0.5f);
    }
}
