namespace Zell;

/// <summary>
/// How the built-in player plays one scene (or one visit of an area): each frame it looks at the
/// scene through the view and moves the hands, the same pointer and keys a person uses. It never
/// touches the game's state. A new strategy is made each time its scene is entered.
/// </summary>
public interface IAutoplayStrategy
{
    /// <summary>Frames the scene may last before the player counts itself stuck.</summary>
    int FrameBudget { get; }

    /// <summary>Called at the start of every frame while its scene is being played.</summary>
    void Play(AutoplayView view, AutoplayHands hands);
}
