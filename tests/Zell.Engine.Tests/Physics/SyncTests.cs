/*
 * Checks that game objects and their physics bodies stay in agreement when time scale, layer,
 * position, scale or parenting change on the object side, or when the simulation moves the body. A
 * test builds a fresh PhysicsScene, makes its change, then either queries at once or runs frames
 * and compares positions, bounds and recorded contacts. The last test plays one scenario twice and
 * requires identical results.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class SyncTests
{
    [Fact]
    public void Time_scale_zero_freezes_physics()
    {
        var scene = new PhysicsScene();
        var rock = scene.DynamicCircle(new Vector2(0f, 10f), 0.5f);
        // Counting fixed updates shows that no fixed step ran at all, not just that the rock kept
        // still.
        var recorder = rock.Owner.AddComponent<ContactRecorder>();
        scene.Step(5);
        var before = rock.Owner.Position;
        var steps = recorder.FixedSteps;

        scene.Runtime.Time.TimeScale = 0f;
        scene.Step(30);

        Assert.Equal(before, rock.Owner.Position);
        Assert.Equal(steps, recorder.FixedSteps);
        // Restoring the scale must let the fall go on, so zero is a pause and not a stop.
        scene.Runtime.Time.TimeScale = 1f;
        scene.Step(5);
        Assert.True(rock.Owner.Position.Y < before.Y);
    }

    [Theory]
    [InlineData(PhysicsScene.Ground, true)]
    [InlineData(PhysicsScene.Player, false)]
    [InlineData(2, false)]
    public void Changing_an_objects_layer_moves_its_colliders_in_or_out_of_a_mask(int newLayer, bool found)
    {
        var scene = new PhysicsScene();
        var box = scene.StaticBox(Vector2.Zero, Vector2.One, PhysicsScene.Region);
        var ground = scene.Physics.Layers.GetMask("Ground");
        // The box starts on a layer outside the mask, so a later hit can only come from the layer
        // change.
        Assert.False(scene.Physics.Raycast(new Vector2(0f, 5f), -Vector2.UnitY, 10f, ground, out _));

        box.Owner.Layer = newLayer;

        // No frame runs in between: both kinds of query must see the new layer at once.
        Assert.Equal(found, scene.Physics.Raycast(new Vector2(0f, 5f), -Vector2.UnitY, 10f, ground, out _));
        Assert.Equal(found ? box : null, scene.Physics.OverlapPoint(Vector2.Zero, ground));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, -5f)]
    public void The_collision_matrix_decides_whether_a_body_lands_or_falls_through(bool collide, float maxY)
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        scene.Physics.Layers.SetCollision("Ground", "Player", collide);
        var rock = scene.DynamicCircle(new Vector2(0f, 1f), 0.25f);

        // One second of free fall at gravity -20 covers about 10 units, from y 1 to about -9, well
        // below -5. A rock that lands rests near its radius, y 0.25, which is under 0.5 and above
        // 0.
        scene.Step(60);

        Assert.True(rock.Owner.Position.Y < maxY);
        Assert.Equal(collide, rock.Owner.Position.Y > 0f);
    }

    [Fact]
    public void A_resting_body_moved_to_a_layer_that_ignores_the_ground_falls_through()
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        scene.Physics.Layers.SetCollision("Ground", "PlayerSensorRegion", false);
        var rock = scene.DynamicCircle(new Vector2(0f, 0.25f), 0.25f);
        scene.Step(60);
        Assert.True(rock.Owner.Position.Y > 0.2f);

        // The rock already rests on the ground, so the new layer must end an existing contact, not
        // only prevent new ones. Half a second of falling then covers about 2.5 units, enough to
        // pass y -1.
        rock.Owner.Layer = PhysicsScene.Region;
        scene.Step(30);

        Assert.True(rock.Owner.Position.Y < -1f);
    }

    [Fact]
    public void Moving_an_object_by_script_moves_its_body_before_the_next_step()
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var crate = scene.DynamicBox(new Vector2(0f, 0.5f), Vector2.One);
        scene.Step(30);

        crate.Owner.Position = new Vector2(6f, 0.5f);
        var mask = scene.Physics.Layers.GetMask("Player");
        // The query comes before any frame, so the assigned position must already have reached the
        // body.
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(6f, 0.5f), mask));
        scene.Step(30);

        // After more frames the crate must still be at x 6, which shows that the simulation did
        // not put the old position back; the range on y leaves room for a small resting gap.
        Assert.Equal(6f, crate.Owner.Position.X, 3);
        Assert.InRange(crate.Owner.Position.Y, 0.5f, 0.52f);
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(0f, 0.5f), mask));
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 3f, 1.5f)]
    [InlineData(-1f, 1f, 0.5f)]
    public void Scaling_an_object_rebuilds_its_collider(float scaleX, float scaleY, float expectedHalfHeight)
    {
        var scene = new PhysicsScene();
        var box = scene.StaticBox(Vector2.Zero, Vector2.One);

        box.Owner.LocalScale = new Vector2(scaleX, scaleY);

        // The unit box is centered on the origin, so Max is half its scaled size: a y scale of 3
        // gives 1.5. A scale of -1 must still give a positive 0.5, hence the Abs below.
        Assert.Equal(expectedHalfHeight, box.Bounds.Max.Y, 2);
        Assert.Equal(MathF.Abs(scaleX) / 2f, box.Bounds.Max.X, 2);
    }

    [Theory]
    [InlineData(0.5f, 2f, CapsuleDirection.Vertical)]
    [InlineData(2f, 0.5f, CapsuleDirection.Horizontal)]
    [InlineData(1f, 1f, CapsuleDirection.Vertical)]
    public void A_capsules_bounds_cover_its_caps_and_middle_exactly(float width, float height, CapsuleDirection direction)
    {
        var scene = new PhysicsScene();
        var center = new Vector2(2f, 3f);
        var obj = scene.Runtime.CreateObject("capsule");
        obj.Position = center;
        var capsule = obj.AddComponent<CapsuleCollider>(c => { c.Size = new Vector2(width, height); c.Direction = direction; });

        // A vertical capsule of 0.5 by 2 at (2, 3) must span x 1.75..2.25 and y 2..4. At 1 by 1
        // the middle part has no length and the shape is a circle.
        var bounds = capsule.Bounds;

        Assert.Equal(center.X - width / 2f, bounds.Min.X, 3);
        Assert.Equal(center.Y - height / 2f, bounds.Min.Y, 3);
        Assert.Equal(center.X + width / 2f, bounds.Max.X, 3);
        Assert.Equal(center.Y + height / 2f, bounds.Max.Y, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_mirrored_body_keeps_its_collider_on_the_mirrored_side_and_does_not_turn(float facing)
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var body = scene.Body(new Vector2(0f, 1f));
        body.FreezeRotation = true;
        // The sideways offset makes mirroring visible: the box's center lies 0.5 to the right of
        // the body, or 0.5 to the left when facing is -1.
        var box = body.Owner.AddComponent<BoxCollider>(c => { c.Size = new Vector2(0.5f, 1f); c.Offset = new Vector2(0.5f, 0f); });

        body.Owner.LocalScale = new Vector2(facing, 1f);
        scene.Step(60);

        Assert.Equal(body.Owner.Position.X + 0.5f * facing, box.Bounds.Center.X, 3);
        // The negative scale must survive the steps as a scale, and not come back as a half turn
        // with a positive one.
        Assert.Equal(0f, body.Owner.LocalRotation);
        Assert.Equal(new Vector2(facing, 1f), body.Owner.LocalScale);
        Assert.InRange(body.Owner.Position.Y, 0.5f, 0.52f);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_its_parents_body()
    {
        var scene = new PhysicsScene();
        var body = scene.Body(new Vector2(0f, 10f));
        var hand = body.Owner.CreateChild("hand");
        hand.LocalPosition = new Vector2(1f, 0f);
        // The hand has no body of its own, so its collider must attach to the parent's body and
        // keep the local offset of 1 on x while falling.
        var sensor = hand.AddComponent<CircleCollider>(c => c.Radius = 0.2f);

        scene.Step(20);

        Assert.Same(body, sensor.AttachedBody);
        Assert.Equal(body.Owner.Position.Y, sensor.Bounds.Center.Y, 3);
        Assert.Equal(1f, sensor.Bounds.Center.X, 3);
        Assert.True(body.Owner.Position.Y < 9f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(900f)]
    [InlineData(-3000f)]
    public void A_moving_body_keeps_its_child_sensor_contact_without_flicker(float x)
    {
        // x shifts the whole scene away from the origin, where floats are coarser (steps of about
        // 0.0002 near 3000), and the contact must hold there too.
        var scene = new PhysicsScene();
        var ground = scene.StaticBox(new Vector2(x, -0.5f), new Vector2(40f, 1f));
        var body = scene.Body(new Vector2(x - 5f, 0.5f));
        // The body's only collider is a trigger, which would not hold it up, so gravity is off to
        // keep the foot at ground height.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var feet = body.Owner.CreateChild("feet");
        feet.LocalPosition = new Vector2(0.3f, -0.5f);
        feet.AddComponent<CircleCollider>(c => { c.Radius = 0.1f; c.IsTrigger = true; });
        var recorder = body.Owner.AddComponent<ContactRecorder>();

        for (var i = 0; i < 90; i++)
        {
            // At 3.7 units a second, 90 frames cover about 5.55 units, from x - 5 to just past x,
            // with the ground below all the way.
            body.Velocity = new Vector2(3.7f, 0f);
            scene.Step();
        }

        Assert.True(body.Owner.Position.X > x);
        // A contact dropped and rebuilt on the way would show up as a second entry or as an exit.
        Assert.Same(ground, Assert.Single(recorder.TriggersEntered));
        Assert.Empty(recorder.TriggersExited);
    }

    [Fact]
    public void The_same_inputs_give_the_same_results()
    {
        static List<Vector2> Run()
        {
            var scene = new PhysicsScene();
            scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(40f, 1f));
            // The rocks are 0.3 apart on x but 0.5 wide, so they can strike each other and the
            // outcome depends on how contacts are worked through.
            var rocks = Enumerable.Range(0, 5).Select(i => scene.DynamicCircle(new Vector2(i * 0.3f, 1f + i), 0.25f)).ToList();
            foreach (var r in rocks) r.Velocity = new Vector2(3f, 2f);
            scene.Step(120);
            return rocks.Select(r => r.Owner.Position).ToList();
        }

        // Each run builds its own scene, and positions are compared without tolerance, so the
        // slightest drift fails.
        Assert.Equal(Run(), Run());
    }
}
