using Engine.UI;

/// <summary>A waiting indicator: three dots appear one by one every half second, then start over.</summary>
public class AnimateText : Behaviour
{
    const float FrameSeconds = 0.5f;
    static readonly string[] Dots = ["   ", ". ", ". .", ". . ."];

    public Text? Text;

    int _animationCounter;

    protected override void Start() => InvokeRepeating(nameof(NextFrame), 0f, FrameSeconds);

    public void NextFrame()
    {
        if (Text.Exists())
            Text.text = Dots[_animationCounter];
        _animationCounter = (_animationCounter + 1) % Dots.Length;
    }
}
