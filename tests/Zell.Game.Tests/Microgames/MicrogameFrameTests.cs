/*
 * Checks the parts that microgames share: keeping a dragged piece within bounds, its limits and
 * highlight, the result banners, and how wins and failures are counted and reported. The clamp and
 * drag tests need no game, so they use World for a bare runtime with a headless host and build
 * their own objects, with Box supplying colliders. The banner test runs on a HudStage, and the
 * reporting and HUD tests enter the real slate through MathRig. Nothing moves or plays until the
 * host or game is stepped, apart from methods that a test calls directly.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Platform;
using Zell.Game.Tests.Hud;

namespace Zell.Game.Tests.Microgames;

public class MicrogameFrameTests
{
    /// <summary>Play bounds from (0, 0) to (10, 6); each case places a piece (centre, size) and expects its move.</summary>
    public static TheoryData<string, Vector2, Vector2, Vector2> ClampCases => new()
    {
        { "inside moves nothing", new(5f, 3f), new(2f, 2f), Vector2.Zero },
        { "touching the left edge exactly moves by zero", new(1f, 3f), new(2f, 2f), Vector2.Zero },
        { "past the left edge moves right", new(0.5f, 3f), new(2f, 2f), new(0.5f, 0f) },
        { "past the right edge moves left", new(9.75f, 3f), new(2f, 2f), new(-0.75f, 0f) },
        { "below moves up", new(5f, 0.5f), new(2f, 2f), new(0f, 0.5f) },
        { "above moves down", new(5f, 6.5f), new(2f, 2f), new(0f, -1.5f) },
        { "out at a corner moves on both axes", new(-1f, 7f), new(2f, 2f), new(2f, -2f) },
        { "larger than the bounds lands on their lower-left corner", new(4f, 2f), new(12f, 8f), new(2f, 2f) },
    };

    /// <summary>
    /// The move is measured from the piece's edges, not its centre: a piece 2 wide centred at x
    /// 9.75 reaches 10.75 and moves by -0.75. When the piece is larger than the bounds both sides
    /// cannot fit, so the lower-left corners are matched: 12 by 8 at (4, 2) starts at (-2, -2) and
    /// moves by (2, 2).
    /// </summary>
    [Theory]
    [MemberData(nameof(ClampCases))]
    public void ClampToDraggableArea_pushes_a_piece_back_inside(string scenario, Vector2 centre, Vector2 size, Vector2 expectedMove)
    {
        var (runtime, host) = World();
        var bounds = Box(runtime, "Bounds", new Vector2(5f, 3f), new Vector2(10f, 6f));
        var piece = Box(runtime, "Piece", centre, size);
        var level = runtime.CreateObject("Level").AddComponent<MicrogameLevel>();
        host.Step();

        level.ClampToDraggableArea(piece, bounds);

        var moved = piece.Owner.Position - centre;
        Assert.True(Vector2.Distance(expectedMove, moved) < 1e-4f, $"{scenario}: moved {moved}");
    }

    /// <summary>
    /// With limits of -3 to 3 and -1 to 1, (12, -4) becomes (3, -1), each axis being clamped by
    /// itself. The same point is left alone when constraints are off.
    /// </summary>
    [Theory]
    [InlineData(false, 12f, -4f, 12f, -4f)]
    [InlineData(true, 12f, -4f, 3f, -1f)]
    [InlineData(true, 2f, 0f, 2f, 0f)]
    public void A_drag_piece_is_held_in_its_limits_only_with_constraints_on(bool constraints, float x, float y, float heldX, float heldY)
    {
        var (runtime, host) = World();
        var obj = runtime.CreateObject("Piece");
        var drag = obj.AddComponent<CanDrag>(d =>
        {
            d.constraintsEnabled = constraints;
            d.xLimits = new Vector2(-3f, 3f);
            d.yLimits = new Vector2(-1f, 1f);
        });
        obj.Position = new Vector2(x, y);
        host.Step();
        Assert.Equal(new Vector2(heldX, heldY), obj.Position);
        // The first check covers the clamp made during a step. Here the piece is put outside again
        // and clamped by a direct call, with no step between.
        obj.Position = new Vector2(x, y);
        drag.ApplyConstraints();
        Assert.Equal(new Vector2(heldX, heldY), obj.Position);
    }

    /// <summary>
    /// The last row asks for the highlight with usesHighlight off, and neither of the two drag
    /// sprites may replace the one that the renderer started with.
    /// </summary>
    [Theory]
    [InlineData(true, true, "lit")]
    [InlineData(true, false, "plain")]
    [InlineData(false, true, "start")]
    public void A_drag_piece_swaps_to_its_highlight_sprite_only_when_it_uses_one(bool usesHighlight, bool on, string shown)
    {
        var (runtime, host) = World();
        var obj = runtime.CreateObject("Piece");
        static Sprite Named(string name) => new(name, Vector2.One, new Vector2(0.5f));
        var start = Named("start");
        obj.AddComponent<SpriteRenderer>(r => r.Sprite = start);
        var drag = obj.AddComponent<CanDrag>(d =>
        {
            d.usesHighlight = usesHighlight;
            d.normalSprite = Named("plain");
            d.highlightSprite = Named("lit");
        });
        host.Step();

        drag.SetHighlight(on);

        // The test never assigns myRenderer; the component has picked up the renderer on its own
        // object.
        Assert.Same(obj.GetComponent<SpriteRenderer>(), drag.myRenderer);
        Assert.Equal(shown, drag.myRenderer!.Sprite!.Name);
    }

    [Fact]
    public void Showing_a_banner_twice_plays_its_haptic_twice_but_slides_it_once_and_hiding_a_hidden_one_does_nothing()
    {
        using var stage = new HudStage();
        var haptics = (RecordingHaptics)stage.Game.Runtime.Services.Get<IHaptics>()!;
        var banner = stage.Hud.miniSuccess!;
        var failure = stage.Hud.miniFailure!;
        failure.HideMessage();
        Assert.Equal(MicroResult.STATE_HIDDEN, failure.state);
        // No sequence was made, so hiding an already hidden banner starts no slide.
        Assert.Null(failure.currSequence);

        banner.ShowMessage();
        // Stops partway through the slide, so the second ShowMessage arrives while the first is
        // still running.
        stage.Game.StepSeconds(0.25f);
        var halfway = banner.Owner.Position.X;
        var sequence = banner.currSequence;
        banner.ShowMessage();
        stage.Game.StepSeconds(0.4f);

        // The same sequence object means that the second call did not restart the slide, although
        // the haptic list below has two entries.
        Assert.Same(sequence, banner.currSequence);
        Assert.Equal(MicroResult.STATE_SHOWN, banner.state);
        // The banner comes in from the right, so partway its X lies between the smaller resting
        // value and the larger hidden one.
        Assert.True(halfway > banner.inPositionX && halfway < banner.outPositionX, "the first show was sliding in");
        Assert.Equal([HapticKind.Success, HapticKind.Success], haptics.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void Failures_count_up_under_the_scene_name_or_the_step_name_and_a_won_step_resets_them_without_a_completion()
    {
        using var rig = new MathRig();
        var slate = rig.EnterSlate();
        // Kept for comparison at the end: the chapter clock must stand still while the slate runs
        // for 30 more frames.
        var chapterTime = rig.Session.currChapterTime;

        // An empty name is reported under the scene's name and "roast" under its own, but both
        // raise the same counter, which gives "MathMicro,1" and then "roast,2".
        slate.ReportMinigameFailed("");
        slate.ReportMinigameFailed("roast");
        Assert.Equal(2, rig.Session.currMinigameFailures);
        // False wins a step without completing the minigame: the failures go back to 0 and the
        // beaten flag is set, but no completed event is sent.
        slate.ReportMinigameWon(false);
        rig.Harness.Step(30);

        Assert.Equal(0, rig.Session.currMinigameFailures);
        Assert.True(rig.Session.beatCurrentMinigame);
        var events = rig.MinigameEvents;
        Assert.Contains("minigame_failed MathMicro,1", events);
        Assert.Contains("minigame_failed roast,2", events);
        Assert.DoesNotContain(events, e => e.StartsWith("minigame_completed", StringComparison.Ordinal));
        Assert.Equal(chapterTime, rig.Session.currChapterTime);
        Assert.True(slate.IsMicrogame() && slate.CanSkipScene());
        Assert.Null(slate.player);
    }

    [Fact]
    public void A_microgame_hud_hides_the_walking_meters_and_its_banners_sound_their_result()
    {
        using var rig = new MathRig();
        var hud = Assert.IsType<HUD>(rig.EnterSlate().hud);
        Assert.Equal(0f, hud.progressLineGroup!.Alpha);
        Assert.Equal(0f, hud.Owner.Find(HUD.STAMINA_DOTS_NAME)!.GetComponent<Zell.Engine.UI.CanvasGroup>()!.Alpha);

        hud.StartFadeInOutMiniResult(false, HUD.MINI_RESULT_TIME);
        rig.Harness.Step();

        Assert.Equal("BAD", hud.miniFailure!.sound!.Owner.Name);
        Assert.True(hud.miniFailure.sound.IsPlaying);
        Assert.Equal(HapticKind.Failure, rig.Haptics.Calls[^1].Kind);
        Assert.Equal("GOOD", hud.miniSuccess!.sound!.Owner.Name);
        // Only the banner for the shown result may sound.
        Assert.False(hud.miniSuccess.sound.IsPlaying);
    }

    private static (Runtime, HeadlessHost) World()
    {
        var runtime = new Runtime();
        return (runtime, new HeadlessHost(runtime));
    }

    /// <summary>
    /// The centre is set as the owner's position, which is why the clamp test can read the move
    /// from Owner.Position.
    /// </summary>
    private static BoxCollider Box(Runtime runtime, string name, Vector2 centre, Vector2 size)
    {
        var obj = runtime.CreateObject(name);
        obj.Position = centre;
        obj.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        return obj.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
