/*
 * Drops capsules of several sizes onto a static box and checks that they come to rest and stay
 * there, without jitter in position or in contacts. One second is allowed for landing, then two
 * more seconds are watched frame by frame. A ContactRecorder on the body collects the hooks that
 * are counted at the end.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class CapsuleRestTests
{
    [Theory]
    [InlineData(0.5f, 1.5f, 1f, CapsuleDirection.Vertical, 0f)]
    [InlineData(0.8f, 2.4f, 3f, CapsuleDirection.Vertical, 0f)]
    [InlineData(1.6f, 0.6f, 2f, CapsuleDirection.Horizontal, 0f)]
    [InlineData(0.5f, 1.5f, 1f, CapsuleDirection.Vertical, 900f)]
    public void Capsule_dropped_on_ground_rests_within_a_second_and_stays_still(float width, float height, float dropGap, CapsuleDirection direction, float x)
    {
        var scene = new PhysicsScene();
        var ground = scene.StaticBox(new Vector2(x, -0.5f), new Vector2(20f, 1f));
        // The ground's top is at y = 0, so half the height plus dropGap puts the capsule's lowest
        // point dropGap above it.
        var body = scene.Body(new Vector2(x, height / 2f + dropGap));
        body.FreezeRotation = true;
        body.Owner.AddComponent<CapsuleCollider>(c => { c.Size = new Vector2(width, height); c.Direction = direction; });
        var feet = body.Owner.CreateChild("feet");
        feet.LocalPosition = new Vector2(0f, -height / 2f);
        // This trigger is centred on the capsule's bottom and overlaps the ground at rest. It sits
        // on a child, yet its single entry is expected in the recorder on the body's object.
        feet.AddComponent<CircleCollider>(c => { c.Radius = 0.1f; c.IsTrigger = true; });
        var recorder = body.Owner.AddComponent<ContactRecorder>();

        scene.Step(60);
        var rest = body.Owner.Position;
        Assert.InRange(rest.Y, height / 2f - 0.03f, height / 2f + 0.03f);
        Assert.InRange(MathF.Abs(body.Velocity.Y), 0f, 0.05f);

        for (var i = 0; i < 120; i++)
        {
            scene.Step();
            // Compares with the first rest position rather than the previous frame, so slow
            // sinking or sliding would also add up and fail.
            Assert.InRange(Vector2.Distance(body.Owner.Position, rest), 0f, 0.001f);
        }
        // Landing once and staying: no contact lost and found again while resting.
        Assert.Same(ground, Assert.Single(recorder.Entered).Other);
        Assert.Empty(recorder.Exited);
        Assert.Single(recorder.TriggersEntered);
        Assert.Empty(scene.Runtime.Errors);
    }
}
