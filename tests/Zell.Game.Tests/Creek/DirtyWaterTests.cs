/*
 * Follows the dirty-water microgame from its opening to the return to the creek, using pointer
 * drags. Dragging a rock aside opens its channel; once all three run, the can drops into the pool
 * and fills while the stream dries up, and a dry stream ends the game. CreekRig enters the scene
 * and moves the rocks. The tests read the stream's animation tracks, where track i belongs to
 * channel i, and compare the amount caught with the session's water.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Physics;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Creek;

public class DirtyWaterTests
{
    [Fact]
    public void The_opening_plays_noon_music_records_the_hint_and_the_narrator_speaks_after_a_second()
    {
        using var rig = new CreekRig(music: true);
        var game = rig.EnterMicrogame();

        Assert.Equal(MicroDirtyWater.HINT_KEY, game.currHintKey);
        Assert.Equal(MicroDirtyWater.PARENT_SCENE, game.parentSceneName);
        // The can's body is switched off at the start, so it stays put until the channels are
        // open.
        Assert.False(game.jerryCan!.GetComponent<PhysicsBody>()!.Simulated);
        var audio = rig.Globals.zellAudio!;
        rig.Game.StepUntil(() => audio.MusicIsPlaying() && audio.GetCurrentAudioSource().Clip?.Name == "midday", 60 * 20, "midday playing");
        rig.Game.StepUntil(() => game.voWaitTime >= 1.1f, 120, "a second in");
        Assert.Equal(["vo_7_b"], rig.Narrator(DirtyWaterSceneBuilder.SceneName).Played);
        foreach (var i in Enumerable.Range(0, rig.Rocks(game).Count))
            Assert.Equal(DirtyStream.StreamName(i) + DirtyStream.BLOCKED_IDLE, game.stream!.streamSkeleton!.GetTrackEntry(i)!.Animation.Name);
        rig.Game.AssertNoErrors();
    }

    [Theory]
    [InlineData(0, "left")]
    [InlineData(1, "middle")]
    [InlineData(2, "right")]
    public void Each_rock_dragged_aside_frees_its_own_channel_for_good(int index, string channel)
    {
        using var rig = new CreekRig();
        var game = rig.EnterMicrogame();
        var rock = rig.Rocks(game)[index];
        var start = rock.Owner.Position;
        var skeleton = game.stream!.streamSkeleton!;

        // The two drags add up: 0.3 leaves the channel blocked, and the second brings the rock to
        // (0.9, 0.4) from its start, which frees it.
        rig.DragRock(rock, new Vector2(0.3f, 0f));
        rig.Game.Step(5);
        Assert.False(rock.lettingWaterThrough, "a nudge of 0.3 does not free the channel");

        rig.DragRock(rock, new Vector2(0.6f, 0.4f));
        rig.Game.Step(5);
        Assert.True(rock.lettingWaterThrough);
        Assert.Equal(channel + DirtyStream.FLOW, skeleton.GetTrackEntry(index)!.Animation.Name);
        for (var other = 0; other < 3; other++)
            if (other != index) Assert.EndsWith(DirtyStream.BLOCKED_IDLE, skeleton.GetTrackEntry(other)!.Animation.Name);

        // Putting the rock back where it began must not block the water again. By then the one-off
        // flow animation has given way to the looping full one.
        rig.Game.DragWorld(rock.Owner.Position, start, 10);
        rig.Game.StepSeconds(2f);
        Assert.Equal(channel + DirtyStream.FULL_IDLE, skeleton.GetTrackEntry(index)!.Animation.Name);
        Assert.True(skeleton.GetTrackEntry(index)!.Loop);
        Assert.Equal(1, game.stream.streamsFlowing);
        Assert.False(game.jerryCan!.GetComponent<PhysicsBody>()!.Simulated, "the can waits for every channel");
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void With_every_channel_running_the_can_drops_in_fills_while_the_stream_dries_and_the_game_is_won_back_to_the_creek()
    {
        using var rig = new CreekRig();
        rig.Session.currWaterPercent = 0f;
        var game = rig.EnterMicrogame();
        rig.FreeAllChannels(game);

        Assert.Equal(MicroDirtyWater.CAN_IN_Y, game.jerryCan!.GetY(), 2);
        rig.Game.Step(2);
        Assert.True(game.SpoutInWater());
        var water = game.streamCollider!.Owner;
        rig.Game.StepSeconds(5f);
        // The amount is checked in mid-flow, with the stream partly shrunk, to show that filling
        // and drying go on together.
        Assert.InRange(game.fillVal, 0.03f, 0.04f);
        Assert.Equal(game.fillVal, rig.Session.currWaterPercent);
        Assert.InRange(water.LocalScale.X, 0.55f, 0.8f);

        rig.Game.StepUntil(() => game.state == WaterLevel.LevelState.LEVEL_PASSIVE, 60 * 20, "the stream dry");
        Assert.Equal(0f, water.LocalScale.X, 3);
        // A can left in the pool until the stream is dry catches about a tenth, which the session
        // holds as well.
        Assert.InRange(game.fillVal, 0.09f, 0.106f);
        Assert.Equal(game.fillVal, rig.Session.currWaterPercent);
        Assert.True(rig.Session.beatCurrentMinigame);
        foreach (var i in Enumerable.Range(0, 3))
            Assert.Equal(DirtyStream.StreamName(i) + DirtyStream.DRY_IDLE, game.stream!.streamSkeleton!.GetTrackEntry(i)!.Animation.Name);
        var collected = game.fillVal;
        rig.Game.StepSeconds(1.2f);
        // After the win the can rises back to its starting height, and the amount stays as it was.
        Assert.Equal(DirtyWaterSceneBuilder.CanStart.Y, game.jerryCan!.GetY(), 2);
        Assert.Equal(collected, game.fillVal);

        var analytics = (RecordingAnalyticsService)rig.Game.Runtime.Services.Get<IAnalyticsService>()!;
        // Comparing the whole filtered list also rules out a failure event or a second completion.
        Assert.Equal(["minigame_started DirtyWater", "minigame_completed DirtyWater"],
            analytics.Events.Where(e => e.Name.StartsWith("minigame_", StringComparison.Ordinal)).Select(e => e.Name + " " + e.Parameters.First().Value));
        rig.Game.StepSeconds(2.5f);
        // The microgame is still loaded 3.7 seconds after the win; only then does the creek
        // replace it, at the same step of the sequence.
        Assert.NotNull(rig.SceneNamed(DirtyWaterSceneBuilder.SceneName));
        rig.Game.StepUntilSceneLoaded(BadWaterSceneBuilder.SceneName, 120);
        Assert.Equal(CreekRig.WayOut, rig.Session.currSceneIndex);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Water_is_caught_only_while_the_spout_is_in_and_a_can_kept_out_ends_with_nothing()
    {
        using var rig = new CreekRig();
        // Starts with water in the session to show that the microgame's own amount replaces it and
        // is not added to it.
        rig.Session.currWaterPercent = 0.5f;
        var game = rig.EnterMicrogame();
        rig.FreeAllChannels(game);

        // Carries the can well clear of the pool. It was in briefly after dropping, so a trace may
        // already have been caught, which is why the final check allows up to 0.01.
        rig.Game.DragWorld(game.jerryCan!.Position, new Vector2(6.5f, 3f), 10);
        rig.Game.Step(3);
        Assert.False(game.SpoutInWater());
        var before = game.fillVal;
        rig.Game.StepSeconds(2f);
        Assert.Equal(before, game.fillVal);

        rig.Game.StepUntil(() => game.state == WaterLevel.LevelState.LEVEL_PASSIVE, 60 * 20, "the stream dry");
        Assert.True(game.fillVal < 0.01f, $"caught {game.fillVal} out of the water");
        Assert.Equal(game.fillVal, rig.Session.currWaterPercent);
        // The game ends when the stream is dry, whatever was caught, and counts as beaten even
        // with a nearly empty can.
        Assert.True(rig.Session.beatCurrentMinigame, "the creek's water cannot be failed");
        rig.Game.AssertNoErrors();
    }
}
