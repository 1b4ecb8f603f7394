namespace Zell;

/// <summary>A standing state: its upper body, its legs, and its breath (seconds per breath, chest swell).</summary>
internal sealed record IdleState(WalkStyle Style, Pose Legs, float Breath = 3.2f, float Depth = 0.016f);
