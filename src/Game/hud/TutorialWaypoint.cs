using Engine.Animation;

/// <summary>A tutorial marker over a place the player should go; it appears with its "Show" clip.</summary>
public class TutorialWaypoint : Behaviour
{
    const string ShowClip = "Show";

    /// <summary>Plays the "Show" clip of the marker's animation, when it has one.</summary>
    public void Show()
    {
        var animation = GetComponent<Animation>();
        if (animation.Exists() && animation![ShowClip] is not null)
            animation.Play(ShowClip);
    }

    public void Hide() => gameObject.SetActive(false);
}
