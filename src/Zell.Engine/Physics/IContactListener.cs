namespace Zell.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear about contacts of the colliders on their object
/// or of the body on their object. Called after the physics step that began or ended the contact.
/// </summary>
public interface IContactListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionExit(Collision collision) { }

    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
