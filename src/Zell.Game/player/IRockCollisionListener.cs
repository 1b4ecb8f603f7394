using Zell.Engine.Objects;

namespace Zell;

/// <summary>Hears a thrown rock or apple hit something hard (a watcher that a noise alerts).</summary>
public interface IRockCollisionListener
{
    void RockCollision(SceneObject rock);
}
