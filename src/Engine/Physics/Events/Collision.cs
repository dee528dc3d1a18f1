using System.Numerics;

namespace Engine;

/// <summary>What a collision callback is told about the other side of the pair.</summary>
public sealed class Collision
{
    ContactPoint[] points;

    /// <summary>Empty until <see cref="Refill"/> fills it for a callback; room for that many points.</summary>
    internal Collision(int pointCount)
    {
        collider = null!;
        points = new ContactPoint[pointCount];
    }

    /// <summary>Fills a reused collision for its next callback, with the pair's points seen from this side.</summary>
    internal Collision Refill(Collider other, Vector3 relativeVelocity, Vector3 impulse, ContactPoint[] pairPoints, bool flip)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        this.impulse = impulse;
        if (points.Length != pairPoints.Length)
            points = new ContactPoint[pairPoints.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = flip ? Flipped(pairPoints[i]) : pairPoints[i];
        return this;
    }

    /// <summary>The point as the pair's other side sees it.</summary>
    static ContactPoint Flipped(in ContactPoint point) =>
        point with { normal = -point.normal, thisCollider = point.otherCollider, otherCollider = point.thisCollider };

    public Collider collider { get; private set; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of this side relative to the other at the time of contact.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>Total impulse applied to resolve the contact during the step.</summary>
    public Vector3 impulse { get; private set; }

    public int contactCount => points.Length;

    public ContactPoint[] contacts => points;

    public ContactPoint GetContact(int index) => points[index];
}
