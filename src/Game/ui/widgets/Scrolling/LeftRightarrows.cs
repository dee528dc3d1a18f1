using Engine.UI;

/// <summary>The arrows beside a swipe strip: only a cue that the strip pages by swiping, so a press on them does nothing.</summary>
public class LeftRightarrows : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(static () => { });
}
