using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell.Engine.Drawing;

/// <summary>
/// Draws simulated bodies between their last two physics steps. The step is 1/50 s and frames are
/// usually 1/60 s, so some frames carry no step; drawing each body where it was at the last step
/// would make even motion stutter. After every step the pose of each moving body's object is
/// noted; while the draw list is built, the object's subtree is drawn at the blend of the two
/// latest poses, by how far the frame has come toward the next step. Nothing the physics or the
/// game reads changes. An object moved by anything but its body since the step is drawn as it is.
/// </summary>
public sealed class BodyInterpolation
{
    private readonly Dictionary<PhysicsBody, Poses> poses = new(ReferenceEqualityComparer.Instance);
    private readonly List<PhysicsBody> gone = new();
    private readonly List<PhysicsBody> moved = new();
    private readonly List<SceneObject> corrected = new();
    private long step;

    /// <summary>Objects drawn blended right now (only while the draw list is built).</summary>
    public int Active => corrected.Count;

    /// <summary>
    /// Where an object with a simulated body is drawn this frame (its position when it is not
    /// drawn blended). A camera or a marker following a body follows this, or it would shake
    /// against the smoothly drawn body. Valid from the frame hooks on, once the frame's steps ran.
    /// </summary>
    public Vector2 DrawnPosition(SceneObject obj, float fraction)
    {
        if (obj.GetComponent<PhysicsBody>() is not { } body || !poses.TryGetValue(body, out var entry)
            || entry.MovedByGame || obj.TransformVersion != entry.Version) return obj.Position;
        return Vector2.Lerp(entry.Previous.Position, entry.Current.Position, fraction);
    }

    /// <summary>Notes where every moving body's object stands after a step.</summary>
    internal void AfterStep(IReadOnlyList<PhysicsBody> bodies)
    {
        step++;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.BodyType == PhysicsBodyType.Static || !body.Simulated || !body.IsActiveAndEnabled) continue;
            var owner = body.Owner;
            var now = new Pose(owner.Position, owner.Rotation);
            // A body seen for the first time, or moved by the game since the last step, starts from where it is.
            var follows = poses.TryGetValue(body, out var last) && last.Step == step - 1 && !last.MovedByGame;
            poses[body] = new Poses(follows ? last.Current : now, now, owner.TransformVersion, step, false);
        }
        foreach (var (body, entry) in poses)
            if (entry.Step != step) gone.Add(body);
        foreach (var body in gone) poses.Remove(body);
        gone.Clear();
    }

    /// <summary>Moves each tracked subtree to its drawn pose for the draw phase; <see cref="End"/> undoes it.</summary>
    internal void Begin(float fraction)
    {
        foreach (var (body, entry) in poses)
        {
            var owner = body.Owner;
            if (owner.IsDestroyed) continue;
            if (owner.TransformVersion != entry.Version)
            {
                if (!entry.MovedByGame) moved.Add(body);
                continue;
            }
            if (entry.Previous == entry.Current) continue;
            var turn = ShortTurn(entry.Current.Rotation - entry.Previous.Rotation);
            var drawnAt = Vector2.Lerp(entry.Previous.Position, entry.Current.Position, fraction);
            owner.DrawCorrection = Matrix3x2.CreateTranslation(-entry.Current.Position)
                * Matrix3x2.CreateRotation(-turn * (1f - fraction) * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(drawnAt);
            corrected.Add(owner);
        }
        foreach (var body in moved) poses[body] = poses[body] with { MovedByGame = true };
        moved.Clear();
    }

    internal void End()
    {
        foreach (var owner in corrected) owner.DrawCorrection = null;
        corrected.Clear();
    }

    /// <summary>An angle difference in degrees folded into -180..180, so a blend turns the short way.</summary>
    private static float ShortTurn(float degrees)
    {
        var folded = degrees % 360f;
        if (folded > 180f) folded -= 360f;
        else if (folded < -180f) folded += 360f;
        return folded;
    }

    private readonly record struct Pose(Vector2 Position, float Rotation);

    private readonly record struct Poses(Pose Previous, Pose Current, int Version, long Step, bool MovedByGame);
}
