using Engine.UI;

/// <summary>A developer slider for one of the camera's damping axes: it takes its slider and value text and drives nothing yet.</summary>
public class CameraDamping : Behaviour
{
    public bool X;
    public bool Y;
    public bool Z;
    public bool Dist;
    public Slider? _slider;
    public Text? _textValue;

    protected override void Start()
    {
        _slider = GetComponent<Slider>();
        _textValue = GetComponentInChildren<Text>();
    }
}
