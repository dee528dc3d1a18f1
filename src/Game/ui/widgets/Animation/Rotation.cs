namespace UIWidgets;

// In its own namespace: the engine's Rotation helper holds the bare name.
/// <summary>Turns an element continuously about its own axis on game time; speed 1 is 20 degrees a second.</summary>
public class Rotation : Behaviour
{
    const float DegreesPerSpeed = 20f;

    public float Speed;
    public Vector3 Axis = Vector3.UnitY;

    protected override void Update() => transform.Rotate(Axis, Speed * DegreesPerSpeed * Time.deltaTime, Space.Self);
}
