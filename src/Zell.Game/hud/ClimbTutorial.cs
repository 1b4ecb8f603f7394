using Zell.Engine.Drawing;
using Zell.Engine.Input;

namespace Zell;

/// <summary>The climb gesture as a flip-book: swipe down, swipe up.</summary>
public sealed class ClimbTutorial : FlipBookTutorial
{
    public override InputAction Move => InputAction.Up;

    public Sprite? swipeUpSprite;
    public Sprite? swipeDownSprite;

    protected override Sprite? FirstPicture => swipeDownSprite;

    protected override bool RunsOnTransIn => false;

    protected override IEnumerable<(Sprite?, float)> Cycle() => [(swipeDownSprite, 0.5f), (swipeUpSprite, 0.5f)];

    /// <summary>Starts the fade-in once; later calls while it runs do nothing.</summary>
    public void SetRunning()
    {
        if (running) return;
        running = true;
        StartTransIn();
    }
}
