namespace Zell;

/// <summary>The girl's state: IDLE and WALKING give the player full control; every other state belongs to an action or a script.</summary>
public enum PlayerAnimationState
{
    IDLE = 0,
    WALKING = 1,
    GENERIC_NO_CONTROLS = 2,
    TURNING = 3,
    JUMPING = 4,
    GRAB_POSITIONING = 5,
    GRABBING = 6,
    CLIMBING_UP = 7,
    CLIMBING_DOWN = 8,
    FALLING = 9,
    STARTING_JUMP = 10,
}
