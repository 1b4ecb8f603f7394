/*
 * Appends the argument of each contact callback to a list and counts fixed updates, so a test can
 * attach it to an object, run frames and then assert on what was heard.
 */
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

/// <summary>Remembers every contact hook it hears, and the physics steps it saw.</summary>
internal sealed class ContactRecorder : Component, IContactListener
{
    /// <summary>
    /// Nothing here clears or de-duplicates the lists, so a collider appears once per callback.
    /// </summary>
    public List<Collision> Entered { get; } = new();
    public List<Collision> Exited { get; } = new();
    public List<Collider> TriggersEntered { get; } = new();
    public List<Collider> TriggersExited { get; } = new();
    public int FixedSteps { get; private set; }

    public void OnCollisionEnter(Collision collision) => Entered.Add(collision);

    public void OnCollisionExit(Collision collision) => Exited.Add(collision);

    public void OnTriggerEnter(Collider other) => TriggersEntered.Add(other);

    public void OnTriggerExit(Collider other) => TriggersExited.Add(other);

    protected internal override void FixedUpdate() => FixedSteps++;
}
