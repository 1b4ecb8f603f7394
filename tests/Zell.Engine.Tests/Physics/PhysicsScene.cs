/*
 * Wraps a seeded runtime so that physics tests can build boxes and circles in one call and advance
 * time frame by frame without input. The constructor sets gravity and names the layers; the
 * builders create an object, set its layer and position, and only then add components. Step runs
 * whole runtime frames, so components get their updates too.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

/// <summary>A runtime with area gravity, a few named layers and builders for the usual shapes.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Layer indexes, tied to names in the constructor: tests assign a layer by number and fetch
    /// its mask by name.
    /// </summary>
    public const int Ground = 8;
    public const int Player = 9;
    public const int Region = 15;

    public PhysicsScene()
    {
        Physics.Gravity = new Vector2(0f, -20f);
        Physics.Layers.Define(Ground, "Ground");
        Physics.Layers.Define(Player, "Player");
        Physics.Layers.Define(Region, "PlayerSensorRegion");
    }

    /// <summary>
    /// This initializer runs before the constructor body, which already needs Physics.
    /// </summary>
    public Runtime Runtime { get; } = new(seed: 7);

    public PhysicsWorld Physics => Runtime.Physics;

    public void Step(int frames = 1)
    {
        // A frame lasts 1/60 s, so Step(60) is one second at time scale 1.
        for (var i = 0; i < frames; i++) Runtime.RunFrame(1f / 60f, InputSnapshot.Empty);
    }

    public BoxCollider StaticBox(Vector2 center, Vector2 size, int layer = Ground, bool trigger = false)
    {
        var obj = Runtime.CreateObject("box");
        obj.Layer = layer;
        obj.Position = center;
        return obj.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
    }

    public PhysicsBody Body(Vector2 position, int layer = Player, PhysicsBodyType type = PhysicsBodyType.Dynamic)
    {
        var obj = Runtime.CreateObject("body");
        obj.Layer = layer;
        obj.Position = position;
        return obj.AddComponent<PhysicsBody>(b => b.BodyType = type);
    }

    public PhysicsBody DynamicBox(Vector2 position, Vector2 size, int layer = Player)
    {
        var body = Body(position, layer);
        body.Owner.AddComponent<BoxCollider>(c => c.Size = size);
        return body;
    }

    public PhysicsBody DynamicCircle(Vector2 position, float radius, int layer = Player)
    {
        var body = Body(position, layer);
        body.Owner.AddComponent<CircleCollider>(c => c.Radius = radius);
        return body;
    }
}
