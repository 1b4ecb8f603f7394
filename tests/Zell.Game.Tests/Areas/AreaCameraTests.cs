/*
 * Tests the area camera: how it fits different screens, follows the girl, makes room for objects
 * of interest and stays inside the world. Tests open step 3 through AreaRig, change the screen,
 * the level or the girl's place, step a frame or two and read the camera back. Teleport moves the
 * girl without leaving old motion behind. Tests of following or of the default limits first clear
 * worldBoundsComposite, since the area's own bounds would otherwise hold the camera.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using static Kestrelfen.Loomcraft.PimCamera2D.LetterboxPolicy;

namespace Zell.Game.Tests.Areas;

public class AreaCameraTests
{
    /// <summary>
    /// Orthographic size is half the view height and equals scale times screen height at 100 pixels
    /// a unit: 15.36 * 0.3515625 = 5.4. The 2400x1080 screen keeps the full width and loses height;
    /// the 4:3 one keeps the full height and loses width.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 5.4f, 19.2f, 10.8f)]
    [InlineData(2400, 1080, 0.4f, 4.32f, 19.2f, 8.64f)]
    [InlineData(2048, 1536, 0.3515625f, 5.4f, 14.4f, 10.8f)]
    [InlineData(1280, 720, 0.75f, 5.4f, 19.2f, 10.8f)]
    public void The_area_camera_fits_every_screen_between_the_safe_and_the_full_content(int width, int height, float scale,
        float orthographicSize, float viewWidth, float viewHeight)
    {
        using var rig = new AreaRig();
        rig.EnterStep(3);
        rig.Runtime.Screen.Resize(width, height);
        rig.Step();

        var camera = rig.Camera;
        Assert.Equal(scale, camera.CalcScreenCamScale(camera.minContentSize, camera.maxContentSize, camera.letterboxPolicy), 4);
        Assert.Equal(orthographicSize, camera.myCam!.OrthographicSize, 4);
        Assert.Equal(viewWidth, camera.WorldSize().X, 3);
        Assert.Equal(viewHeight, camera.WorldSize().Y, 3);
        Assert.Equal(1f / scale, camera.zoom, 3);
        Assert.Equal(Globals.PIM_WH / 2f, camera.deviceScreenBox.Center);
    }

    /// <summary>
    /// Scale times screen height gives half the visible height. On 24 by 10.8, NEVER_LETTERBOX
    /// gives 4.32 and AVOID_LETTERBOXING a little more, 4.43; on 5 by 3, NEVER_LETTERBOX gives 4.43
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(19.2f, 10.8f, MAXIMIZE_CONTENT, 0.5f)]
    [InlineData(24f, 10.8f, MAXIMIZE_CONTENT, 0.5f)]
    [InlineData(9f, 10.8f, MAXIMIZE_CONTENT, 1f)]
    [InlineData(24f, 10.8f, NEVER_LETTERBOX, 0.4f)]
    [InlineData(24f, 10.8f, AVOID_LETTERBOXING, 0.4f * 4.43f / 4.32f)]
    [InlineData(9f, 10.8f, AVOID_LETTERBOXING, 0.8f)]
    [InlineData(5f, 3f, NEVER_LETTERBOX, 1.44f * 4.43f / 4.32f)]
    public void Fitting_follows_the_letterbox_policy(float screenWidthUnits, float screenHeightUnits, PimCamera2D.LetterboxPolicy policy, float scale) =>
        Assert.Equal(scale, PimCamera2D.FitScale(new Vector2(screenWidthUnits, screenHeightUnits), Globals.SAFE_WH, Globals.PIM_WH, policy), 4);

    [Theory]
    [InlineData(1.56f, true)]
    [InlineData(1.5f, true)]
    [InlineData(1.3f, false)]
    public void A_teleport_beyond_one_and_a_half_view_widths_cuts_instead_of_gliding(float viewWidths, bool cuts)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        level.worldBoundsComposite = null;
        var width = rig.Camera.WorldSize().X;
        var start = rig.Camera.Owner.Position.X;

        Teleport(rig, start + viewWidths * width);
        rig.Step();

        var moved = rig.Camera.Owner.Position.X - start;
        // One frame of gliding covers a sixtieth of a second at the follow speed, however far away
        // the girl is.
        if (cuts) Assert.Equal(viewWidths * width, moved, 2);
        else Assert.Equal(WaterLevel.CAMERA_FOLLOW_SPEED / 60f, moved, 3);
    }

    /// <summary>
    /// The centre is the midpoint of girl and object. At exactly one view width both then sit on
    /// opposite edges of the view, which is why 1 counts and 1.05 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(1.05f, 0)]
    [InlineData(0.5f, 1)]
    public void An_object_of_interest_within_one_view_width_pulls_the_camera_between_it_and_the_girl(float viewWidths, int counted)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var girlX = rig.Girl.Owner.Position.X;
        var width = rig.Camera.WorldSize().X;
        var interest = level.Owner.Scene.CreateObject("Interest");
        interest.Position = new Vector2(girlX + viewWidths * width, 0f);
        level.objectsOfInterest = [interest];

        // Also updates currNumOOIOnscreen, so it has to run before the count is read.
        var centre = level.CalcCameraCenterX();

        Assert.Equal(counted, level.currNumOOIOnscreen);
        Assert.Equal(counted == 1 ? girlX + viewWidths * width / 2f : girlX, centre, 3);
    }

    /// <summary>
    /// The limit applies to the edge of the view, not its centre: 1000 minus half of the 19.2 view
    /// gives 990.4.
    /// </summary>
    [Theory]
    [InlineData(5000f, 1000f - 9.6f)]
    [InlineData(-5000f, -1000f + 9.6f)]
    public void Without_world_bounds_the_camera_stays_within_a_thousand_units(float girlX, float cameraX)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        level.worldBoundsComposite = null;

        Teleport(rig, girlX);
        rig.Step(2);

        Assert.Equal(cameraX, rig.Camera.Owner.Position.X, 2);
    }

    [Fact]
    public void World_bounds_hold_the_view_inside_the_area_but_leave_its_top_open()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var half = rig.Camera.GetWorldSizeHalf();
        Assert.Equal(TestArea.Layout(false).Bounds.X + half.X, rig.Camera.Owner.Position.X, 3);
        Assert.Equal(TestArea.Layout(false).Bounds.Y + half.Y, rig.Camera.Owner.Position.Y, 3);

        // Vertical following is switched on so that the camera can rise with the girl to 400, far
        // above the ground.
        level.scrollsY = true;
        Teleport(rig, 20f, 400f);
        rig.Step(2);

        Assert.Equal(400f + level.yPlayerOffset, rig.Camera.Owner.Position.Y, 1);
        Assert.Equal(new Vector2(0f, -3.4f), level.GetWorldClampRect().Min);
        Assert.Equal(1000f, level.GetWorldClampRect().YMax);
    }

    /// <summary>
    /// The girl stands midway between the exits or 18 units to either side, so the narrower view is
    /// also tried near the ends of the area.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(20f)]
    [InlineData(38f)]
    public void Resizing_from_16_9_to_4_3_keeps_the_girl_in_view_and_the_picture_unstretched(float girlX)
    {
        using var rig = new AreaRig();
        rig.EnterStep(3);
        Teleport(rig, girlX);
        rig.Step(2);

        rig.Runtime.Screen.Resize(1440, 1080);
        rig.Step();

        var view = rig.Camera.myCam!.VisibleRect;
        var girl = rig.Girl.Owner.Position;
        Assert.InRange(girl.X, view.X + 0.5f, view.XMax - 0.5f);
        Assert.InRange(girl.Y, view.Y, view.YMax);
        Assert.Equal(14.4f, view.Width, 3);
        Assert.Equal(1440f / 1080f, view.Width / view.Height, 4);
    }

    private static void Teleport(AreaRig rig, float x, float? y = null)
    {
        var girl = rig.Girl;
        girl.Owner.Position = new Vector2(x, y ?? girl.Owner.Position.Y);
        // Moves her cursor along too, so it is not left at the old place.
        girl.cursorX = x;
        // Without gravity she stays at the given height while frames are stepped.
        if (y is not null) girl.body!.GravityScale = 0f;
        girl.body!.Velocity = Vector2.Zero;
    }
}
