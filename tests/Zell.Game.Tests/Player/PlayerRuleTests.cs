/*
 * Checks the number rules behind movement, swipes, jumps and strides without building a scene.
 * Most tests pass values straight to static methods of PlayerController, SwipeManager and
 * FinalPlayerAnimationSet; two feed a new SwipeManager presses and releases with their own times.
 * The rows sit on and just past the limits, so a changed comparison or factor shows up as one
 * failing row.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Player;

public class PlayerRuleTests
{
    /// <summary>
    /// The base cap is 2. The full can gives 1.5 and low stamina 1.75, but both together give 1,
    /// not the 1.25 that adding the two losses would. Wind behind her multiplies by 1.5, so 1.5
    /// becomes 2.25, and the wideshot value scales the result: 0.3 * 0.5 = 0.15.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, 1f, 2f)]
    [InlineData(true, false, false, false, false, 1f, 0.25f)]
    [InlineData(false, true, false, false, false, 1f, 1.5f)]
    [InlineData(false, false, true, false, false, 1f, 1.75f)]
    [InlineData(false, true, true, false, false, 1f, 1f)]
    [InlineData(false, false, false, true, false, 1f, 0.3f)]
    [InlineData(false, false, false, false, true, 1f, 3f)]
    [InlineData(false, true, false, false, true, 1f, 2.25f)]
    [InlineData(false, false, false, true, false, 0.5f, 0.15f)]
    [InlineData(false, false, false, false, false, 0.6f, 1.2f)]
    public void Speed_cap_follows_crouch_load_stamina_wind_and_wideshot_rules(bool sneaking, bool fullCan, bool lowStamina, bool intoWind, bool withWind, float wideshot, float cap) =>
        Assert.Equal(cap, PlayerController.WalkSpeedCap(sneaking, fullCan, lowStamina, intoWind, withWind, wideshot), 4);

    /// <summary>
    /// Each axis counts only beyond 125, so 126 is EAST, 125 is nothing, and (-200, 10) is plain
    /// WEST because 10 is too small. Two axes past the limit give a diagonal. A duration equal to
    /// the 0.6 limit still counts.
    /// </summary>
    [Theory]
    [InlineData(126f, 0f, 0.3f, Pim.Dir8.EAST)]
    [InlineData(125f, 0f, 0.3f, Pim.Dir8.ORIGIN)]
    [InlineData(-200f, 10f, 0.3f, Pim.Dir8.WEST)]
    [InlineData(0f, 126f, 0.3f, Pim.Dir8.NORTH)]
    [InlineData(0f, -126f, 0.3f, Pim.Dir8.SOUTH)]
    [InlineData(130f, 130f, 0.3f, Pim.Dir8.NORTH_EAST)]
    [InlineData(-130f, 130f, 0.3f, Pim.Dir8.NORTH_WEST)]
    [InlineData(130f, -130f, 0.3f, Pim.Dir8.SOUTH_EAST)]
    [InlineData(-130f, -130f, 0.3f, Pim.Dir8.SOUTH_WEST)]
    [InlineData(400f, 0f, 0.6f, Pim.Dir8.EAST)]
    [InlineData(400f, 0f, 0.61f, Pim.Dir8.ORIGIN)]
    public void A_release_is_a_swipe_only_when_quick_and_past_the_threshold(float dx, float dy, float seconds, Pim.Dir8 expected) =>
        Assert.Equal(expected, SwipeManager.SwipeOf(new Vector2(dx, dy), seconds, 0.6f));

    /// <summary>
    /// Both limits include their end: 64 apart and 0.5 s later still doubles, while 65 or 0.51 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.3, true)]
    [InlineData(64f, 0.5, true)]
    [InlineData(65f, 0.3, false)]
    [InlineData(10f, 0.51, false)]
    public void A_second_press_near_and_soon_after_the_first_is_a_double_press(float apart, double later, bool doubled)
    {
        var swipes = new SwipeManager();
        swipes.FingerDown(new Vector2(500f, 300f), 10.0);
        Assert.False(swipes.justDoubleClicked);

        swipes.FingerDown(new Vector2(500f + apart, 300f), 10.0 + later);

        Assert.Equal(doubled, swipes.justDoubleClicked);
    }

    [Fact]
    public void The_press_and_release_positions_are_kept_as_the_swipe_manager_names_them()
    {
        var swipes = new SwipeManager();
        swipes.FingerDown(new Vector2(100f, 100f), 1.0);
        swipes.FingerUp(new Vector2(400f, 120f), 1.2);

        Assert.Equal(Pim.Dir8.EAST, swipes.swipeDir);
        // After the release, fingerDownXY holds the release position and no longer the press at
        // (100, 100), so it cannot be used to find where the swipe began.
        Assert.Equal(new Vector2(400f, 120f), swipes.fingerDownXY);
        Assert.Equal(new Vector2(400f, 120f), swipes.fingerUpXY);
        Assert.Equal(1.2, swipes.fingerUpTime);
    }

    /// <summary>
    /// The strength is fill / target held between 0.25 and 1: 0.9 / 0.75 = 1.2 becomes 1, and 0.11
    /// / 0.75 is about 0.15 and becomes 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f, 1f)]
    [InlineData(0.9f, 0.75f, 1f)]
    [InlineData(0.375f, 0.75f, 0.5f)]
    [InlineData(0.11f, 0.75f, 0.25f)]
    [InlineData(0.45f, 0.9f, 0.5f)]
    public void Jump_strength_is_the_fill_against_the_mark_between_a_quarter_and_full(float fill, float target, float strength) =>
        Assert.Equal(strength, PlayerController.JumpStrength(fill, target), 4);

    /// <summary>
    /// The two loads do not combine by a formula: together they give 0.6, which is more than low
    /// stamina alone at 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 0.75f)]
    [InlineData(false, true, 0.5f)]
    [InlineData(true, true, 0.6f)]
    public void Walk_stride_shrinks_with_the_full_can_and_low_stamina(bool fullCan, bool lowStamina, float share) =>
        Assert.Equal(share, FinalPlayerAnimationSet.LoadShare(fullCan, lowStamina));
}
