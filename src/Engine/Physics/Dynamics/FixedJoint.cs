/*
 * Turns rotation drift into a correcting spin once per step, then drives all three axes towards it
 * together at each solver iteration.
 */
using System.Numerics;

namespace Engine;

/// <summary>Holds the two bodies at their relative pose.</summary>
public sealed class FixedJoint : Joint
{
    Matrix4x4 angularMass;
    Vector3 angularBias;

    protected override void PrepareAngular(float dt)
    {
        var d = Deviation;
        // Both signs mean the same rotation; W >= 0 gives the shorter turn.
        if (d.W < 0f) d = -d;
        var error = Vector3.Transform(new Vector3(d.X, d.Y, d.Z) * 2f, ConnectedRotation);
        angularBias = -error * (Baumgarte / dt);
        angularMass = Invert(AngularResponse(Vector3.UnitX), AngularResponse(Vector3.UnitY), AngularResponse(Vector3.UnitZ));
    }

    protected override void SolveAngular(float dt) => ApplyAngular(Vector3.Transform(angularBias - RelativeSpin, angularMass));
}
