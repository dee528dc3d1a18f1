/*
 * Turns the contact callbacks of the objects it is attached to into text entries in one static
 * list, so events from several objects keep their common order and stay there until the list is
 * cleared.
 */
namespace Engine.Tests.Physics;

/// <summary>Records the contact callbacks it receives as "name:Callback:other".</summary>
public sealed class EventLog : Behaviour
{
    public static readonly List<string> Entries = [];

    void OnTriggerEnter(Collider other) => Entries.Add($"{name}:Enter:{other.name}");

    void OnTriggerStay(Collider other) => Entries.Add($"{name}:Stay:{other.name}");

    void OnTriggerExit(Collider other) => Entries.Add($"{name}:Exit:{other.name}");

    void OnCollisionEnter(Collision collision) => Entries.Add($"{name}:CollisionEnter:{collision.collider.name}");

    void OnCollisionExit(Collision collision) => Entries.Add($"{name}:CollisionExit:{collision.collider.name}");
}
