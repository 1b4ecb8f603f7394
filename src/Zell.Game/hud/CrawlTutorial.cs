using Zell.Engine.Drawing;
using Zell.Engine.Input;

namespace Zell;

/// <summary>The crawl gesture as a flip-book: swipe up, swipe down.</summary>
public sealed class CrawlTutorial : FlipBookTutorial
{
    public override InputAction Move => InputAction.Sneak;

    public Sprite? swipeUpSprite;
    public Sprite? swipeDownSprite;

    protected override Sprite? FirstPicture => swipeUpSprite;

    protected override IEnumerable<(Sprite?, float)> Cycle() => [(swipeUpSprite, 0.5f), (swipeDownSprite, 0.5f)];
}
