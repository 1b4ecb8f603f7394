namespace Zell.Engine.Skeletons;

/// <summary>How a keyed value travels from the previous key to the key that carries the ease.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the previous key's value, then jumps to this key's value at its time.</summary>
    Stepped,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
}
