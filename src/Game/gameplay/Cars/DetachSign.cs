/// <summary>A roof sign: pushed as a bumper is, and spun.</summary>
public class DetachSign : DetachBumper
{
    protected override void Push(Rigidbody body)
    {
        base.Push(body);
        body.AddTorque(FromOrigin() * Strength());
    }
}
