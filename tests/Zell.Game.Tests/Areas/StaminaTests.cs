using Zell.Engine.Hosting;
using static Zell.Globals.DayState;

namespace Zell.Game.Tests.Areas;

public class StaminaTests
{
    /// <summary>
    /// The walking and standing rates are per second and each report accounts for one frame, so
    /// their rows are multiplied by this. Jump costs are flat.
    /// </summary>
    private const float Dt = HeadlessHost.FrameSeconds;
    /// <summary>
    /// Distance passed to ReportWalking. At 0.05 units, walking in the sun costs 0.1 * 0.05 = 0.005
    /// a second in the morning or evening, and 0.035 + 0.005 = 0.04 at noon or in the afternoon.
    /// </summary>
    private const float Step = 0.05f;

    /// <summary>action, time of day, in shade, full can, level playing, change of stamina per call.</summary>
    public static TheoryData<string, Globals.DayState, bool, bool, bool, float> Rates => new()
    {
        { "walk", NOON, true, false, true, 0f },
        { "walk", AFTERNOON, true, true, true, 0f },
        { "walk", MORNING, false, false, true, -Dt * 0.1f * Step },
        { "walk", EVENING, false, true, true, -Dt * 0.1f * Step },
        { "walk", NOON, false, false, true, -Dt * (0.035f + 0.1f * Step) },
        { "walk", AFTERNOON, false, true, true, -Dt * (0.035f + 0.1f * Step) },
        { "walk", NOON, false, false, false, 0f },
        { "stand", NOON, true, false, true, Dt * 0.1f },
        { "stand", MORNING, true, false, true, Dt * 0.1f },
        { "stand", EVENING, true, false, false, Dt * 0.1f },
        { "stand", MORNING, false, false, true, Dt * 0.025f },
        { "stand", EVENING, false, true, true, Dt * 0.025f },
        { "stand", NOON, false, false, true, 0f },
        { "stand", AFTERNOON, false, true, true, 0f },
        { "jump", MORNING, false, true, true, -0.2f },
        { "jump", NOON, true, false, true, -0.05f },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Walking_standing_and_jumping_change_stamina_by_shade_sun_and_can(string action, Globals.DayState timeOfDay,
        bool inShade, bool fullCan, bool playing, float expected)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        rig.Girl.shadeFixed = true;
        rig.Girl.inShade = inShade;
        rig.Session.timeOfDay = (int)timeOfDay;
        rig.Session.collectedGoodWater = fullCan;
        rig.Session.currStamina = 0.7f;
        if (!playing) level.state = WaterLevel.LevelState.LEVEL_PASSIVE;

        switch (action)
        {
            case "walk": level.ReportWalking(Step); break;
            case "stand": level.ReportStanding(); break;
            default: level.ReportJump(); break;
        }

        // Six decimals are needed because the smallest expected change is 0.005 of a frame's
        // length.
        Assert.Equal(0.7f + expected, rig.Session.currStamina, 6);
        level.UpdateHUD();
        Assert.Equal(rig.Session.currStamina, rig.Hud.StaminaFill);
    }

    /// <summary>start, changes in order; faint calls, low messages and "exhausted" sounds expected, final stamina.</summary>
    public static TheoryData<float, float[], int, int, int, float> Thresholds => new()
    {
        { 0.2f, [-0.2f], 0, 1, 0, 0f },
        { 0.2f, [-0.2f, -0.01f], 1, 1, 0, 0f },
        { 0.1f, [-0.5f], 1, 1, 0, 0f },
        { 0.5f, [-0.1f], 0, 1, 1, 0.4f },
        { 0.5f, [-0.05f], 0, 0, 0, 0.45f },
        { 0.5f, [-0.2f, 0.3f, -0.25f, 0.1f, -0.1f], 0, 1, 3, 0.35f },
        { 0.42f, [-0.01f, -0.03f, -0.01f], 0, 1, 1, 0.37f },
    };

    /// <summary>
    /// Going from 0.2 to exactly 0 gives no faint; a further -0.01 does, and stamina stays at 0.
    /// Starting at 0.2 also shows the low message without an exhausted sound, as nothing was
    /// crossed. In the longest row stamina runs 0.5, 0.3, 0.6, 0.35, 0.45, 0.35: three downward
    /// crossings give three sounds but one message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Exactly_zero_does_not_faint_the_low_message_shows_once_and_exhausted_plays_on_every_crossing(float start,
        float[] changes, int faints, int lowMessages, int exhaustedSounds, float final)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        rig.Session.currStamina = start;

        foreach (var change in changes) level.AddStamina(change);

        // The counts rest on the exact strings StandInGirl records, so changing those strings
        // there breaks these checks.
        Assert.Equal(faints, rig.Girl.Calls.Count(c => c == "stamina depleted"));
        Assert.Equal(lowMessages, rig.Hud.LowStaminaMessages);
        Assert.Equal(lowMessages > 0, rig.Session.showedLowStaminaMsg);
        Assert.Equal(exhaustedSounds, rig.Girl.Calls.Count(c => c == "sound exhausted"));
        Assert.Equal(final, rig.Session.currStamina, 5);
    }

    [Fact]
    public void Infinite_stamina_changes_nothing()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        rig.Globals.DEBUG_INFINITE_STAMINA = true;

        // A loss of 2 would more than empty a full account, so an unchanged 1 shows the flag
        // blocks the loss as well as the faint.
        level.AddStamina(-2f);

        Assert.Equal(1f, rig.Session.currStamina);
        Assert.DoesNotContain("stamina depleted", rig.Girl.Calls);
    }

    /// <summary>
    /// The expected alpha is 1 - stamina / 0.1: none at 0.1, half at 0.05 and full at 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0f, 1f)]
    public void The_stamina_flash_deepens_below_a_tenth_and_fades_after_a_faint(float stamina, float alpha)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        rig.Session.currStamina = stamina;

        level.UpdateStamina();
        Assert.Equal(alpha, level.staminaFlash!.Alpha, 4);
        Assert.Equal(1f, level.staminaFlash.Color.R);

        // Only the HUD update fades the flash here: the girl's standing reports leave stamina alone.
        rig.Globals.DEBUG_INFINITE_STAMINA = true;
        level.staminaFlash.Alpha = 1f;
        level.FadeOutStaminaFlash();
        // Stamina goes back to full so that a low value doesn't call for the flash while the fade
        // is being timed.
        rig.Session.currStamina = 1f;
        rig.Harness.StepSeconds(Globals.EXHAUSTED_TIME / 2f);
        Assert.Equal(0.5f, level.staminaFlash.Alpha, 1);
        // The extra 0.1 seconds carries the fade past its end, where alpha must be exactly 0 and
        // the fading flag cleared.
        rig.Harness.StepSeconds(Globals.EXHAUSTED_TIME / 2f + 0.1f);
        Assert.Equal(0f, level.staminaFlash.Alpha);
        Assert.False(level.staminaFlashIsFading);
    }
}
