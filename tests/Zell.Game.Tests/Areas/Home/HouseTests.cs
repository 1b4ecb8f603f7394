/*
 * Plays the house level on its two visits: the morning, where taking the can opens the door, and
 * the evening, where the bed and both tables must be emptied first. HomeRig enters the step, the
 * tests tap the level's objects, and the level's lists, flags and sprite alphas show how far it
 * has come. Both playthroughs go on through the right exit into the garden, to check that the day
 * reaches its next step. A last test follows a wandering child frame by frame, and WalkRight is
 * shared with the garden tests.
 */
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;

namespace Zell.Game.Tests.Areas.Home;

public class HouseTests
{
    [Fact]
    public void The_morning_room_stays_black_through_the_opening_line_then_one_second_then_a_two_second_fade()
    {
        using var rig = new HomeRig();
        var house = rig.EnterStep<LevelHouse2>(HomeRig.MorningHouseStep);
        var cover = house.houseFader!;
        Assert.True(cover.Owner.ActiveSelf);
        Assert.Equal(1f, cover.Color.A);

        rig.StepSeconds(1.1f);
        Assert.Equal(new[] { "vo_1_a" }, rig.Voiceover.Played);
        // The recording narrator does not finish by itself, so the room has to stay black however
        // long the line lasts.
        rig.StepSeconds(6f);
        Assert.Equal(1f, cover.Color.A);

        rig.Voiceover.StopPlayback();
        // Timed from the end of the line: at 0.95 s the one-second pause still holds, at 2.0 s the
        // two-second fade is half done, hence an alpha near 0.5, and at 3.1 s it is over.
        rig.StepSeconds(0.95f);
        Assert.Equal(1f, cover.Color.A);
        rig.StepSeconds(1.05f);
        Assert.InRange(cover.Color.A, 0.4f, 0.6f);
        // The can's physics body stays off until the fade is over, so she cannot take the can
        // while the room is dark.
        Assert.False(CanBodyOn(house));
        rig.StepSeconds(1.1f);
        Assert.False(cover.Owner.ActiveSelf);
        Assert.True(CanBodyOn(house));
        Assert.Equal(LevelHouse2.HINT_HOME, house.currHintKey);
    }

    [Fact]
    public void In_the_morning_she_takes_the_can_the_door_opens_and_the_garden_plays_to_its_right_exit()
    {
        using var rig = new HomeRig();
        var house = rig.EnterStep<LevelHouse2>(HomeRig.MorningHouseStep);
        rig.StepSeconds(1.1f);
        rig.Voiceover.StopPlayback();
        // Covers the one-second pause and the two-second fade, with 0.8 s left for the can's look
        // icon to appear.
        rig.StepSeconds(3.8f);
        Assert.Equal(1f, house.jerryCan!.GetChildSprite(LevelHouse2.LOOK_NAME)!.Color.A, 2);
        Assert.Equal(0f, house.openDoorSkeleton!.GetAlpha());

        // She is sent past the door while it is still shut; the active right wall has to stop her,
        // and taking the can later removes it.
        rig.Area.PointAt(HouseSceneBuilder.DoorX + 1f);
        rig.StepSeconds(5f);
        Assert.True(rig.Girl.Owner.Position.X < HouseSceneBuilder.WallX, "the shut door holds her in");

        rig.Tap(house.jerryCan!);
        rig.Area.Harness.StepUntil(() => !house.jerryCan!.ActiveSelf, 60 * 5, "the can taken");
        Assert.False(house.tableRightSide!.ActiveSelf);
        // Long enough for the open door to fade in over the closed one.
        rig.StepSeconds(0.6f);
        Assert.Equal(1f, house.openDoorSkeleton.GetAlpha(), 2);
        Assert.Equal(0f, house.closedDoorSkeleton!.GetAlpha(), 2);
        Assert.False(house.rightWall!.ActiveSelf);

        rig.Area.PointAt(HouseSceneBuilder.Layout.RightExitX!.Value);
        var garden = rig.Area.WaitForPlay<LevelGarden3>(HomeRig.Garden, null, 60 * 8);
        Assert.Equal(HomeRig.MorningGardenStep, rig.Session.currSceneIndex);
        Assert.Equal((int)Globals.DayState.MORNING, rig.Session.timeOfDay);
        Assert.False(garden.rightWall!.ActiveSelf);
        Assert.Equal("open", garden.gateAnimator!.GetTrackEntry(0)!.Animation.Name);
        Assert.False(garden.nightObjs!.ActiveSelf);

        var ballStart = garden.soccerBallObj!.Position.X;
        // Nobody touches the ball here; the children's game alone has to move it.
        rig.StepSeconds(2f);
        Assert.NotEqual(ballStart, garden.soccerBallObj.Position.X);

        WalkRight(rig, GardenSceneBuilder.Layout.RightExitX!.Value);
        rig.Area.Harness.StepUntil(() => rig.Loaded(AreaRig.MorningWideshot), 60 * 4, "the morning wide shot");
    }

