/*
 * Checks the picture effects that hang on the area camera and the layers that move behind the
 * play. Each test enters step 3 through AreaRig, changes a component's fields or the session, and
 * steps frames so that the components pass the values on to their materials or positions. The
 * effects are judged by the pass their material creates, the layers by where they end up.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using static Zell.Globals.DayState;

namespace Zell.Game.Tests.Areas;

public class CameraPassTests
{
    /// <summary>
    /// Noon and afternoon switch the shimmer on, but only when strength and speed are both above
    /// zero: the noon rows with 0 in either turn it off even though it was on. Morning and evening
    /// leave it as it was, which is why shimmerBefore varies.
    /// </summary>
    [Theory]
    [InlineData(MORNING, 0f, false, 0.01f, 100f, false)]
    [InlineData(MORNING, 0f, true, 0.01f, 100f, true)]
    [InlineData(NOON, 0.25f, false, 0.01f, 100f, true)]
    [InlineData(NOON, 0.25f, true, 0f, 100f, false)]
    [InlineData(NOON, 0.25f, true, 0.01f, 0f, false)]
    [InlineData(AFTERNOON, 0.5f, false, 0.02f, 300f, true)]
    [InlineData(EVENING, 1f, true, 0.02f, 300f, true)]
    public void The_time_of_day_grades_the_picture_and_turns_the_shimmer_on_at_noon_and_in_the_afternoon(Globals.DayState timeOfDay,
        float gradV, bool shimmerBefore, float heatStrength, float heatSpeed, bool shimmerAfter)
    {
        using var rig = new AreaRig();
        rig.EnterStep(3);
        var camera = rig.Camera;
        camera.noonHeatStrength = camera.afternoonHeatStrength = heatStrength;
        camera.noonHeatSpeed = camera.afternoonHeatSpeed = heatSpeed;
        camera.heatDistortion!.Owner.SetActive(shimmerBefore);
        // Written after the area has started, so the camera must pick up the new time while it
        // runs.
        rig.Session.timeOfDay = (int)timeOfDay;

        rig.Step(2);

        Assert.Equal(gradV, camera.gradV);
        Assert.Equal(0.5f, camera.gradA);
        Assert.Equal(new TimeOfDayGradientPass(gradV, 0.5f), camera.gradientMat!.CreatePass());
        Assert.Equal(shimmerAfter, camera.heatDistortion.Owner.ActiveSelf);
        // In the morning and evening the shimmer may still be on from before, so its material is
        // compared only where this time of day set it.
        if (timeOfDay is NOON or AFTERNOON && shimmerAfter)
            Assert.Equal((heatStrength, heatSpeed), (camera.heatDistortion.heatDistortionMat!.Strength, camera.heatDistortion.heatDistortionMat.Speed));
    }

    [Fact]
    public void The_exhaustion_blur_is_found_under_the_camera_and_feeds_its_pass()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var blur = level.exhaustionBlur!;
        Assert.Null(blur.myMaterial!.CreatePass());

        blur.radius = 4;
        blur.color = new Color(1f, 0.9f, 0.8f, 0.6f);
        // The component hands its radius and colour to the material during a frame; without this
        // step the pass would not show them yet.
        rig.Step();

        Assert.Equal(new BlurPass(4, new Color(1f, 0.9f, 0.8f, 0.6f)), blur.myMaterial.CreatePass());
    }

    /// <summary>
    /// Inverted, the layer follows by one minus the factor, otherwise by the factor itself. With
    /// 0.25 and a camera move of 8, a layer at x 3 ends at 3 + 0.75 * 8 = 9 when inverted and at 3
    /// + 0.25 * 8 = 5 when not.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1f)]
    [InlineData(1f, true, 0f)]
    [InlineData(0.25f, true, 0.75f)]
    [InlineData(0.25f, false, 0.25f)]
    public void A_parallax_layer_follows_the_camera_by_its_factor(float scrollFactor, bool invert, float follows)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var cameraObject = rig.Camera.Owner;
        var layer = level.Owner.Scene.CreateObject("Layer");
        layer.Position = new Vector2(3f, 2f);
        var parallax = layer.AddComponent<ParallaxBGLayer>(p =>
        {
            p.camera = cameraObject;
            p.scrollFactor = scrollFactor;
            p.invertScroll = invert;
        });
        // Stops the camera from trailing the girl, so the shift of 8 below is its only movement.
        // The step that follows lets the layer note the camera's starting position.
        level.cameraFollowsPlayer = false;
        rig.Step();
        var start = cameraObject.Position.X;

        cameraObject.Position += new Vector2(8f, 0f);
        rig.Step();

        Assert.Equal(start, parallax.cameraStartPos.X);
        Assert.Equal(3f + follows * 8f, layer.Position.X, 3);
        Assert.Equal(2f, layer.Position.Y);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(3f)]
    public void A_drifting_layer_jumps_back_by_its_width_and_drifts_on_without_end(float speed)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var layer = level.Owner.Scene.CreateObject("Clouds");
        layer.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("clouds", new Vector2(4f, 1f), new Vector2(0.5f)));
        var drift = layer.AddComponent<ScrollingBGLayer>(s => s.scrollSpeed = speed);
        rig.Step();
        Assert.Equal(new Vector2(4f, 1f), drift.layerSize);

        // Ten seconds at speed 3 cover 30 units, over seven times the sprite's width of 4, so a
        // layer that did not jump back would be far outside the range below.
        rig.Harness.StepSeconds(10f);

        Assert.InRange(MathF.Abs(layer.Position.X), 0f, 4f);
        Assert.InRange(MathF.Abs(drift.scrolledVal.X), 0f, 4f);
        Assert.Equal(drift.scrolledVal.X, layer.Position.X, 3);
    }
}
