namespace Zell.Engine.Tweening;

/// <summary>
/// The value of a tween between <paramref name="from"/> and <paramref name="to"/> at an eased
/// progress; <paramref name="progress"/> is the same moment before easing.
/// </summary>
public delegate T Interpolator<T>(T from, T to, float eased, float progress);
