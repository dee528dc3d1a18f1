/// <summary>The hood: it flies up and sets the car's roof smoking as it goes.</summary>
public class DetachHood : DetachPart
{
    protected override Vector3 Offset => new(0.06090027f, 0.3499998f, 1.644299f);

    protected override string DetachSound => "CarHoodDetach";

    protected override void BeforeUnparent()
    {
        var car = transform.parent?.parent;
        if (car.Exists())
            car.gameObject.SendMessage(nameof(ExplosionEffectsControl.CrownFire), null, false);
    }

    protected override void Push(Rigidbody body)
    {
        var d = FromOrigin();
        body.AddForce(new Vector3(d.X, d.Y * Strength() * 8f, d.Z * Strength()), ForceMode.Acceleration);
        body.AddTorque(d * Strength() * 3f);
    }
}
