/*
 * Checks the meter components alone, on a bare Runtime with small object trees built by hand
 * instead of the whole demo scene. A HeadlessHost steps the runtime once so that the components
 * are started before they are used. The tests then set fill fields and sync them, or start a fade
 * and step through it, and read the result from the images and transforms.
 */
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Hosting;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Hud;

public class MeterTests
{
    /// <summary>
    /// A dot is bright when its index divided by 5 lies below the stamina, otherwise it has alpha
    /// 0.5. At 0.4, dots 0 and 1 (0 and 0.2) are bright, while dot 2 (exactly 0.4) is not.
    /// </summary>
    [Theory]
    [InlineData(0.4f, new[] { 1f, 1f, 0.5f, 0.5f, 0.5f })]
    [InlineData(1f, new[] { 1f, 1f, 1f, 1f, 1f })]
    [InlineData(0f, new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f })]
    public void Stamina_dots_shine_below_the_stamina(float stamina, float[] alphas)
    {
        var runtime = new Runtime();
        var row = runtime.CreateObject("Dots");
        // The dots are created first because the test never hands them over: StaminaDots has to
        // find its children itself.
        for (var i = 0; i < alphas.Length; i++) row.CreateChild("Dot" + i).AddComponent<Image>();
        var dots = row.AddComponent<StaminaDots>();
        new HeadlessHost(runtime).Step();
        dots.fillPercent = stamina;
        dots.SyncBarVals();
        Assert.Equal(alphas, dots.dots.Select(d => d.Alpha));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1.4f, 1f, 1f)]
    [InlineData(-0.3f, 0f, 0f)]
    public void Bars_clamp_their_fill_and_place_the_target_along_them(float fill, float shownFill, float targetAt)
    {
        var runtime = new Runtime();
        var root = runtime.CreateObject("Bars");
        var uvFill = root.CreateChild("Fill").AddComponent<Image>(i => i.Fill = ImageFill.Horizontal);
        var uvTarget = root.CreateChild("Target").AddComponent<Image>();
        var uv = root.AddComponent<UVFillBar>(b =>
        {
            b.meterFill = uvFill;
            b.targetLine = uvTarget;
            b.targetLocalMin = -100;
            b.targetLocalMax = 100;
        });
        var spriteFill = root.CreateChild("SpriteFill").AddComponent<SpriteRenderer>();
        var world = root.AddComponent<BarMeter>(b =>
        {
            b.meterFill = spriteFill;
            b.targetLocalYBot = -1;
            b.targetLocalYTop = 1;
        });
        var pie = root.AddComponent<PieMeter>(p => p.pieFill = root.CreateChild("Pie").AddComponent<Image>(i => i.Fill = ImageFill.Radial360));
        new HeadlessHost(runtime).Step();

        uv.fillPercent = fill;
        uv.targetPercent = targetAt;
        // Setting the fields alone does not move the graphics, and no further frame is stepped, so
        // the sync is called by hand. The pie takes its value through SetFillPercent instead.
        uv.SyncBarVals();
        world.fillPercent = fill;
        world.SyncBarVals();
        pie.SetFillPercent(fill);

        Assert.Equal(shownFill, uvFill.FillAmount, 3);
        // The target runs linearly between the two local limits: 0.25 gives -100 + 200 * 0.25 =
        // -50.
        Assert.Equal(-100 + 200 * targetAt, uvTarget.Owner.LocalPosition.X, 3);
        Assert.Equal(shownFill * BarMeter.DEFAULT_FULL_METER_SCALE, spriteFill.Owner.LocalScale.Y, 3);
        Assert.Equal(shownFill, pie.fillPercent, 3);
    }

    [Fact]
    public void A_fade_tweens_the_master_alpha_and_every_part_follows()
    {
        var runtime = new Runtime();
        var root = runtime.CreateObject("Bar");
        var back = root.CreateChild("Back").AddComponent<Image>();
        var fill = root.CreateChild("Fill").AddComponent<Image>();
        var bar = root.AddComponent<BarMeterUI>(b =>
        {
            b.meterBack = back;
            b.meterFill = fill;
        });
        var host = new HeadlessHost(runtime);
        host.Step();
        bar.StartFade(0f, 0.5f);
        // Fifteen frames must land inside the half-second fade, and the twenty after them must
        // carry it past its end.
        host.Step(15);
        Assert.InRange(bar.masterAlpha, 0.05f, 0.95f);
        host.Step(20);
        Assert.Equal(0f, bar.masterAlpha);
        Assert.Equal(0f, back.Alpha);
        Assert.Equal(0f, fill.Alpha);
    }
}
