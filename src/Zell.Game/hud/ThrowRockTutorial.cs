/*
 * Gives the flip-book base its pictures, their order and timing, and the action being taught; the
 * throw picture's 1 equals the ready and swipe pictures' 0.5 each together.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Input;

namespace Zell;

/// <summary>The throw as a flip-book: ready, swipe, throw.</summary>
public sealed class ThrowRockTutorial : FlipBookTutorial
{
    public override InputAction Move => InputAction.Throw;

    public Sprite? readySprite;
    public Sprite? swipeSprite;
    public Sprite? throwSprite;

    protected override Sprite? FirstPicture => readySprite;

    protected override float WaitBeforeFade => 1f;

    protected override IEnumerable<(Sprite?, float)> Cycle() => [(readySprite, 0.5f), (swipeSprite, 0.5f), (throwSprite, 1f)];
}
