using Engine.Animation;
using Engine.UI;

/// <summary>The "HEADSHOT" label that pops over the crosshair; its animation switches it off at the end.</summary>
public class HeadshotLabel : Behaviour
{
    public const string PoolName = "Headshot";
    const string State = "HeadshotNew";
    static readonly Vector2 Place = new(0f, -126f);

    public Animator? Anim;
    public RectTransform? HeadshotTransform;

    public void SetLabel()
    {
        if (Anim.Exists())
            Anim.Play(State, 0, 0f);
        if (HeadshotTransform.Exists())
            HeadshotTransform.anchoredPosition = Place;
    }

    public void TurnOff() => gameObject.SetActive(false);
}
