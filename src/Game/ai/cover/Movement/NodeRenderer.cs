/// <summary>A movement node's pulsing marker.</summary>
public class NodeRenderer : Behaviour
{
    const float PulseSpeed = 200f;

    public float _angle;
    public Vector3 _startScale;
    public float _scaleFactor;

    protected override void Start()
    {
        _startScale = transform.localScale;
        _scaleFactor = 0.3f;
    }

    protected override void Update()
    {
        _angle = Advance(_angle, PulseSpeed);
        transform.localScale = _startScale + Vector3.One * (_scaleFactor * MathF.Cos(_angle * MathF.PI / 180f));
    }

    /// <summary>The pulse angle one frame on, kept within a turn.</summary>
    public static float Advance(float angle, float speed)
    {
        angle += speed * Time.deltaTime;
        return angle > 360f ? angle - 360f : angle;
    }
}
