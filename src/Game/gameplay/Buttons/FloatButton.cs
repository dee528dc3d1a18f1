/// <summary>Makes a sign bob up and down over its place.</summary>
public class FloatButton : Behaviour
{
    public float YOffset;
    public float Speed;
    public float Distance;
    float _angle;

    protected override void Start() => _angle = 0;

    protected override void Update()
    {
        _angle += Speed * Time.deltaTime;
        transform.localPosition = new Vector3(0, YOffset + Distance * MathF.Sin(_angle), 0);
    }
}
