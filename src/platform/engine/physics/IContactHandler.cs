namespace Carom.Engine;

/// <summary>
/// Contact callbacks. A component on a collider's object, or on the object of the collider's body, implements the
/// ones it wants. They come after the physics step, in a fixed order, so the same game gives the same calls.
/// </summary>
public interface IContactHandler
{
    void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Every frame after the first in which the two still touch.</summary>
    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }

    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
