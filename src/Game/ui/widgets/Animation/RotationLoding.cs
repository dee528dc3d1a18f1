/// <summary>A loading spinner that turns in fixed ticks of game time, the first at once.</summary>
public class RotationLoding : Behaviour
{
    const float TickSeconds = 0.03f;

    public float Speed;

    protected override void Start() => InvokeRepeating(nameof(Tick), 0f, TickSeconds);

    void Tick() => transform.Rotate(Vector3.UnitZ, Speed, Space.Self);
}
