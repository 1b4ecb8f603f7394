/*
 * Plays the argument puzzle through simulated pointer input and checks how tiles, bubbles, men,
 * corners and hint react. Apart from the mood threshold check, which calls a static function, the
 * tests build their own MountainRig, enter the puzzle with EnterPuzzle and dispose the rig at the
 * end, so no state passes between them. DragPiece lets go of a tile at any point, while Fit aims
 * just beside the tile's own slot and then steps half a second for the slide. Nothing in the scene
 * advances unless the rig steps the game, so the step lengths below are part of what is checked.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Physics;

namespace Zell.Game.Tests.Mountain;

public class ArgumentPuzzleTests
{
    [Fact]
    public void The_tiles_are_numbered_by_their_place_under_their_parent_and_each_bubble_owns_a_range_of_six()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();

        // Pieces sorts by listIndex, so matching SiblingIndex to 0 through 11 in that order proves
        // the two numberings agree tile by tile.
        Assert.Equal(Enumerable.Range(0, 12), rig.Pieces(puzzle).Select(p => p.Owner.SiblingIndex));
        Assert.Equal(Enumerable.Range(0, 12), rig.Pieces(puzzle).Select(p => p.listIndex));
        // Both ends are inclusive: tile 5 is the last of the top bubble and tile 6 the first of
        // the bottom one.
        Assert.Equal((0, 5), puzzle.topBubble!.GlobalPieceRange());
        Assert.Equal((6, 11), puzzle.botBubble!.GlobalPieceRange());
        Assert.Equal(MicroArgument.PARENT_SCENE, puzzle.parentSceneName);
        Assert.Equal("angry_a", puzzle.leftPerson!.animator!.currAnimationName);
        Assert.Equal("angry_b", puzzle.rightPerson!.animator!.currAnimationName);
        Assert.Equal(["vo_5_b"], rig.Narrator(ArgumentMicroSceneBuilder.SceneName).Played);
    }

    [Fact]
    public void Slots_follow_the_grid_of_the_two_markers_row_by_row_and_an_index_outside_the_bubble_gives_the_origin_with_a_log_line()
    {
        using var rig = new MountainRig();
        var bubble = rig.EnterPuzzle().botBubble!;
        var tl = bubble.tlPieceSlot!.Position;
        // The second marker lies one column and one row from the first, so this single difference
        // holds the column spacing in X and the row spacing in Y.
        var step = bubble.tlPlusOnePieceSlot!.Position - tl;

        // Indexes are global, so the bottom bubble's slots start at 6. With three columns, i = 4
        // gives column 1 and row 1, which is exactly the second marker.
        for (var i = 0; i < 6; i++)
            Assert.Equal(tl + new Vector2(step.X * (i % 3), step.Y * (i / 3)), bubble.CalcSlotLocation(6 + i));
        // Indexes 5 and 12 sit just outside 6 to 11 on either side. The log must then hold two
        // lines, which also shows that the six valid lookups above logged nothing.
        Assert.Equal(Vector2.Zero, bubble.CalcSlotLocation(5));
        Assert.Equal(Vector2.Zero, bubble.CalcSlotLocation(12));
        Assert.Equal(2, rig.Lines.Count(l => l.Contains("CalcSlotLocation piece doesn't fit", StringComparison.Ordinal)));
    }

    /// <summary>Tile, the tile whose slot it is dropped near, the offset from that slot, and whether it fits.</summary>
    public static TheoryData<int, int, float, bool> Drops => new()
    {
        { 0, 0, 0.3f, true },
        { 4, 4, 0.49f, true },
        { 7, 7, 0f, true },
        { 2, 2, 0.7f, false },
        { 1, 0, 0f, false },
        { 3, 9, 0.2f, false },
        { 8, 2, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_tile_fits_only_within_half_a_unit_of_its_own_slot_and_otherwise_stays_where_it_was_dropped(int tile, int slotOf, float offset, bool fits)
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        var piece = rig.Pieces(puzzle)[tile];
        // The lookup has to go to the bubble that owns slotOf, because the other one would answer
        // with the origin. In the row 8, 2 a bottom tile is dropped exactly on a top slot and must
        // still be refused.
        var bubble = slotOf < 6 ? puzzle.topBubble! : puzzle.botBubble!;
        var slot = bubble.CalcSlotLocation(slotOf);
        // The offset runs along X alone, so it equals the distance to the slot: 0.49 is accepted
        // and 0.7 is not.
        var target = slot + new Vector2(offset, 0f);

        rig.DragPiece(piece, target);
        // The sound is checked before time moves on, because IsPlaying tells only about the
        // present moment.
        Assert.Equal(fits, puzzle.GetSFXPlayer()!.sfxList.Any(a => a.IsPlaying && a.Owner.Name == MicroArgument.FIT_SOUND));
        rig.Game.StepSeconds(1.5f);

        Assert.Equal(fits, piece.IsInPlace());
        Assert.Equal(fits ? 1 : 0, puzzle.topBubble!.filledSlots + puzzle.botBubble!.filledSlots);
        var renderer = piece.GetComponent<SpriteRenderer>()!;
        if (fits)
        {
            // A fitted tile must sit exactly on the slot, although it was dropped up to 0.49 away,
            // so the slide has to be over by now. Its sorting order falls one below that of loose
            // tiles, which keeps them visible when dragged across it.
            Assert.Equal(slot, piece.Owner.Position);
            Assert.Same(piece.filledSprite, renderer.Sprite);
            Assert.Equal(PuzzlePiece.startSortOrder - 1, renderer.SortingOrder);
            Assert.Equal(PhysicsLayers.IgnoreRaycastLayer, piece.Owner.Layer);
        }
        else
        {
            Assert.True(Vector2.Distance(target, piece.Owner.Position) < 0.05f, $"left at {piece.Owner.Position}, dropped at {target}");
            Assert.NotSame(piece.filledSprite, renderer.Sprite);
            Assert.Equal(PuzzlePiece.startSortOrder, renderer.SortingOrder);
        }
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void A_fitted_tile_can_no_longer_be_picked_up()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        var piece = rig.Pieces(puzzle)[0];
        rig.Fit(puzzle, piece);
        var slot = piece.Owner.Position;

        // The drag begins at the tile's current position, which is now its slot, so the press does
        // land on the tile and is ignored.
        rig.DragPiece(piece, new Vector2(0f, -3f));

        Assert.Equal(slot, piece.Owner.Position);
        Assert.Equal(1, puzzle.topBubble!.filledSlots);
    }

    [Fact]
    public void A_held_tile_is_drawn_above_the_rest_and_pushed_back_inside_the_play_area_while_it_is_dragged()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        var piece = rig.Pieces(puzzle)[3];
        var renderer = piece.GetComponent<SpriteRenderer>()!;
        var start = piece.Owner.Position;

        var sounds = puzzle.GetSFXPlayer()!;
        // Pressing without releasing keeps the tile held, so the drag state can be inspected
        // before Release further down.
        rig.Game.Press(rig.Game.WorldToScreen(start));
        Assert.Same(piece, puzzle.draggedObject);
        Assert.Equal([MicroArgument.PICK_UP_SOUND], sounds.sfxList.Where(a => a.IsPlaying).Select(a => a.Owner.Name));
        // Sorting has three levels: one above the start value while held, the start value when
        // loose, one below when fitted.
        Assert.Equal(PuzzlePiece.startSortOrder + 1, renderer.SortingOrder);
        rig.Game.Host.Input.MovePointer(rig.Game.WorldToScreen(new Vector2(9.5f, start.Y)));
        rig.Game.Step();
        var bounds = puzzle.draggableBounds!.Bounds;
        var box = piece.GetComponent<Collider>()!.Bounds;
        // The collider's right edge is measured, not the tile's centre, so the whole tile has to
        // stay inside. The 0.001 absorbs rounding.
        Assert.True(box.XMax <= bounds.XMax + 0.001f, $"the tile reaches {box.XMax}, the play area ends at {bounds.XMax}");
        rig.Game.Release();

        Assert.Null(puzzle.draggedObject);
        Assert.Equal(PuzzlePiece.startSortOrder, renderer.SortingOrder);
        Assert.False(piece.IsInPlace());
    }

    [Fact]
    public void Each_fitted_tile_calms_its_man_angry_to_two_sixths_neutral_to_four_and_happy_after_each_mood_started_once()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        var man = puzzle.leftPerson!;
        // The list starts with the mood before any tile, so an entry's index equals the number of
        // tiles fitted.
        var moods = new List<string> { man.animator!.currAnimationName };
        var starts = new List<object> { man.animator.GetTrackEntry(0)! };

        foreach (var piece in rig.Pieces(puzzle).Take(6))
        {
            rig.Fit(puzzle, piece);
            moods.Add(man.animator.currAnimationName);
            // A new track entry object means an animation was started, so comparing references
            // catches a loop restarted under the same name, which the names alone would miss.
            if (!ReferenceEquals(starts[^1], man.animator.GetTrackEntry(0))) starts.Add(man.animator.GetTrackEntry(0)!);
        }

        // Two of six is 0.33 and still angry, three and four are 0.5 and 0.67 and neutral, five is
        // 0.83 and happy.
        Assert.Equal(["angry_a", "angry_a", "angry_a", "neutral_a", "neutral_a", "happy_a", "happy_a"], moods);
        Assert.Equal(3, starts.Count);
        Assert.Equal(1f, man.completionLevel);
        Assert.Equal("angry_b", puzzle.rightPerson!.animator!.currAnimationName);
    }

    /// <summary>
    /// Each limit belongs to the lower mood: 0.4 is still angry and 0.8 still neutral.
    /// </summary>
    [Theory]
    [InlineData(0f, "angry")]
    [InlineData(0.4f, "angry")]
    [InlineData(0.41f, "neutral")]
    [InlineData(0.8f, "neutral")]
    [InlineData(0.81f, "happy")]
    [InlineData(1f, "happy")]
    public void The_moods_break_at_four_and_eight_tenths(float level, string mood) => Assert.Equal(mood, Arguer.MoodFor(level));

    [Fact]
    public void The_red_corners_shrink_to_half_with_one_bubble_full_and_to_nothing_with_both_before_the_scene_ends_keeping_their_mirroring()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        var corners = puzzle.corners!;
        // Corners are mirrored through negative scale, so the signs are kept from before the
        // shrink to prove that it changes the size alone. They are compared at half size, since at
        // zero a sign is lost.
        var signs = corners.corners.Select(c => (MathF.Sign(c.Owner.LocalScale.X), MathF.Sign(c.Owner.LocalScale.Y))).ToList();
        Assert.Equal(4, corners.corners.Count);
        Assert.Equal(4, corners.cornerImgs.Count);
        Assert.Contains((-1, -1), signs);
        Assert.Equal(1f, corners.currScale);

        foreach (var piece in rig.Pieces(puzzle).Take(6)) rig.Fit(puzzle, piece);
        rig.Game.StepSeconds(1f);
        Assert.Equal(0.5f, corners.targetScale, 3);
        Assert.Equal(0.5f, corners.currScale, 3);
        Assert.All(corners.cornerImgs, i => Assert.Equal(0.5f, i.Color.A, 2));
        Assert.Equal(signs, corners.corners.Select(c => (MathF.Sign(c.Owner.LocalScale.X), MathF.Sign(c.Owner.LocalScale.Y))));

        foreach (var piece in rig.Pieces(puzzle).Skip(6)) rig.Fit(puzzle, piece);
        rig.Game.StepSeconds(0.6f);
        // The corners must reach zero while the puzzle scene is still loaded, otherwise the end of
        // the shrink would go unseen.
        Assert.True(rig.Game.Runtime.Scenes.IsLoaded(ArgumentMicroSceneBuilder.SceneName));
        Assert.Equal(0f, corners.currScale);
        Assert.All(corners.cornerImgs, i => Assert.Equal(0f, i.Color.A));
    }

    [Fact]
    public void The_drag_hint_starts_five_seconds_after_the_hint_was_set_and_stops_for_good_once_the_first_tile_is_in_place()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        Assert.Equal(MicroArgument.HINT_KEY, puzzle.currHintKey);
        var tutorial = puzzle.tutorial!;

        // Stops at 4.6 and 5.2 seconds lie on either side of the five-second delay. TRANS_OUT is
        // the state both before the hint starts and after it was stopped.
        rig.Game.StepSeconds(4.6f);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, tutorial.state);
        rig.Game.StepSeconds(0.6f);
        Assert.Equal(HandTutorial.TutorialState.PLAYING, tutorial.state);

        rig.Fit(puzzle, puzzle.firstPiece!);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, tutorial.state);
        // Six seconds is longer than the delay, so a hint that had been scheduled again would be
        // playing by now.
        rig.Game.StepSeconds(6f);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, tutorial.state);
    }
}
