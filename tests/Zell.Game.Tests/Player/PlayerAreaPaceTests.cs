/*
 * Checks how an area's wind and wide shot change the player's speed cap, stride and walk
 * animation. The cap is read after 30 steps of real key input, while strides and names are read
 * straight after calling an animation set, without stepping.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Player;

public class PlayerAreaPaceTests
{
    [Theory]
    [InlineData(false, false, 1f, 2f)]
    [InlineData(true, false, 1f, 0.3f)]
    [InlineData(false, true, 1f, 3f)]
    [InlineData(false, false, 0.5f, 1f)]
    public void Her_cap_while_walking_follows_the_areas_wind_and_wide_shot(bool into, bool with, float wideshot, float cap)
    {
        using var yard = new PlayerYard();
        yard.Area.intoHeavyWind = into;
        yard.Area.withHeavyWind = with;
        yard.Area.wideshotSpeedMult = wideshot;
        // She starts facing left, the way A moves her, so no turn uses up the 30 steps.
        yard.Place(4.2f, -1);

        yard.Game.Host.Input.PressKey(Key.A);
        yard.Step(30);

        Assert.Equal(cap, yard.Player.currMaxSpeed, 4);
        // Leftward velocity is negative, hence the minus sign.
        Assert.InRange(-yard.Player.body!.Velocity.X, 0.1f, cap + 0.25f);
    }

    [Fact]
    public void In_a_wide_shot_the_final_set_paces_her_walk_a_quarter_of_the_way_back_toward_normal()
    {
        using var yard = new PlayerYard();
        yard.Area.wideshotSpeedMult = 0.6f;
        yard.Player.currAnimationState = PlayerAnimationState.GENERIC_NO_CONTROLS;

        yard.Player.bodyAnimSet!.UpdateWalk();

        // The scale 0.6 regains a quarter of the missing 0.4 and becomes 0.7, so the stride is
        // 1.925.
        Assert.Equal(2.75f * (0.6f + 0.4f * 0.25f), yard.Player.currStride, 4);
    }

    [Fact]
    public void With_the_wind_at_her_back_the_sandstorm_set_walks_long_and_into_it_short()
    {
        using var yard = new PlayerYard();
        var storm = yard.Player.Owner.AddComponent<SandstormPlayerAnimationSet>(s =>
        {
            s.player = yard.Player;
            s.bodyAnimation = yard.Player.bodyAnimation;
        });
        yard.Player.windDirection = 1;

        storm.UpdateWalk();
        Assert.Equal(("walk_away_wind", 3f), (yard.Animation, yard.Player.currStride));
        // The wind stays at 1, so turning her left is what makes it a headwind.
        yard.Player.SetFacing(-1);
        storm.UpdateWalk();
        Assert.Equal(("walk_into_wind", 1.5f), (yard.Animation, yard.Player.currStride));
        storm.UpdateIdle();
        Assert.Equal("idle_into_wind", yard.Animation);
        Assert.Equal(-1, yard.Player.Owner.GetHFlip());
    }
}
