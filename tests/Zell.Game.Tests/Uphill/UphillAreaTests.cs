/*
 * Follows the goat on the uphill path through the stages of the story: empty-handed, carrying the
 * apple, back from a won lure, and on the way home. UphillRig enters the area at a given step of
 * the journey, and the tests then walk the girl left or right until a condition holds. Positions
 * are compared with the constants of UphillSceneBuilder and WorldGoat, so most checks move along
 * with the layout. The last test calls the goat's path walking directly, without the girl.
 */
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;

namespace Zell.Game.Tests.Uphill;

public class UphillAreaTests
{
    [Fact]
    public void Empty_handed_she_chases_the_goat_up_its_path_and_left_alone_it_ambles_home()
    {
        using var rig = new UphillRig();
        var level = rig.EnterUphill(UphillRig.WayOut);
        var goat = rig.Goat(level);

        // Stops 2.5 units short of the goat and then waits, so that the goat's own retreat is
        // measured.
        rig.WalkUntil(1, () => rig.X >= goat.GetX() - 2.5f, "near the goat");
        rig.Game.Step(30);
        Assert.True(goat.GetX() > UphillSceneBuilder.GoatX + 0.5f, "it backs away from her");
        Assert.Equal(-1, goat.GetHFlip());

        // The goat goes home only when she is out of its notice, so she walks a full unit beyond
        // that distance, measured from its home.
        rig.WalkUntil(-1, () => rig.X <= UphillSceneBuilder.GoatX - WorldGoat.IGNORE_PLAYER_DIST - 1f, "well away from it");
        rig.Game.StepSeconds(12f);
        Assert.InRange(goat.GetX() - UphillSceneBuilder.GoatX, -WorldGoat.HOME_MARGIN, WorldGoat.HOME_MARGIN);
        // The chase must not start the lure, so the level is still in play.
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, level.state);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void With_the_apple_the_goat_comes_to_her_and_its_touch_starts_the_lure_at_once()
    {
        using var rig = new UphillRig();
        var level = rig.EnterUphill(UphillRig.WayOut);
        var goat = rig.Goat(level);
        rig.PickUpApple();

        rig.WalkUntil(1, () => goat.GetX() - rig.X < WorldGoat.IGNORE_PLAYER_DIST - 0.5f, "close to the goat");
        Assert.Equal(LevelUphill2.HINT_KEY, level.currHintKey);
        var before = goat.GetX();
        rig.Game.Step(30);
        // A positive difference means the goat came left, towards her. Half a second's worth of
        // steps should bring it about half a unit.
        Assert.InRange(before - goat.GetX(), 0.35f, 0.65f);
        rig.WalkUntil(1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "the goat touching her");
        rig.Game.StepUntilSceneLoaded(GoatMicroSceneBuilder.SceneName, 240);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Back_from_the_lure_the_goat_stands_by_its_herdsman_the_thanks_fade_in_and_the_way_on_is_open()
    {
        using var rig = new UphillRig();
        // The flag marks the microgame as beaten before the area loads, which stands for a return
        // from the lure without playing it.
        var level = rig.EnterUphill(UphillRig.WayOut, backFromMicrogame: true);
        var goat = rig.Goat(level);

        Assert.Equal(UphillSceneBuilder.PlayerAfterGoatX, rig.X, 2);
        Assert.Equal(UphillSceneBuilder.GoatRespawnX, goat.GetX(), 3);
        Assert.False(goat.wanderBehavior);
        Assert.Equal(1, goat.GetHFlip());
        Assert.False(level.apple!.ActiveSelf);
        Assert.False(level.goatBubble!.ActiveSelf);
        Assert.Equal("idle_goat", level.goatman!.GetTrackEntry(0)!.Animation.Name);
        rig.Game.StepSeconds(0.6f);
        Assert.Equal(1f, level.thanksBubble!.GetComponent<SpriteRenderer>()!.Color.A, 2);

        rig.WalkUntil(1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the right exit");
        // She has walked past the goat to the exit by now, and it must not have followed or fled.
        Assert.Equal(UphillSceneBuilder.GoatRespawnX, goat.GetX(), 3);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void On_the_way_home_the_goat_and_its_herdsman_are_gone()
    {
        using var rig = new UphillRig();
        var level = rig.EnterUphill(UphillRig.WayHome);

        Assert.False(level.allGoatObjs!.ActiveSelf);
        Assert.Equal((int)Globals.DayState.AFTERNOON, rig.Session.timeOfDay);
        rig.WalkUntil(-1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the left exit");
        rig.Game.AssertNoErrors();
    }

    /// <summary>Walks on the path of points 15, 18.5, 22, 25.5, 29.</summary>
    [Theory]
    [InlineData(22f, 1f, 1, 23f)]
    [InlineData(22f, 1f, -1, 21f)]
    [InlineData(18f, 2f, -1, 16f)]
    [InlineData(17f, 5f, 1, 22f)]
    [InlineData(29f, 1f, 1, 29f)]
    [InlineData(15f, 1f, -1, 15f)]
    [InlineData(30f, 0.5f, -1, 29.5f)]
    [InlineData(30f, 0.5f, 1, 30f)]
    [InlineData(14f, 0.5f, 1, 14.5f)]
    [InlineData(20f, 0.005f, 1, 20f)]
    public void The_goat_walks_its_path_and_stops_at_its_ends(float fromX, float speed, int dir, float expectedX)
    {
        using var rig = new UphillRig();
        var goat = rig.Goat(rig.EnterUphill(UphillRig.WayOut));
        var ground = UphillSceneBuilder.Layout.GroundY;

        // A step that would pass an end stops there: 29 plus 1 stays 29. A goat already beyond the
        // end is not pulled back: from 30 it stays put going right, but walks to 29.5 going left.
        // A step as small as 0.005 does not move it at all.
        Assert.Equal(expectedX, goat.MoveOnPath(new(fromX, ground), speed, dir).X, 3);
    }
}
