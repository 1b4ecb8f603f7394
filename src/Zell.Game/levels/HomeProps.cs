using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>The pieces the house and the yard share: things to press with their icons, walls, groups and sound groups.</summary>
public static class HomeProps
{
    /// <summary>Height an icon floats above the thing it marks.</summary>
    public const float IconLift = 0.55f;

    public static SceneObject Group(SceneObject parent, string name) => parent.CreateChild(name);

    /// <summary>Something the girl presses and walks to: a trigger on the clickable layer, with an optional picture and a hidden icon above.</summary>
    public static SceneObject ActionTarget(SceneObject parent, string name, Vector2 position, Vector2 size, string? art, int order,
        string iconName, string iconArt, float iconHeight, bool autoWalk = true)
    {
        var target = art is null ? parent.CreateChild(name) : SpriteObjects.Create(parent, name, art, position, SortingLayers.Default, order);
        target.Position = position;
        target.Layer = GameLayers.ClickableObjects;
        target.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        target.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Offset = new Vector2(0f, size.Y / 2f);
            c.IsTrigger = true;
        });
        if (autoWalk) target.AddComponent<AutoWalkTarget>();
        var icon = SpriteObjects.Create(target, iconName, iconArt, position + new Vector2(0f, iconHeight), SortingLayers.Foreground, 5);
        icon.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0f);
        return target;
    }

    /// <summary>A solid wall across the way at <paramref name="x"/>.</summary>
    public static SceneObject Wall(SceneObject parent, string name, float x, float groundY)
    {
        var wall = parent.CreateChild(name);
        wall.Layer = GameLayers.Ground;
        wall.Position = new Vector2(x, groundY + 3f);
        wall.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector2(0.4f, 6f));
        return wall;
    }

    public static SceneObject Sprite(SceneObject parent, string name, string art, Vector2 position, string layer, int order,
        float scale = 1f, bool flipX = false, Color? tint = null)
    {
        var obj = SpriteObjects.Create(parent, name, art, position, layer, order, scale, flipX);
        if (tint is { } color) obj.GetComponent<SpriteRenderer>()!.Color = color;
        return obj;
    }

    /// <summary>A sound group on its own object, placed where the sound comes from.</summary>
    public static SFXGroup Sounds(SceneObject parent, string name, Vector2 position, params string[] sounds)
    {
        var group = SFXGroupTemplate.Build(parent, name, sounds);
        group.Owner.Position = position;
        return group;
    }
}
