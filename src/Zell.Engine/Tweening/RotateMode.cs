namespace Zell.Engine.Tweening;

/// <summary>How a rotation tween gets from the current angle to the target angle.</summary>
public enum RotateMode
{
    /// <summary>Turns the short way round (never more than 180 degrees).</summary>
    Shortest,

    /// <summary>Turns through every degree between the two values: 0 to 720 is two full turns.</summary>
    AsGiven,
}
