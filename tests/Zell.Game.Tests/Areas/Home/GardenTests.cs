/*
 * Plays the garden level as part of the whole day: the evening walk past the friends, the campfire
 * that leads to the coffee ceremony, and the ending that leads to the credits. HomeRig loads the
 * garden at the step that selects the visit, and the tests then walk, tap or let time pass while
 * reading animations, sprite alphas and narrator lines. Smaller tests call single rules of the
 * level directly, such as the kick volume, the boys' jog and the fireflies' start. The timed tests
 * depend on the order of their steps, because each wait counts on from the one before.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Tweening;

namespace Zell.Game.Tests.Areas.Home;

public class GardenTests
{
    [Fact]
    public void In_the_evening_the_friends_wave_as_she_passes_then_the_coffee_icons_show_and_she_goes_in()
    {
        using var rig = new HomeRig();
        var garden = rig.EnterStep<LevelGarden3>(HomeRig.EveningGardenStep);
        Assert.Equal((int)Globals.DayState.EVENING, rig.Session.timeOfDay);
        Assert.True(garden.nightObjs!.ActiveSelf);
        Assert.False(garden.allKidsObj!.ActiveSelf);
        Assert.True(garden.leftExit!.FindDescendant(LevelGarden3.LOOK_ICON_NAME)!.ActiveSelf);
        Assert.Equal("sit_idle_b", garden.manB!.GetTrackEntry(0)!.Animation.Name);

        WalkLeft(rig, GardenSceneBuilder.FriendsX + 0.5f);
        // One friend's wave marks the start; the 0.7 seconds after it give the others time to join
        // in and the wave marks time to fade past half.
        rig.Area.Harness.StepUntil(() => garden.womanI!.GetTrackEntry(0)!.Animation.Name == "wave", 60 * 4, "the wave");
        rig.StepSeconds(0.7f);
        Assert.All(new[] { garden.manA, garden.womanA, garden.manB }, f => Assert.Equal("wave", f!.GetTrackEntry(0)!.Animation.Name));
        Assert.All(Sprites(garden.wavesObj), s => Assert.True(s.Color.A > 0.5f));
        Assert.All(Sprites(garden.coffeeIconsObj), s => Assert.Equal(0f, s.Color.A));

        // By now the waves are over, the friends are back in their sitting idles and the icons
        // have faded in fully.
        rig.StepSeconds(3.5f);
        Assert.All(Sprites(garden.coffeeIconsObj), s => Assert.Equal(1f, s.Color.A, 2));
        Assert.Equal("sit_idle_i", garden.womanI!.GetTrackEntry(0)!.Animation.Name);
        Assert.Equal("sit_idle_a", garden.manA!.GetTrackEntry(0)!.Animation.Name);
        // Kept in a variable because the walk below leaves the garden, and the last check needs
        // the lines played by this narrator, not by the house's.
        var narrator = rig.Voiceover;
        Assert.Equal(new[] { "vo_25_a" }, narrator.Played);

        WalkLeft(rig, GardenSceneBuilder.Layout.LeftExitX!.Value);
        rig.Area.WaitForPlay<LevelHouse2>(HomeRig.House, null, 60 * 6);
        Assert.Equal(new[] { "vo_25_a", "vo_25_b" }, narrator.Played);
        Assert.Equal(HomeRig.EveningHouseStep, rig.Session.currSceneIndex);
    }

    [Fact]
    public void At_the_campfire_the_coffee_asks_for_the_ceremony()
    {
        using var rig = new HomeRig();
        var garden = rig.EnterStep<LevelGarden3>(HomeRig.ClosingGardenStep);
        Assert.True(rig.Session.collectedCoffeeItems);
        Assert.Equal(1f, garden.campfireCoffee!.FindDescendant(LevelGarden3.COFFEE_NAME)!.GetComponent<Zell.Engine.Drawing.SpriteRenderer>()!.Color.A);
        Assert.False(garden.allKidsObj!.ActiveSelf);

        HouseTests.WalkRight(rig, GardenSceneBuilder.CampfireX - 3f);
        // Waiting close to the fire must not open the ceremony; it takes a tap on the coffee
        // itself.
        rig.StepSeconds(2f);
        Assert.False(rig.Loaded(LevelGarden3.COFFEE_SCENE));
        rig.Tap(garden.campfireCoffee);
        rig.Area.Harness.StepUntil(() => rig.Loaded(LevelGarden3.COFFEE_SCENE), 60 * 5, "the coffee ceremony");
        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, garden.state);
    }

    [Fact]
    public void Back_from_the_ceremony_the_camera_rises_to_the_stars_and_the_credits_wait_for_the_last_line()
    {
        using var rig = new HomeRig();
        // Set before the load, because this flag makes the closing garden start with the ending
        // instead of the campfire scene.
        rig.Session.beatCurrentMinigame = true;
        // LoadStep instead of EnterStep: the ending keeps the level passive, so a wait for play
        // would run out.
        var garden = rig.LoadStep<LevelGarden3>(HomeRig.ClosingGardenStep);
        var camera = garden.mainCamera!.Owner;
        rig.Step(3);
        Assert.Equal(garden.campfireCoffee!.Position.X, camera.Position.X, 2);
        Assert.Equal(garden.playerEndingSpawnObj!.Position.X, rig.Girl.Owner.Position.X, 2);
        Assert.False(rig.Girl.body!.Enabled);
        Assert.True(rig.Girl.ignoreControls);
        Assert.Equal("coffee_idle_i", garden.womanI!.GetTrackEntry(0)!.Animation.Name);
        // Taken after the first three frames, once the camera has been placed over the campfire,
        // as the base for measuring the rise.
        var startY = camera.Position.Y;

        rig.StepSeconds(2.6f);
        Assert.Equal(new[] { "vo_27_a" }, rig.Voiceover.Played);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, garden.state);
        rig.StepSeconds(10f);
        Assert.Equal(startY + LevelGarden3.ENDING_CAMERA_RISE, camera.Position.Y, 2);

        rig.StepSeconds(6f);
        // The scene is ready to leave but holds back while the narrator's line is still running.
        // The recording narrator goes on until StopPlayback, so the test decides when the fade may
        // begin.
        Assert.True(garden.transOutAfterVO);
        Assert.False(rig.Loaded(SceneNames.EndingCredits));

        rig.Voiceover.StopPlayback();
        rig.Step(2);
        Assert.False(garden.transOutAfterVO);
        var data = rig.Area.Globals.currPlayerData;
        // The finished game saves the house at visit 0, replacing the garden visit that the
        // closing step had saved.
        Assert.Equal(HomeRig.House, data.StringValue(Globals.LAST_SCENE_NAME_STR));
        Assert.Equal(0, data.IntValue(Globals.LAST_SCENE_VISIT_INT));
        // Just under the four seconds of the fade, so the credits must still be missing here and
        // arrive within the next 60 frames.
        rig.StepSeconds(3.8f);
        Assert.False(rig.Loaded(SceneNames.EndingCredits));
        rig.Area.Harness.StepUntil(() => rig.Loaded(SceneNames.EndingCredits), 60, "the credits after a 4 s fade");
        Assert.Contains("game completed", rig.Area.Chapters);
    }

    /// <summary>
    /// Volume falls in a straight line from 0.75 at the middle to 0 at 20 units on either side. At
    /// 5 units it is 0.75 * (1 - 5/20) = 0.5625, at 10 it is 0.375, and beyond 20 it stays at 0
    /// instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.75f)]
    [InlineData(5f, 0.5625f)]
    [InlineData(-10f, 0.375f)]
    [InlineData(20f, 0f)]
    [InlineData(-31f, 0f)]
    public void A_kick_is_quieter_the_farther_the_ball_is_from_the_middle_of_the_view(float fromCentre, float volume)
    {
        using var rig = new HomeRig();
        var garden = rig.EnterStep<LevelGarden3>(HomeRig.MorningGardenStep);
        var ball = garden.soccerBallObj!;
        // A running tween would move the ball away from the spot set on the next line.
        ball.KillTweens();
        ball.Position = new Vector2(garden.mainCamera!.Owner.Position.X + fromCentre, ball.Position.Y);
        Assert.Equal(volume, garden.KickVolume(), 4);
    }

    /// <summary>
    /// The sign of facing times offset picks the animation: -1 * -3 is positive, so a boy facing
    /// left jogs forward to a target on his left.
    /// </summary>
    [Theory]
    [InlineData(1, 3f, "jog_forward")]
    [InlineData(1, -3f, "jog_backward")]
    [InlineData(-1, -3f, "jog_forward")]
    [InlineData(-1, 3f, "jog_backward")]
    public void A_boy_jogs_forward_to_a_target_ahead_and_backward_to_one_behind(int facing, float targetOffset, string animation)
    {
        using var rig = new HomeRig();
        var garden = rig.EnterStep<LevelGarden3>(HomeRig.MorningGardenStep);
        var boy = garden.soccerKidLeft!;
        boy.SetFacing(facing);
        garden.StartJog(boy, boy.Owner.Position.X + targetOffset);
        Assert.Equal(animation, boy.mySkeleton!.GetTrackEntry(0)!.Animation.Name);
        Assert.True(boy.mySkeleton.GetTrackEntry(0)!.Loop);
    }

    [Fact]
    public void A_firefly_starts_two_units_behind_her_when_she_faces_left_and_two_ahead_when_she_faces_right()
    {
        using var rig = new HomeRig();
        var garden = rig.EnterStep<LevelGarden3>(HomeRig.EveningGardenStep);
        var firefly = garden.nightObjs!.GetComponentsInChildren<Firefly>()[0];
        var girl = rig.Girl.Owner;
        // Reseeding before each call makes both starts draw the same random offsets, so the
        // scale's sign is the only difference between them.
        Vector2 Start(float scaleX)
        {
            girl.LocalScale = new Vector2(scaleX, 1f);
            rig.Runtime.Random.Reseed(7);
            return firefly.StartPosition();
        }
        var right = Start(1f);
        var left = Start(-1f);
        // A positive scale shifts the start by AHEAD to the right and a negative one by AHEAD to
        // the left, which puts the two starts twice AHEAD apart.
        Assert.Equal(right.X - 2f * Firefly.AHEAD, left.X, 4);
        Assert.Equal(right.Y, left.Y);
        Assert.InRange(right.X - girl.Position.X, -10f + Firefly.AHEAD, 10f + Firefly.AHEAD);
        Assert.InRange(right.Y - girl.Position.Y, -3f, 10f);
    }

    [Fact]
    public void Fireflies_glow_and_fade_and_the_grass_sways_with_animations_of_its_rig()
    {
        using var rig = new HomeRig();
        var garden = rig.EnterStep<LevelGarden3>(HomeRig.EveningGardenStep);
        var flies = garden.nightObjs!.GetComponentsInChildren<Firefly>();
        // The flies need not glow at the same moment, so each one's peak over six seconds is kept
        // instead of sampling all of them in one frame.
        var brightest = new float[flies.Count];
        for (var i = 0; i < 60 * 6; i++)
        {
            rig.Step();
            for (var f = 0; f < flies.Count; f++) brightest[f] = MathF.Max(brightest[f], flies[f].myRenderer!.Color.A);
        }
        Assert.All(brightest, a => Assert.True(a > 0.9f));

        var sways = rig.Area.Find<LevelGarden3>()!.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<GrassRandomizer>())
            .Select(g => g.animator!.GetTrackEntry(0)!.Animation.Name).ToList();
        Assert.NotEmpty(sways);
        Assert.All(sways, name => Assert.Contains(name, GrassRig.AnimationNames));
        Assert.True(sways.Distinct().Count() > 1, "neighbouring clumps sway out of step");
    }

    [Fact]
    public void The_fire_crackles_in_the_evening_and_is_silent_in_the_morning()
    {
        // Inactive objects are included because the night objects are switched off in the morning,
        // and the source must be found then too.
        Zell.Engine.Audio.AudioSource Crackle(LevelGarden3 garden) =>
            garden.nightObjs!.FindDescendant("Fire Crackle")!.GetComponentInChildren<Zell.Engine.Audio.AudioSource>(includeInactive: true)!;
        // The first rig is disposed before the second is built, so the morning and the evening
        // each run in a game of their own.
        using (var rig = new HomeRig())
        {
            var fire = Crackle(rig.EnterStep<LevelGarden3>(HomeRig.MorningGardenStep));
            rig.StepSeconds(2f);
            Assert.False(fire.IsPlaying);
        }
        using (var rig = new HomeRig())
        {
            var fire = Crackle(rig.EnterStep<LevelGarden3>(HomeRig.EveningGardenStep));
            rig.Area.Harness.StepUntil(() => fire.IsPlaying, 60 * 3, "the fire's crackle");
            Assert.True(fire.Loop);
        }
    }

    /// <summary>
    /// Includes inactive children, so icons and waves are returned even while they are hidden.
    /// </summary>
    private static List<Zell.Engine.Drawing.SpriteRenderer> Sprites(Zell.Engine.Objects.SceneObject? parent) =>
        parent!.GetComponentsInChildren<Zell.Engine.Drawing.SpriteRenderer>(includeInactive: true);

    /// <summary>
    /// Goes left in strides of six units so that each target is still in view. From x 20 to 5 she
    /// walks to about 14 and 8, and then 5 is only pointed at: the method returns while she is
    /// still on her way, and the caller waits for what should follow.
    /// </summary>
    private static void WalkLeft(HomeRig rig, float x)
    {
        while (rig.Girl.Owner.Position.X > x + 6f) rig.WalkTo(rig.Girl.Owner.Position.X - 6f);
        rig.Area.PointAt(x);
    }
}
