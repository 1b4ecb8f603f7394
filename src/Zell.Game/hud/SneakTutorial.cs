using Zell.Engine.Drawing;
using Zell.Engine.Input;

namespace Zell;

/// <summary>The sneak as a flip-book: quiet lips, then a quick swipe up and down.</summary>
public sealed class SneakTutorial : FlipBookTutorial
{
    public override InputAction Move => InputAction.Sneak;

    public Sprite? lipsSprite;
    public Sprite? swipeUpSprite;
    public Sprite? swipeDownSprite;

    protected override Sprite? FirstPicture => lipsSprite;

    protected override float WaitBeforeFade => 1f;

    protected override IEnumerable<(Sprite?, float)> Cycle() => [(lipsSprite, 1f), (swipeUpSprite, 0.35f), (swipeDownSprite, 0.35f)];

    /// <summary>Fades only when it was running.</summary>
    public override void TransOut()
    {
        if (running) base.TransOut();
    }
}
