using Zell.Engine.Core;
using Zell.Engine.Objects;
using Vector2 = System.Numerics.Vector2;

namespace Zell.Engine.Physics;

/// <summary>Calls the contact hooks of the listeners on both sides of each pair that began or stopped touching.</summary>
internal sealed class ContactDispatcher
{
    private readonly Runtime runtime;
    private readonly List<IContactListener> listeners = new();

    public ContactDispatcher(Runtime runtime) => this.runtime = runtime;

    public void Dispatch(ColliderPair pair, bool began, Vector2 point)
    {
        Send(pair.A, pair.B, pair, began, point);
        Send(pair.B, pair.A, pair, began, point);
    }

    private void Send(Collider self, Collider other, ColliderPair pair, bool began, Vector2 point)
    {
        Collect(self);
        if (listeners.Count == 0) return;
        var collision = pair.IsTrigger ? null : new Collision(self, other, VelocityOf(other) - VelocityOf(self), point);
        foreach (var listener in listeners)
        {
            var component = (Component)listener;
            if (component.IsActiveAndEnabled) Notify(component, listener, other, collision, began);
        }
    }

    // Kept apart from the loop so the hook closures are only made for listeners that are called.
    private void Notify(Component component, IContactListener listener, Collider other, Collision? collision, bool began)
    {
        if (collision is null)
        {
            if (began) runtime.Guard(component, "OnTriggerEnter", () => listener.OnTriggerEnter(other));
            else runtime.Guard(component, "OnTriggerExit", () => listener.OnTriggerExit(other));
        }
        else if (began) runtime.Guard(component, "OnCollisionEnter", () => listener.OnCollisionEnter(collision));
        else runtime.Guard(component, "OnCollisionExit", () => listener.OnCollisionExit(collision));
    }

    /// <summary>Listeners on the collider's object, then on its body's object when that is another one.</summary>
    private void Collect(Collider collider)
    {
        listeners.Clear();
        if (collider.IsDestroyed) return;
        collider.Owner.GetComponents(listeners);
        var bodyOwner = collider.AttachedBody?.Owner;
        if (bodyOwner is not null && bodyOwner != collider.Owner) bodyOwner.GetComponents(listeners);
    }

    private static Vector2 VelocityOf(Collider collider) => collider.AttachedBody?.PreStepVelocity ?? Vector2.Zero;
}
