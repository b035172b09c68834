namespace Carom.Tests.Platform.Engine.Physics;

/// <summary>Writes down every contact call it gets, as "phase other-name".</summary>
internal sealed class ContactLog : Component, IContactHandler
{
    public List<string> lines = [];
    public List<Collision> entered = [];
    public Action<Collision>? onEnter;

    public void OnCollisionEnter(Collision collision)
    {
        lines.Add($"enter {collision.Other.Name}");
        // The world refills the object it passes in later frames: what the tests look at afterwards is a copy.
        entered.Add(new Collision(collision.Collider, collision.Other, collision.Contact, collision.RelativeVelocity,
            collision.OtherVelocity));
        onEnter?.Invoke(collision);
    }

    public void OnCollisionStay(Collision collision) => lines.Add($"stay {collision.Other.Name}");

    public void OnCollisionExit(Collision collision) => lines.Add($"exit {collision.Other.Name}");

    public void OnTriggerEnter(Collider other) => lines.Add($"trigger enter {other.Name}");

    public void OnTriggerStay(Collider other) => lines.Add($"trigger stay {other.Name}");

    public void OnTriggerExit(Collider other) => lines.Add($"trigger exit {other.Name}");

    public int Count(string line) => lines.Count(l => l == line);
}
