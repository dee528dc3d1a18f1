/// <summary>A hook holding a container: the first shot lets the container fall.</summary>
public class Hook : Behaviour
{
    bool _hit;
    public GameObject? AttachedContainer;

    public bool Hit => _hit;

    /// <summary>The weapons' "OnHit" message.</summary>
    public void OnHit(WeaponInterface.HitObjectInfo hit)
    {
        if (_hit)
            return;
        _hit = true;
        if (AttachedContainer.Exists() && AttachedContainer.GetComponent<Rigidbody>() is { } body)
            body.isKinematic = false;
    }
}
