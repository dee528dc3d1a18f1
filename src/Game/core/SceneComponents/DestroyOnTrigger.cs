/// <summary>Animation-event targets that remove or hide objects.</summary>
public class DestroyOnTrigger : Behaviour
{
    public void DestroyParentOnAnimationTrigger()
    {
        // A root object has no parent, so the event does nothing there; otherwise the parent is
        // destroyed together with its children.
        if (transform.parent.Exists())
            Destroy(transform.parent.gameObject);
    }

    public void DestroyOnAnimationTrigger() => Destroy(gameObject);

    public void HideOnAnimationTrigger() => gameObject.SetActive(false);
}
