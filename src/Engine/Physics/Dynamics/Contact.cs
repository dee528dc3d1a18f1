using System.Numerics;

namespace Engine;

/// <summary>One solver contact: body A is pushed along <see cref="Normal"/>, body B the other way (B may be static).</summary>
internal struct Contact
{
    public Collider ColliderA;
    public Collider ColliderB;
    public Rigidbody A;
    public Rigidbody? B;
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;

    public Vector3 RA;
    public Vector3 RB;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public float NormalMass;
    public float TangentMass1;
    public float TangentMass2;
    public float Bias;
    public float Pn;
    public float Pt1;
    public float Pt2;

    // How a unit impulse along the normal and the tangents changes each body's velocity and spin, worked out once per
    // step so the solver's passes only multiply and add (zero for a body that does not move).
    public Vector3 LinearAN;
    public Vector3 LinearAT1;
    public Vector3 LinearAT2;
    public Vector3 AngularAN;
    public Vector3 AngularAT1;
    public Vector3 AngularAT2;
    public Vector3 LinearBN;
    public Vector3 LinearBT1;
    public Vector3 LinearBT2;
    public Vector3 AngularBN;
    public Vector3 AngularBT1;
    public Vector3 AngularBT2;
}
