/*
 * Compares where a moving body is drawn with where the simulation has put it. The constructor
 * builds a scene with a camera, a body with a sprite and a child sprite, which xUnit repeats for
 * each test. Each test calls Frame to advance 1/60 s, sets a velocity after the first frame, and
 * reads drawn centres from the draw list or from Drawing.DrawnPosition.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Drawing;

/// <summary>Bodies stepped at 1/50 s drawn in 1/60 s frames: the drawn motion is as even as the simulated one.</summary>
public class BodyInterpolationTests
{
    private static readonly TextureData Texture = new("t", 4, 4);

    private readonly Runtime runtime = new(1);
    private readonly PhysicsBody body;
    private readonly SpriteRenderer child;

    public BodyInterpolationTests()
    {
        // Without gravity or drag a velocity set once stays constant, so all expected positions
        // are simple multiples.
        runtime.Physics.Gravity = Vector2.Zero;
        runtime.CreateObject("Camera").AddComponent<Camera>(c => c.OrthographicSize = 20f);
        var sprite = new Sprite("s", Vector2.One, new Vector2(0.5f, 0.5f), () => new SpriteRegion(Texture, Vector2.Zero, Vector2.One));
        var obj = runtime.CreateObject("mover");
        obj.Position = new Vector2(-10f, 0f);
        obj.AddComponent<CircleCollider>(c => c.Radius = 0.5f);
        body = obj.AddComponent<PhysicsBody>(b => b.LinearDrag = 0f);
        obj.AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
        var held = obj.CreateChild("held");
        // The child is offset only in y, so its drawn x must equal the body's.
        held.LocalPosition = new Vector2(0f, 2f);
        child = held.AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
    }

    private void Frame() => runtime.RunFrame(1f / 60f, InputSnapshot.Empty);

    /// <summary>The drawn centres of the body's sprite and of its child's, this frame.</summary>
    private (float Body, float Child) Drawn()
    {
        // P0 and P2 are opposite corners, so their mean is the quad's centre. The body's renderer
        // was created first and so comes first in the list.
        var quads = runtime.DrawList.World.Select(q => (q.Quad.P0 + q.Quad.P2) / 2f).ToArray();
        return (quads[0].X, quads[1].X);
    }

    [Fact]
    public void An_evenly_moving_body_and_its_children_are_drawn_at_evenly_spaced_positions()
    {
        Frame();
        body.Velocity = new Vector2(6f, 0f);
        // Two frames pass before measuring, so the drawn motion has settled after the change from
        // rest.
        Frame();
        Frame();
        var xs = new List<float>();
        var children = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Frame();
            xs.Add(Drawn().Body);
            children.Add(Drawn().Child);
        }

        var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToArray();
        // 6 units per second over 1/60 s is 0.1 per frame. Drawing the raw body positions would
        // give steps of 0.12 and now and then 0.
        Assert.All(steps, d => Assert.Equal(0.1f, d, 3));
        Assert.All(children.Zip(xs, (c, x) => c - x), offset => Assert.Equal(0f, offset, 3));
        // The simulation itself still moves in whole steps: 0.12 per step, none on some frames.
        Assert.Equal(6f, body.Velocity.X, 3);
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void A_body_the_game_moves_is_drawn_where_it_was_put()
    {
        Frame();
        body.Velocity = new Vector2(6f, 0f);
        for (var i = 0; i < 5; i++) Frame();

        runtime.CreateObject("mover mover").AddComponent<Teleporter>(t => t.Target = body.Owner);
        // The teleport happens in Update, after which the draw must drop its blend of old and new
        // positions; otherwise the sprite would show somewhere on the way to (3, 1).
        Frame();

        Assert.Equal(body.Owner.Position.X, Drawn().Body, 4);
        Assert.Equal(body.Owner.Position.X, runtime.Drawing.DrawnPosition(body.Owner).X, 4);
    }

    [Fact]
    public void Between_steps_the_drawn_position_lags_the_body_by_less_than_a_step()
    {
        Frame();
        body.Velocity = new Vector2(6f, 0f);
        for (var i = 0; i < 10; i++)
        {
            Frame();
            var lag = body.Owner.Position.X - runtime.Drawing.DrawnPosition(body.Owner).X;
            // One step at this speed is 6 / 50 = 0.12, the most the drawing may trail; it may not
            // run ahead. The small extra absorbs float error.
            Assert.InRange(lag, 0f, 6f / 50f + 1e-4f);
        }
        // DrawnPosition and the quad must agree, so code that asks for the position gets the one
        // on screen.
        Assert.Equal(runtime.Drawing.DrawnPosition(body.Owner).X, Drawn().Body, 4);
    }

    private sealed class Teleporter : Component
    {
        public SceneObject? Target { get; set; }

        protected internal override void Update() => Target!.Position = new Vector2(3f, 1f);
    }
}
