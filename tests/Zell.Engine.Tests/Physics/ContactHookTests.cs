/*
 * Checks the collision hooks that a moving rock and the things it hits receive: who touched whom,
 * how fast, where, and when contact ends. ContactRecorder components gather the collisions while
 * the scene steps, and the tests read their lists afterwards. A listener that throws shows that
 * one failing hook doesn't keep another component from getting its own.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class ContactHookTests
{
    [Theory]
    [InlineData(10f, true)]
    [InlineData(-10f, true)]
    [InlineData(1f, false)]
    public void A_thrown_rock_reports_its_hit_with_the_relative_speed(float speed, bool hard)
    {
        var scene = new PhysicsScene();
        // The wall is 1 wide and centred 3 units away on the side the rock flies to, so its near
        // face is at 2.5, the expected hit point. With radius 0.25 the rock travels 2.25 units.
        var wall = scene.StaticBox(new Vector2(3f * MathF.Sign(speed), 0f), new Vector2(1f, 4f));
        var wallRecorder = wall.Owner.AddComponent<ContactRecorder>();
        var rock = scene.DynamicCircle(Vector2.Zero, 0.25f, PhysicsScene.Player);
        rock.GravityScale = 0f;
        rock.Velocity = new Vector2(speed, 0f);
        var rockRecorder = rock.Owner.AddComponent<ContactRecorder>();

        // Three seconds are enough for the slowest rock, which needs 2.25 s at speed 1.
        scene.Step(180);

        var hit = Assert.Single(rockRecorder.Entered);
        Assert.Same(wall, hit.Other);
        Assert.Same(rock.Owner, hit.Self.Owner);
        Assert.Equal(hard, hit.RelativeSpeed >= 2f);
        Assert.Equal(MathF.Abs(speed), hit.RelativeSpeed, 2);
        Assert.Equal(2.5f * MathF.Sign(speed), hit.Point.X, 1);
        var seenByWall = Assert.Single(wallRecorder.Entered);
        // Both sides must report the same speed exactly, while the speed itself is only compared
        // to two decimals.
        Assert.Equal(hit.RelativeSpeed, seenByWall.RelativeSpeed);
        Assert.Empty(scene.Runtime.Errors);
    }

    [Fact]
    public void Throwing_under_gravity_hits_the_ground_hard_then_leaving_it_reports_the_end()
    {
        var scene = new PhysicsScene();
        var ground = scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var rock = scene.DynamicCircle(new Vector2(0f, 2f), 0.25f);
        rock.Velocity = new Vector2(10f, 0f);
        var recorder = rock.Owner.AddComponent<ContactRecorder>();

        Assert.True(StepUntil(scene, () => recorder.Entered.Count > 0, 120));
        Assert.Same(ground, recorder.Entered[0].Other);
        Assert.True(recorder.Entered[0].RelativeSpeed >= 2f);

        // Setting Position lifts the rock off the ground at once. Two frames follow because a
        // single one of 1/60 s may pass without a physics step, and the end of contact would not
        // be seen yet.
        rock.Owner.Position = new Vector2(0f, 10f);
        scene.Step(2);
        Assert.Contains(recorder.Exited, c => c.Other == ground);
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_others_still_run()
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var rock = scene.DynamicCircle(new Vector2(0f, 1f), 0.25f);
        // Added before the recorder on the same object, so the test can show that its exception is
        // logged under the hook's name while the recorder still gets its one contact.
        rock.Owner.AddComponent<ThrowingListener>();
        var recorder = rock.Owner.AddComponent<ContactRecorder>();

        scene.Step(60);

        Assert.Single(recorder.Entered);
        Assert.Contains(scene.Runtime.Errors, e => e.Hook == "OnCollisionEnter");
    }

    /// <summary>
    /// Steps until the condition holds or the budget of frames is used up. The condition is tested
    /// before each step and once more at the end, so success on the last allowed step still counts.
    /// </summary>
    private static bool StepUntil(PhysicsScene scene, Func<bool> condition, int budget)
    {
        for (var i = 0; i < budget && !condition(); i++) scene.Step();
        return condition();
    }

    private sealed class ThrowingListener : Zell.Engine.Objects.Component, IContactListener
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("listener failed");
    }
}
