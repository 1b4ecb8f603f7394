using Zell.Engine.Objects;

namespace Zell;

/// <summary>Keeps every hint of the gesture demo playing: the swipes and the tap asked for every frame, the push hand and the flip-books started once.</summary>
public sealed class DemoGestureHints : Component
{
    public readonly List<SwipeTutorial> swipes = new();
    public TapTutorial? tap;
    public PushTutorial? push;
    public readonly List<FlipBookTutorial> flipBooks = new();

    protected override void Start()
    {
        push?.SetRunning();
        foreach (var book in flipBooks) book.StartTransIn();
    }

    protected override void Update()
    {
        foreach (var swipe in swipes) swipe.SetPlaying(true);
        tap?.SetPlaying(true);
    }
}
