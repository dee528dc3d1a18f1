/// <summary>A falling container that reports a hard landing to the car it lands on.</summary>
public class Container : Behaviour
{
    const float LandingSpeed = 1f;

    void OnCollisionEnter(Collision collision)
    {
        if (collision.collider.GetComponentInParent<CarParts>() is not { } car || GetComponent<Rigidbody>() is not { } body)
            return;
        if (MathF.Abs(body.velocity.Y) > LandingSpeed)
            car.DestroyCar();
    }
}
