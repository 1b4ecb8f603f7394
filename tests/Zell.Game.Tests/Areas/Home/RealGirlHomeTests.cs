/*
 * Plays two stretches of the home story with the real PlayerController in HomeRig, so the girl
 * moves and collects things only in answer to simulated keys and taps. The morning test holds one
 * key from the house through the garden to the wide shot; the evening test taps tables and bed and
 * watches the item lists shrink. Each wait sets up the state the next step relies on, so the order
 * of steps matters.
 */
using Zell.Engine.Input;

namespace Zell.Game.Tests.Areas.Home;

/// <summary>The morning at home played by the game's own girl through the player's input.</summary>
public class RealGirlHomeTests
{
    [Fact]
    public void From_a_new_day_she_straps_on_the_can_leaves_by_the_door_and_crosses_the_yard()
    {
        using var rig = new HomeRig(realGirl: true);
        var house = rig.EnterStep<LevelHouse2>(HomeRig.MorningHouseStep);
        var girl = rig.Area.Find<PlayerController>(HomeRig.House)!;
        Assert.Same(girl, house.player);
        Assert.False(girl.hasJerry);
        Assert.False(girl.sneakEnabled);
        Assert.False(girl.grabEnabled);

        // Grabbing is off at the start and expected on once these 4.3 seconds have passed, with
        // the narrator's line stopped in between.
        rig.StepSeconds(1.1f);
        rig.Voiceover.StopPlayback();
        rig.StepSeconds(3.2f);
        Assert.False(house.houseFader!.Owner.ActiveSelf);
        Assert.True(girl.grabEnabled);

        var can = house.jerryCan!;
        var input = rig.Area.Harness.Host.Input;
        // The key stays down across the change of scene until the wide shot has loaded, so the
        // garden is crossed without a fresh press.
        input.PressKey(Key.Right);
        rig.Area.Harness.StepUntil(() => girl.hasJerry && !can.ActiveSelf, 60 * 12, "the can strapped on");
        rig.Area.Harness.StepUntil(() => !house.rightWall!.ActiveSelf, 60 * 4, "the door open");
        var garden = rig.Area.WaitForPlay<LevelGarden3>(HomeRig.Garden, null, 60 * 10);
        Assert.Same(rig.Area.Find<PlayerController>(HomeRig.Garden), garden.player);
        rig.Area.Harness.StepUntil(() => rig.Loaded(AreaRig.MorningWideshot), 60 * 40, "the morning wide shot");
        input.ReleaseKey(Key.Right);
    }

    [Fact]
    public void In_the_evening_her_presses_on_the_bed_and_tables_gather_the_coffee_things_and_open_the_door()
    {
        using var rig = new HomeRig(realGirl: true);
        var house = rig.EnterStep<LevelHouse2>(HomeRig.EveningHouseStep);
        var harness = rig.Area.Harness;
        void Press(Zell.Engine.Objects.SceneObject target, Func<bool> done, string what)
        {
            // Presses well apart, so none of them counts as a double press.
            rig.StepSeconds(0.6f);
            // The tap lands 0.4 units above the target's own position.
            harness.TapWorld(target.Position + new System.Numerics.Vector2(0f, 0.4f));
            harness.StepUntil(done, 60 * 10, what);
        }
        var left = house.leftTableClickableObj!;
        Press(left, () => house.leftTableItemList.Count == 2, "one item from the left table");
        // The wait ends as soon as the count reaches 2; a further second shows that one press
        // doesn't go on taking items.
        rig.StepSeconds(1f);
        Assert.Equal(2, house.leftTableItemList.Count);
        Press(left, () => house.leftTableItemList.Count == 1, "the second item");
        Press(left, () => house.leftTableItemList.Count == 0, "the third item");
        Press(house.rightTableClickableObj!, () => house.rightTableItemList.Count == 1, "one item from the right table");
        Press(house.rightTableClickableObj!, () => house.rightTableItemList.Count == 0, "the right table emptied");
        // Empty tables alone don't finish the task: the session flag is still false until the bed
        // is pressed too.
        Assert.False(rig.Session.collectedCoffeeItems);
        Press(house.bedClickableObj!, () => rig.Session.collectedCoffeeItems, "the bed emptied and the door open");
        Assert.True(house.rightExit!.ActiveSelf);
    }
}
