/// <summary>A pooled marker that hides itself when it goes back to its pool.</summary>
public class SubdueParent : Behaviour
{
    public void OnFastInstantiate()
    {
    }

    public void OnFastDestroy() => gameObject.SetActive(false);
}
