/// <summary>A pooled tracer that streaks towards where the shot went and switches itself off near it.</summary>
public class MoveTrail : Behaviour
{
    public Vector3 Destination;
    public Transform? TrailTransform;
    public float Speed;
    public float timer;

    protected override void Awake() => TrailTransform = transform;

    protected override void Update()
    {
        var tracer = transform;
        tracer.position = VectorExt.MoveTowards(tracer.position, Destination, Speed * Time.deltaTime);
        if (timer > 0f)
            timer -= Time.deltaTime;
        if (Vector3.Distance(tracer.position, Destination) * 0.5f < tracer.localScale.Z || timer < 0f)
            gameObject.SetActive(false);
    }
}
