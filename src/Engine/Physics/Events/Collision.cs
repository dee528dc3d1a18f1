using System.Numerics;

namespace Engine;

/// <summary>What a collision callback is told about the other side of the pair.</summary>
public sealed class Collision
{
    readonly ContactPoint[] points;

    internal Collision(Collider other, Vector3 relativeVelocity, Vector3 impulse, ContactPoint[] points)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        this.impulse = impulse;
        this.points = points;
    }

    public Collider collider { get; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of this side relative to the other at the time of contact.</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>Total impulse applied to resolve the contact during the step.</summary>
    public Vector3 impulse { get; }

    public int contactCount => points.Length;

    public ContactPoint[] contacts => points;

    public ContactPoint GetContact(int index) => points[index];
}
