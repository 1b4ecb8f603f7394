/*
 * Exercises AutoplayHands alone, without a game: gestures are queued, then each NextFrame call
 * yields one input snapshot whose edges are compared.
 */
using System.Numerics;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Autoplay;

/// <summary>The built-in player's hands give, frame by frame, the same pointer and key edges a person's device does.</summary>
public class AutoplayHandsTests
{
    private static readonly Vector2 A = new(100, 200);
    private static readonly Vector2 B = new(400, 200);

    /// <summary>
    /// Every NextFrame call uses up a frame, so ToList runs the sequence once. Left lazy, each
    /// later query would pull new frames.
    /// </summary>
    private static List<InputSnapshot> Frames(AutoplayHands hands, int count) => Enumerable.Range(0, count).Select(_ => hands.NextFrame()).ToList();

    [Fact]
    public void A_tap_is_a_press_on_one_frame_and_a_release_on_the_next_then_nothing()
    {
        var hands = new AutoplayHands();
        hands.Tap(A);
        Assert.True(hands.Busy);
        var frames = Frames(hands, 3);
        Assert.Equal(new[] { (true, false), (false, true), (false, false) }, frames.Select(f => (f.Pointer.Down, f.Pointer.Up)));
        Assert.Equal(A, frames[0].Pointer.Position);
        Assert.False(hands.Busy);
    }

    [Fact]
    public void A_drag_moves_evenly_while_held_and_releases_at_its_end()
    {
        var hands = new AutoplayHands();
        hands.Drag(A, B, 3);
        var frames = Frames(hands, 5);
        // The 300 units are split over 3 moves of 100 after the press at 100, and the fifth frame
        // releases at 400 without moving. Rounding absorbs float error.
        Assert.Equal(new[] { 100f, 200f, 300f, 400f, 400f }, frames.Select(f => MathF.Round(f.Pointer.Position.X)));
        Assert.True(frames.Take(4).All(f => f.Pointer.Held || f.Pointer.Down));
        Assert.True(frames[4].Pointer.Up);
    }

    [Fact]
    public void Gestures_queue_in_order_and_letting_go_drops_the_rest_and_lifts_pointer_and_keys()
    {
        var hands = new AutoplayHands();
        hands.HoldAt(B);
        hands.HoldKey(Key.Space, 3);
        hands.Tap(A);
        // Three frames cover the press at B and the first two of the key's three, so the tap at A
        // is still waiting when LetGo is called.
        var first = Frames(hands, 3);
        Assert.True(first[0].Pointer.Down);
        Assert.True(first[1].IsKeyDown(Key.Space) && first[1].Pointer.Held);
        Assert.True(first[2].IsKeyHeld(Key.Space));
        hands.LetGo();
        var after = hands.NextFrame();
        Assert.False(hands.Busy);
        Assert.True(after.Pointer.Up);
        Assert.True(after.IsKeyUp(Key.Space));
        // A further frame without a press shows that the queued tap was dropped and not merely
        // delayed.
        Assert.False(hands.NextFrame().Pointer.Down);
    }
}
