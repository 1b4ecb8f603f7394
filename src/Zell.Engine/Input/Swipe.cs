using System.Numerics;

namespace Zell.Engine.Input;

/// <summary>
/// A finished swipe: its direction, the movement from press to release in screen pixels and the
/// seconds it took. <see cref="Speed"/> is pixels per second.
/// </summary>
public readonly record struct Swipe(SwipeDirection Direction, Vector2 Delta, float Seconds)
{
    public static readonly Swipe None = new(SwipeDirection.None, Vector2.Zero, 0f);

    public bool IsSwipe => Direction != SwipeDirection.None;

    public float Speed => Seconds > 0f ? Delta.Length() / Seconds : 0f;

    /// <summary>
    /// The direction of a movement: a horizontal part when |dx| is over the threshold, a vertical
    /// part when |dy| is; both make a diagonal, neither makes no swipe.
    /// </summary>
    public static SwipeDirection DirectionOf(Vector2 delta, float threshold)
    {
        var horizontal = MathF.Abs(delta.X) > threshold ? MathF.Sign(delta.X) : 0;
        var vertical = MathF.Abs(delta.Y) > threshold ? MathF.Sign(delta.Y) : 0;
        return (horizontal, vertical) switch
        {
            (1, 0) => SwipeDirection.East,
            (1, 1) => SwipeDirection.NorthEast,
            (0, 1) => SwipeDirection.North,
            (-1, 1) => SwipeDirection.NorthWest,
            (-1, 0) => SwipeDirection.West,
            (-1, -1) => SwipeDirection.SouthWest,
            (0, -1) => SwipeDirection.South,
            (1, -1) => SwipeDirection.SouthEast,
            _ => SwipeDirection.None,
        };
    }
}
