using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>An exit: open ground with a tall trigger the girl walks into; only the exit ahead is active.</summary>
public static class ExitTemplate
{
    public static readonly Vector2 Size = new(1f, 6f);

    public static SceneObject Instantiate(SceneObject parent, string name, Vector2 groundPoint)
    {
        var exit = parent.CreateChild(name);
        exit.Position = groundPoint + new Vector2(0f, Size.Y / 2f);
        exit.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        exit.AddComponent<BoxCollider>(c =>
        {
            c.Size = Size;
            c.IsTrigger = true;
        });
        return exit;
    }
}
