namespace Zell.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,

    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,

    /// <summary>Reaches the end and bounces back from it a few times, like a dropped ball.</summary>
    OutBounce,

    /// <summary>Holds the start until the very end, then jumps (a key pose held, then switched).</summary>
    Stepped,
}
