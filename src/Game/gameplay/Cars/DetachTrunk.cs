/// <summary>The trunk lid: it flies up and back.</summary>
public class DetachTrunk : DetachPart
{
    protected override Vector3 Offset => new(0.07700014f, 0.3640004f, -1.323003f);

    protected override string DetachSound => "CarTrunkDetach";

    protected override void Push(Rigidbody body)
    {
        var d = FromOrigin();
        // Each Strength() call draws anew, so lift, backward push and spin vary separately; a d.Y
        // of 0.2 and a draw of 10 lift by 12.
        body.AddForce(new Vector3(d.X, d.Y * Strength() * 6f, d.Z * Strength()), ForceMode.Acceleration);
        body.AddTorque(d * Strength() * 0.5f);
    }
}
