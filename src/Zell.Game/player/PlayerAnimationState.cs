namespace Zell;

/// <summary>What the girl is doing; IDLE and WALKING are the states in which the player steers her.</summary>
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
