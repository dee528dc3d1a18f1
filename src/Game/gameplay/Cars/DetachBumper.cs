/// <summary>A bumper: it breaks off and jumps again with every further hit while it lies loose.</summary>
public class DetachBumper : DetachPart
{
    protected override Vector3 Offset => new(0.06090027f, 0.3499998f, 1.644299f);

    protected override string DetachSound => "CarBumperDetach";

    protected override bool IgnoresHitsOnceOff => false;

    protected override Vector3 LooseOrigin() => transform.position;

    protected override void Push(Rigidbody body)
    {
        var d = FromOrigin();
        body.AddForce(new Vector3(d.X * Strength(), GameRandom.Range(0, 50), d.Z * Strength() * 0.5f), ForceMode.Acceleration);
    }
}
