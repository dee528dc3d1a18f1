using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// A tutorial marker over a place the player should go: a circle on the ground and an arrow that turns toward the
/// player, both faded by <see cref="Alpha"/>, which the marker's animator drives through its "Show" and "Hide" states.
/// </summary>
public class TutorialWaypoint : Behaviour
{
    const string ShowState = "Show";
    const string HideState = "Hide";
    const string TintColor = "_TintColor";
    const float TurnRate = 50f;

    public float Alpha = 1f;
    public Renderer? ArrowRenderer;
    public Renderer? CircleRenderer;
    public Color ArrowColor = new(1f, 0.8f, 0.1f, 1f);
    public Color CircleColor = new(1f, 0.8f, 0.1f, 0.6f);
    public Animator? WayPointAnimator;
    public Transform? ArrowTransform;

    protected override void Update()
    {
        if (!ArrowTransform.Exists())
            return;
        var player = ResourceManager.PlayerGameObject;
        if (player.Exists())
        {
            var away = ArrowTransform.position - player.transform.position;
            away.Y = 0f;
            if (away.LengthSquared() > 0f)
                ArrowTransform.rotation = Rotation.Slerp(ArrowTransform.rotation, Rotation.LookRotation(away), Time.deltaTime * TurnRate);
        }
        Tint(ArrowRenderer, ArrowColor);
        Tint(CircleRenderer, CircleColor);
    }

    void Tint(Renderer? renderer, Color color)
    {
        if (renderer.Exists())
            renderer.material.SetColor(TintColor, color with { a = color.a * Alpha });
    }

    public void Show() => Play(ShowState, true);

    public void Hide() => Play(HideState, false);

    // A marker without an animator still comes and goes: it is switched on and off instead.
    void Play(string state, bool shown)
    {
        if (WayPointAnimator.Exists())
            WayPointAnimator.Play(state, 0, 0f);
        else
            gameObject.SetActive(shown);
    }
}
