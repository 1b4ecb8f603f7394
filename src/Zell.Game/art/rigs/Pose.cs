using System.Numerics;

namespace Zell;

/// <summary>A key pose: rotation offsets (degrees) and translation offsets from the setup pose, by bone.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, float> turns = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> moves = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, float> Turns => turns;

    public IReadOnlyDictionary<string, Vector2> Moves => moves;

    public Pose Turn(string bone, float degrees)
    {
        turns[bone] = degrees;
        return this;
    }

    public Pose Move(string bone, float x, float y)
    {
        moves[bone] = new Vector2(x, y);
        return this;
    }

    /// <summary>Bends a leg so its ankle sits at <paramref name="ankle"/> from its joint.</summary>
    public Pose Leg(LegChain leg, Vector2 ankle, float footPitch = 0f)
    {
        var (upper, lower) = leg.Solve(ankle);
        return Turn(leg.Upper, upper).Turn(leg.Lower, lower).Turn(leg.Foot, footPitch - upper - lower);
    }

    /// <summary>A copy with <paramref name="other"/>'s values laid over this pose's.</summary>
    public Pose With(Pose other)
    {
        var pose = new Pose();
        foreach (var (k, v) in turns) pose.turns[k] = v;
        foreach (var (k, v) in moves) pose.moves[k] = v;
        foreach (var (k, v) in other.turns) pose.turns[k] = v;
        foreach (var (k, v) in other.moves) pose.moves[k] = v;
        return pose;
    }
}
