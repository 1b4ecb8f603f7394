/*
 * Checks which child audio sources play when the player controller is asked for a sound, and which
 * haptic calls the heartbeat and pushing make. Each test calls PlaceGirl, which builds a small
 * scene from the player template in a new harness, then triggers sounds and inspects the
 * AudioSource components below one entry of PlayerTemplate.SoundGroupSlots. Entry 0 is searched
 * for general sounds, 1 for footsteps and 2 for pushes, so the tests depend on the order of that
 * array. The harness passes to the calling test, which disposes it through a using declaration.
 */
using System.Numerics;
using Zell.Engine.Audio;
using Zell.Engine.Platform;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Player;

/// <summary>The girl as areas place her: her sounds come from her three groups and her heartbeat is felt as its pattern.</summary>
public class PlayerSoundGroupTests
{
    private const string Yard = "GirlSoundYard";

    /// <summary>
    /// The scene has to be registered before it can be loaded by name, and the load completes only
    /// as the harness steps, so the lookup of the controller comes after the wait.
    /// </summary>
    private static (GameHarness Game, PlayerController Girl) PlaceGirl()
    {
        var game = new GameHarness();
        game.Runtime.Scenes.Register(Yard, scene => PlayerTemplate.PlaceInArea(scene.CreateObject("World"), Vector2.Zero));
        game.Runtime.Scenes.LoadSceneAsync(Yard);
        game.StepUntilSceneLoaded(Yard, 10);
        return (game, game.Runtime.Scenes.GetSceneByName(Yard)!.FindComponent<PlayerController>()!);
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("land")]
    [InlineData("throw")]
    [InlineData("climbup")]
    [InlineData("climbdown")]
    [InlineData("pickup_item")]
    [InlineData("faint")]
    public void Every_general_sound_she_asks_for_plays_from_her_general_group(string name)
    {
        var (game, girl) = PlaceGirl();
        using var _ = game;
        var general = girl.Owner.Find(PlayerTemplate.SoundGroupSlots[0])!.GetComponentsInChildren<AudioSource>();

        girl.PlayGeneralSound(name);

        // Comparing the whole list of playing sources with a single name proves two things at
        // once: the right source plays, and no other source in the group does.
        Assert.Equal(new[] { name }, general.Where(s => s.IsPlaying).Select(s => s.Owner.Name));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_heartbeat_plays_its_sound_at_the_set_volume_and_its_pattern_and_pushing_rumbles_once_until_stopped()
    {
        var (game, girl) = PlaceGirl();
        using var _ = game;
        var haptics = (RecordingHaptics)game.Runtime.Services.Get<IHaptics>()!;
        var sounds = girl.sounds!;
        var beat = girl.Owner.Find(PlayerTemplate.SoundGroupSlots[0] + "/" + nameof(SFXGroupTemplate.GirlGeneral) + "/" + HeartbeatPattern.NAME)!
            .GetComponent<AudioSource>()!;
        // Haptic calls made during setup are counted here so that Skip can leave them out below.
        var before = haptics.Calls.Count;

        sounds.SetHeartbeatVolume(0.3f);
        sounds.PlayHeartbeat();
        sounds.SetPushRumble(true);
        sounds.SetPushRumble(true);
        sounds.SetPushRumble(false);

        Assert.True(beat.IsPlaying);
        Assert.Equal(0.3f, beat.Volume);
        // Four calls that touch haptics give only three operations, because the second
        // SetPushRumble(true) must not start the rumble again.
        Assert.Equal(new[] { HapticOperation.Pattern, HapticOperation.Continuous, HapticOperation.StopContinuous },
            haptics.Calls.Skip(before).Select(c => c.Operation));
        Assert.Same(HeartbeatPattern.Pattern, haptics.Calls[before].Pattern);
    }

    [Fact]
    public void Footsteps_and_push_grunts_come_from_their_own_groups()
    {
        var (game, girl) = PlaceGirl();
        using var _ = game;
        var sounds = girl.sounds!;

        sounds.PlayRandomFootstep();
        sounds.PlayRandomPush();

        foreach (var (slot, set) in new[] { (1, "footstep"), (2, "push") })
        {
            var playing = girl.Owner.Find(PlayerTemplate.SoundGroupSlots[slot])!.GetComponentsInChildren<AudioSource>().Where(s => s.IsPlaying).ToList();
            var one = Assert.Single(playing);
            // The pick is random, so any member of the set is accepted, but Single still demands
            // that exactly one source in the group plays.
            Assert.Contains(one.Owner.Name, SoundCatalog.Members(set));
        }
    }
}