    [Fact]
    public void In_the_evening_the_bed_and_both_tables_are_emptied_press_by_press_before_the_door_opens_once()
    {
        using var rig = new HomeRig();
        var house = rig.EnterStep<LevelHouse2>(HomeRig.EveningHouseStep);
        Assert.Equal((int)Globals.DayState.EVENING, rig.Session.timeOfDay);
        Assert.True(house.coffeeObjects!.ActiveSelf);
        Assert.False(house.kidsObj!.ActiveSelf);
        Assert.False(house.jerryCan!.ActiveSelf);
        // The exit itself is off until everything is gathered, in addition to the wall that blocks
        // the doorway.
        Assert.False(house.rightExit!.ActiveSelf);
        Assert.Equal(3, house.leftTableItemList.Count);
        Assert.Equal(2, house.rightTableItemList.Count);

        rig.Area.PointAt(HouseSceneBuilder.DoorX + 1f);
        rig.StepSeconds(5f);
        Assert.True(rig.Girl.Owner.Position.X < HouseSceneBuilder.WallX, "the shut door holds her in");

        var left = house.leftTableClickableObj!;
        for (var taken = 1; taken <= 3; taken++)
        {
            rig.Tap(left);
            // The first tap also has to bring her across the room, hence six seconds; after that
            // she stands at the table and half a second is enough.
            rig.StepSeconds(taken == 1 ? 6f : 0.5f);
            Assert.Equal(3 - taken, house.leftTableItemList.Count);
            Assert.Equal(taken, house.tableItemsCollected.Count);
            if (taken == 1)
            {
                // Points at the floor beside the table while she is next to it. The count stays at
                // 2, so an item goes only with a tap on the table, not with any press nearby.
                rig.Area.PointAt(HouseSceneBuilder.LeftTableX + 1.3f);
                rig.StepSeconds(1f);
                Assert.Equal(2, house.leftTableItemList.Count);
            }
        }
        Assert.True(house.allCollectedLeft);
        // Once the table is empty it no longer draws her as a walk target.
        Assert.False(house.leftTableClickableObj!.GetComponent<AutoWalkTarget>()!.Enabled);
        // One emptied place is not enough. The flag turns true only after the left table, the bed
        // and the right table are all done, so it is checked again after the bed.
        Assert.False(rig.Session.collectedCoffeeItems);

        rig.Tap(house.bedClickableObj!);
        rig.Area.Harness.StepUntil(() => house.allCollectedBed, 60 * 6, "the bed emptied");
        Assert.Equal(0f, house.bedClickableObj!.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(rig.Session.collectedCoffeeItems);

        rig.Tap(house.rightTableClickableObj!);
        rig.StepSeconds(6f);
        rig.Tap(house.rightTableClickableObj!);
        rig.Area.Harness.StepUntil(() => rig.Session.collectedCoffeeItems, 60 * 2, "the coffee things gathered");
        Assert.True(house.rightExit.ActiveSelf);
        Assert.False(house.rightWall!.ActiveSelf);
        rig.StepSeconds(0.6f);
        Assert.Equal(1f, house.openDoorSkeleton!.GetAlpha(), 2);
        Assert.Equal(1f, house.openDoorSkeleton.Owner.GetChildSprite(LevelHouse2.LEAVE_ICON_NAME)!.Color.A, 2);

        // A tap on the empty table must add nothing: the total stays at 3 from the left and 2 from
        // the right.
        rig.Tap(house.rightTableClickableObj!);
        rig.StepSeconds(0.5f);
        Assert.Equal(5, house.tableItemsCollected.Count);
        Assert.Contains("vo_26_a", rig.Voiceover.Played);

        rig.Area.PointAt(HouseSceneBuilder.Layout.RightExitX!.Value);
        var garden = rig.Area.WaitForPlay<LevelGarden3>(HomeRig.Garden, null, 60 * 8);
        Assert.Equal(HomeRig.ClosingGardenStep, rig.Session.currSceneIndex);
        Assert.True(garden.campfireCoffee!.ActiveSelf);
        // Both exits are closed on the closing visit; from here the story goes on at the campfire.
        Assert.False(garden.leftExit!.ActiveSelf);
        Assert.False(garden.rightExit!.ActiveSelf);
    }

    [Fact]
    public void The_children_wander_between_their_ends_and_face_the_way_they_go()
    {
        using var rig = new HomeRig();
        var house = rig.EnterStep<LevelHouse2>(HomeRig.EveningHouseStep);
        // The evening hides the children, so they are switched on by hand to watch one of them.
        house.kidsObj!.SetActive(true);
        var child = house.kidsObj.GetComponentsInChildren<HouseChild>()[0];
        var left = child.Owner.FindDescendant(HouseChild.LEFT_END_NAME)!.Position.X;
        var right = child.Owner.FindDescendant(HouseChild.RIGHT_END_NAME)!.Position.X;
        var figure = child.renderer!.Owner;
        var xs = new List<float>();
        var flipsMatch = 0;
        for (var i = 0; i < 60 * 20; i++)
        {
            var before = figure.Position.X;
            rig.Step();
            var moved = figure.Position.X - before;
            xs.Add(figure.Position.X);
            // The comparison with zero binds first, so the sprite must be flipped exactly when it
            // moved left. Shifts of 0.001 or less count as standing still and are not judged.
            if (MathF.Abs(moved) > 0.001f && child.renderer.FlipX == moved < 0f) flipsMatch++;
            else if (MathF.Abs(moved) > 0.001f) Assert.Fail("the child walks backwards at x " + figure.Position.X);
        }
        Assert.All(xs, x => Assert.InRange(x, left - 0.001f, right + 0.001f));
        Assert.True(xs.Max() - xs.Min() > 1f, "the child wanders");
        // Makes sure some frames were really judged, since a child that never moved would pass the
        // loop without a single check.
        Assert.True(flipsMatch > 0);
    }

    /// <summary>
    /// Whether the can's physics body is enabled, used as the sign that it can be picked up yet.
    /// </summary>
    private static bool CanBodyOn(LevelHouse2 house) => house.jerryCan!.GetComponent<Zell.Engine.Physics.PhysicsBody>()!.Enabled;

    /// <summary>Walks her to the right in steps she can see, as the view follows her.</summary>
    internal static void WalkRight(HomeRig rig, float x)
    {
        while (rig.Girl.Owner.Position.X < x - 6f) rig.WalkTo(rig.Girl.Owner.Position.X + 6f);
        rig.Area.PointAt(x);
    }
}
